using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Storage;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Flow;
using Brunora.Game.Shell.Selection;
using Brunora.Testing;

namespace Brunora.Game.Tests.Shell.Selection;

/// <summary>Starts the hub as a returning player would find it: with dishes already waiting under "Done Items".</summary>
internal static class HubFixture
{
    /// <summary>A runner whose settings hold <paramref name="settings"/> (key, value) pairs; ints and strings.</summary>
    public static GameRunner Runner(params (string Key, object Value)[] settings)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in settings)
        {
            if (value is string text)
            {
                store.SetString(key, text);
            }
            else
            {
                store.SetInt(key, (int)value);
            }
        }

        return new GameRunner(settings: store);
    }

    /// <summary>Registers a stand-in first scene for a dish the game does not have yet, so its button can be pressed.</summary>
    public static void AddStandInScene(GameRunner runner, string sceneName)
    {
        if (!runner.Game.Scenes.Registry.Contains(sceneName))
        {
            runner.Game.Scenes.Registry.Add(sceneName, game => game.CreateRoot(sceneName + " Stand-in"));
        }
    }

    /// <summary>
    /// Puts a finished dish of each name under a persistent "Done Items", the way the recipe scenes leave
    /// them: hidden, at some world pose of their own, with a pivot and scale the hub has to replace.
    /// </summary>
    public static void FinishDishes(GameRunner runner, params string[] finalNames)
    {
        var doneItems = DoneItems.MakePersistent(runner.Game);
        foreach (var name in finalNames)
        {
            var dish = doneItems.CreateChild(name);
            dish.Size = new Vector2(400f, 300f);
            dish.Pivot = new Vector2(0.2f, 0.9f);
            dish.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            dish.LocalPosition = new Vector3(3f, -2f, 0f);
            dish.CreateChild("Topping");
            dish.SetActive(false);
        }
    }

    /// <summary>Seconds until the scene's black cover has faded and presses reach the table.</summary>
    public const float CoverSeconds = 0.55f;

    /// <summary>Loads the hub and runs until its start has run.</summary>
    public static GameRunner StartHub(GameRunner runner)
    {
        runner.LoadScene(SceneNames.Selection);
        runner.Frame();
        return runner;
    }

    /// <summary>Loads the hub and waits until a child can press it.</summary>
    public static GameRunner StartHubForPresses(GameRunner runner)
    {
        StartHub(runner);
        runner.Step(CoverSeconds);
        return runner;
    }

    public static SelectionScene Hub(GameRunner runner) =>
        runner.Require("Canvas").GetComponent<SelectionScene>() ?? throw new InvalidOperationException("The hub has no controller.");

    /// <summary>The node of this name anywhere in the loaded scene, hidden ones included.</summary>
    public static Node Deep(GameRunner runner, string name) =>
        runner.Require("Canvas").FindDeep(name) ?? throw new InvalidOperationException($"No \"{name}\" in the hub.");
}
