using System.Globalization;
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Cereal;

/// <summary>
/// The cereal templates the box is filled with: cereal n's picture floating on the milk
/// ("Cereal/Cereals/Poured/n", the bowl's frame) and its pieces falling from the box's opening. A copy is
/// made in the box, and placed so that when the box stands at its pouring pose in the milk's frame, the
/// copy lies exactly on the milk; the scene then moves it into the milk without it shifting.
/// </summary>
internal static class CerealTemplates
{
    // The box's open top, from its centre, in its own frame.
    private static Vector2 Opening => new(1f, 121f);

    /// <summary>The template of cereal <paramref name="n"/> for a box that pours at <paramref name="pourPlace"/> turned <paramref name="pourAngle"/>°.</summary>
    public static Func<Node, Node> For(int n, Vector2 pourPlace, float pourAngle) => box =>
    {
        using var scope = box.Game.BeginBuild();
        string number = n.ToString(CultureInfo.InvariantCulture);
        var cereal = box.Add("Cereal " + number).Picture("Cereal/Cereals/Poured/" + number);
        cereal.LocalEulerAngles = new Vector3(0f, 0f, -pourAngle);
        cereal.LocalPosition = new Vector3(Vector2.Transform(-pourPlace, Matrix3x2.CreateRotation(-pourAngle * MathF.PI / 180f)), 0f);

        // In the copy's frame (the milk's, once the box has tipped) the opening is where the tipped box holds it.
        var opening = pourPlace + Vector2.Transform(Opening, Matrix3x2.CreateRotation(pourAngle * MathF.PI / 180f));
        var piecesNode = cereal.Add("Pieces");
        piecesNode.LocalPosition = new Vector3(opening, 0f);
        var pieces = piecesNode.Attach<ParticleEffect>();
        FallingPieces(pieces, box.Game.Resources().LoadSprite("Cereal/Cereals/Pieces/" + number));

        cereal.With<PouredCereal>(c =>
        {
            c.heap = cereal.GetComponent<Image>();
            c.pieces = pieces;
            c.pourAngle = pourAngle - 1f;
        });
        return cereal;
    };

    private static void FallingPieces(ParticleEffect pieces, Sprite? piece)
    {
        pieces.PlayOnAwake = false;
        pieces.Loop = false;
        pieces.Duration = 2.6f;
        pieces.EmissionRate = 24f;
        pieces.SimulateInWorld = true;
        pieces.Direction = 250f;
        pieces.Spread = 40f;
        pieces.StartSpeed = new FloatRange(0.8f, 1.8f);
        pieces.Gravity = 12f;
        pieces.Lifetime = new FloatRange(0.38f, 0.5f);
        pieces.StartSize = new FloatRange(0.42f, 0.56f);
        pieces.StartRotation = new FloatRange(0f, 360f);
        pieces.AngularVelocity = new FloatRange(-240f, 240f);
        if (piece is not null)
        {
            pieces.Sprites.Add(piece);
        }
    }
}
