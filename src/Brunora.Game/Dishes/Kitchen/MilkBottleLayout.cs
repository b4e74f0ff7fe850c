using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Milk;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The draggable milk bottle of both milk scenes (a 200×400 frame): its own picture (it takes the presses),
/// "Shadow", a "Milk Levels" node with one masked milk per flavour, the streams, and "Image", the bottle
/// picture again on top, since the bottle is clear glass drawn over its milk. Each milk's node clips its
/// level to the inside of the bottle and, at the mouth, carries the pouring drops and the stream's switch;
/// its first child is the level, at local y 0 when full and −165 when empty (in the bottle's frame).
/// </summary>
internal static class MilkBottleLayout
{
    public const string LevelsName = "Milk Levels";
    public const string LevelName = "Level";

    private static Vector2 FrameSize => new(200f, 400f);

    // The inside of the bottle, where the milk shows: x −74…74, y −178…100 from the frame's centre.
    private static Vector2 InsideSize => new(148f, 278f);
    private const float InsideBottom = -178f;
    private const float MouthY = 186f;

    /// <summary>
    /// Builds the bottle under <paramref name="parent"/> at its local (x, y), not draggable until the scene
    /// offers it, overlapping <paramref name="target"/>. Only the first milk is shown. Each milk's
    /// <see cref="PourStream"/> is left for the scene to point at the milk it falls into.
    /// </summary>
    public static (Item Bottle, Node Levels) Build(Node parent, string name, string bottlePicture, string shadowPicture,
        IReadOnlyList<MilkLevelArt> milks, Vector2 at, float scale, string target)
    {
        var node = parent.Add(name).Picture(bottlePicture, raycast: true).Scaled(scale);
        node.LocalPosition = new Vector3(at, 0f);
        node.Add("Shadow").Picture(shadowPicture);

        var levels = AddLevelsClip(node);
        foreach (var milk in milks)
        {
            AddMilk(levels, milk);
        }

        for (int i = 0; i < milks.Count; i++)
        {
            var pour = levels.GetChild(i).GetComponent<PourStream>()!;
            pour.stream = node.Add("Stream " + milks[i].Name).Pivoted(0.5f, 1f).Picture(milks[i].Stream).Inactive();
            pour.stream.LocalPosition = new Vector3(0f, MouthY, 0f);
            pour.splash = PourSplash.AddTo(node, milks[i].Drops);
            levels.GetChild(i).SetActive(i == 0);
        }

        node.Add("Image").Picture(bottlePicture);
        node.Attach<BoxCollider2D>();
        var item = node.Attach<Item>();
        item.canDrag = false;
        item.canAnimate = true;
        item.animType = AnimationType.Scale;
        item.itemsToInteractWith.Add(target);
        return (item, levels);
    }

    private static void AddMilk(Node levels, MilkLevelArt milk)
    {
        // The pivot is the mouth, where the drops leave; the level's pivot sits at the same point of its own
        // frame, so local (0, 0) is a full bottle.
        var mask = levels.Add(milk.Name).Sized(InsideSize.X, InsideSize.Y).Pivoted(0.5f, (MouthY - InsideBottom) / InsideSize.Y).With<RectMask>();
        mask.LocalEulerAngles = new Vector3(0f, 0f, MilkPour.TipAngle);
        mask.LocalPosition = new Vector3(Vector2.Transform(new Vector2(0f, MouthY), Turn(MilkPour.TipAngle)), 0f);
        var level = mask.Add(LevelName).Picture(milk.Level).Pivoted(0.5f, 0.5f + MouthY / FrameSize.Y);
        level.LocalPosition = Vector3.Zero;

        // The drops' direction is in the bottle's frame: straight down once it has tipped to 105°.
        (FallingDrops.Stream with { Colour = milk.Drops, Direction = 165f, Seconds = 4.3f, Rate = 26f, Size = new(0.16f, 0.26f) }).AddTo(mask);
        mask.Attach<PourStream>();
    }

    // A mask clips to the screen-aligned bounds of its turned rectangle, so the tipped bottle's own mask
    // would let the sinking milk show in two slivers past the bottle's bottom. This second clip is turned
    // back by the tip angle: upright it clips nothing, tipped it is screen-aligned and ends where the
    // bottom's edge begins. Its children are turned forward again to sit in the bottle's frame.
    private static Node AddLevelsClip(Node bottle)
    {
        const float reach = 900f;
        var tip = Turn(MilkPour.TipAngle);
        float bottomStart = MathF.Min(Vector2.Transform(new Vector2(-InsideSize.X / 2f, InsideBottom), tip).X,
            Vector2.Transform(new Vector2(InsideSize.X / 2f, InsideBottom), tip).X);
        var clip = bottle.Add(LevelsName).Sized(reach + bottomStart, 2f * reach).Pivoted(reach / (reach + bottomStart), 0.5f).With<RectMask>();
        clip.LocalPosition = Vector3.Zero;
        clip.LocalEulerAngles = new Vector3(0f, 0f, -MilkPour.TipAngle);
        return clip;
    }

    private static Matrix3x2 Turn(float degrees) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
}
