using System.Numerics;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Muffins;

/// <summary>
/// The oven on the worktop (a 760×600 body): the warm glow behind it, the dark inside with the shelf the
/// tray stands on, the light over the inside, the door with its window hinged at its foot, the door's
/// handle (draggable, over the shut door's top), the zone below the oven the handle is pulled down to,
/// and the knob on the control panel.
/// </summary>
internal sealed record OvenLayout(Node Oven, Node Shelf, DoorSwing Door, Item Handle, Node OpenZone, Node Knob, Image Light, Image Glow)
{
    public const string Art = "Muffins/Oven/";
    public const float ShelfScale = 0.5f;
    private static Vector2 InsideAt => new(-70f, 10f);
    private const float DoorFootY = -150f;
    private const float DoorHeight = 330f;
    private const float HandleBelowTop = 38f;
    private static Vector2 KnobAt => new(275f, 110f);

    public static OvenLayout Build(Node canvas, float x, float y)
    {
        var glow = canvas.Add("Oven Glow").At(x + InsideAt.X, y + InsideAt.Y).Picture(Art + "glow").Tinted(Color.Clear);
        var oven = canvas.Add("Oven").At(x, y).Picture(Art + "body");
        var shelf = oven.Add("Shelf").At(InsideAt.X, InsideAt.Y - 30f).Scaled(ShelfScale);
        var light = oven.Add("Oven Light").At(InsideAt.X, InsideAt.Y).Picture(Art + "light").Tinted(Color.Clear);
        var door = oven.Add("Oven Door").Pivoted(0.5f, 0f).At(InsideAt.X, DoorFootY).Picture(Art + "door");
        var swing = door.Attach<DoorSwing>();
        var knob = oven.Add("Oven Knob").At(KnobAt.X, KnobAt.Y).Picture(Art + "knob", raycast: true).Clickable();

        // The handle is the door's own top bar, drawn and dragged on its own so the door can follow it.
        float handleY = y + DoorFootY + DoorHeight - HandleBelowTop;
        var handle = canvas.Add(BakingScene.HandleName).At(x + InsideAt.X, handleY).Picture(Art + "handle", raycast: true);
        handle.Attach<BoxCollider2D>();
        var handleItem = handle.Attach<Item>();
        handleItem.canDrag = false;
        handleItem.canAnimate = true;
        handleItem.animType = AnimationType.Scale;
        handleItem.itemsToInteractWith.Add(BakingScene.DoorOpenZoneName);
        float openY = y + DoorFootY + (DoorHeight - HandleBelowTop) * BakingScene.DoorOpenScaleY;
        var zone = canvas.Add(BakingScene.DoorOpenZoneName).At(x + InsideAt.X, openY).Sized(360f, 90f);
        zone.Attach<BoxCollider2D>();
        swing.openAt = zone;
        return new OvenLayout(oven, shelf, swing, handleItem, zone, knob, light.GetComponent<Image>()!, glow.GetComponent<Image>()!);
    }
}
