using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Game.Dishes.Pancakes;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The row the mixing-bowl scenes' ingredients wait in, drawn at 3.5 times its scale so that the
/// controllers' slide positions put them beside the bowl and, hidden, past the widest screen's edges.
/// </summary>
internal static class IngredientRow
{
    private const float Scale = 3.5f;
    private const float Y = -250f;

    /// <summary>Local x in the row of the pair's first (right) and second (left) ingredient on the table.</summary>
    public static (float Right, float Left) ShownX => (140f, -140f);

    public static Node Build(Node canvas) => canvas.Add("Ingredients").At(0f, Y).Scaled(Scale);

    /// <summary>A station waits at its hidden x in the row and scales its item back to the canvas's size.</summary>
    public static Node Station(Node row, string name, float hiddenX) => row.Add(name).At(hiddenX, 0f).Scaled(1f / Scale);

    /// <summary>A shaker with its grains falling from the cap once it has tipped by <paramref name="tipAngle"/>.</summary>
    public static void Shaker(Node station, string name, string picture, Color grains, float tipAngle)
    {
        var shaker = PancakeItemLayout.Build(station, name, picture, "Pancakes/Ingredients/salt-shadow", MixingBowlLayout.Name);
        var cap = shaker.Node.Add(name + " Grains").At(0f, 92f);
        new FallingDrops { Sprite = "Shared/Particles/dust", Colour = grains, Direction = 270f - tipAngle, Seconds = 0.35f, Rate = 50f, Size = new(0.08f, 0.14f), Gravity = 16f }
            .AddTo(cap);
    }
}
