using System.Globalization;
using System.Numerics;
using Brunora.Engine.Content;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Dishes.Kitchen;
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
        var pieces = new FallingDrops
        {
            Sprite = "Cereal/Cereals/Pieces/" + number,
            Colour = null,
            Direction = 250f,
            Seconds = 2.6f,
            Rate = 24f,
            Spread = 40f,
            Speed = new(0.8f, 1.8f),
            Lifetime = new(0.38f, 0.5f),
            Size = new(0.42f, 0.56f),
            EndSize = 1f,
            StartTurn = new(0f, 360f),
            Spin = new(-240f, 240f),
        }.AddTo(piecesNode);

        cereal.With<PouredCereal>(c =>
        {
            c.heap = cereal.GetComponent<Image>();
            c.pieces = pieces;
            c.pourAngle = pourAngle - 1f;
        });
        return cereal;
    };
}
