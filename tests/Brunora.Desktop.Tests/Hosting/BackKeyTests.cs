/*
 * Presses Escape on the host's keyboard and samples the event system's BackPressed around the
 * following frames, all inside one window.Run callback.
 */
using Brunora.Desktop.Hosting;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.UI;

namespace Brunora.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class BackKeyTests(WindowFixture window)
{
    [DisplayFact]
    public void Esc_reaches_the_game_as_the_back_key_for_one_frame()
    {
        var seen = window.Run((host, game) =>
        {
            var events = game.FindSystem<EventSystem>()!;
            var frames = new List<bool>();
            // A second of frames first: a window closed within its first frames can take the process down.
            for (int i = 0; i < 60; i++)
            {
                host.RunFrame(game);
            }

            // Sampled before the press, so the three values show the flag rising in the frame
            // after it and falling again one frame later without any release call.
            frames.Add(events.BackPressed);
            host.Keyboard.Press(HostKey.Escape);
            host.RunFrame(game);
            frames.Add(events.BackPressed);
            host.RunFrame(game);
            frames.Add(events.BackPressed);
            return frames;
        });

        Assert.Equal([false, true, false], seen);
    }
}
