using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.LinksOut;

namespace Brunora.Game.Ads.GrownUps;

/// <summary>
/// Asks the grown-ups question on a canvas of its own above everything (ads included), a new question
/// each time. While one is open a second request is ignored.
/// </summary>
public sealed class GrownUpsCheck(GameInstance game, Random random) : IGrownUpsCheck
{
    /// <summary>The canvas the question is drawn on.</summary>
    public const string CanvasName = "Grown-ups Canvas";

    private GrownUpsQuestion? last;
    private Node? canvas;

    /// <summary>Where the questions and the digit order come from (seed it for repeatable runs).</summary>
    public Random Random { get; set; } = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>The question on screen, or null.</summary>
    public GrownUpsPanel? Open => canvas is { IsDestroyed: false } ? canvas.GetComponentInChildren<GrownUpsPanel>() : null;

    public bool IsOpen => Open is not null;

    public void Ask(Action onPassed)
    {
        ArgumentNullException.ThrowIfNull(onPassed);
        if (IsOpen)
        {
            return;
        }

        last = GrownUpsQuestion.Next(Random, last);
        using var scope = game.BeginBuild();
        canvas = game.CreateRoot(CanvasName);
        canvas.AddComponent<Canvas>();
        game.Scenes.DontDestroyOnLoad(canvas);
        GrownUpsCheckLayout.Build(canvas, last, onPassed);
    }
}
