/*
 * Checks that a submitted back press shows up in component updates for one frame and is gone in
 * the next, using a component on the canvas node that records BackPressed on every update.
 */
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class BackKeyTests
{
    [Fact]
    public void A_back_press_is_seen_by_updates_of_the_next_frame_only()
    {
        var scene = new UiScene();
        var reader = scene.CanvasNode.AddComponent<BackReader>();
        scene.Game.Frame(1f / 60f); // Start

        scene.Events.SubmitBack();
        scene.Game.Frame(1f / 60f);
        scene.Game.Frame(1f / 60f);

        // The list holds one reading per frame: start, the frame after SubmitBack, and the one
        // after that.
        Assert.Equal([false, true, false], reader.Seen);
    }

    private sealed class BackReader : Component, IUpdatable
    {
        public List<bool> Seen { get; } = [];

        public void Update() => Seen.Add(Game.FindSystem<EventSystem>()!.BackPressed);
    }
}
