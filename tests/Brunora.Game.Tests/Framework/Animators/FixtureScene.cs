using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Animators;

/// <summary>A one-off scene holding just what a test puts on its canvas.</summary>
internal static class FixtureScene
{
    public const string Name = "AnimatorFixture";

    /// <summary>
    /// Loads a scene whose canvas holds what <paramref name="build"/> adds, on a screen of
    /// <paramref name="screenSize"/> pixels. Components have woken; their Start comes with the next frame.
    /// </summary>
    public static GameRunner Load(Action<Node> build, Vector2? screenSize = null)
    {
        var runner = new GameRunner(screenSize);
        runner.Game.Scenes.Registry.Add(Name, game => build(SceneCanvas.Create(game)));
        runner.LoadScene(Name);
        return runner;
    }
}
