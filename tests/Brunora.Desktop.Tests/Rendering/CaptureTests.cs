/*
 * Follows capture requests through real frames of the window. A component in the loaded scene
 * makes the requests during its first update, and each answer is stored with the number of updates
 * seen by then. The test checks the order and timing of the answers first, then compares the
 * captured pixels with the frame the host kept and with the colours drawn.
 */
using System.Numerics;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Content;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class CaptureTests(WindowFixture window)
{
    [DisplayFact]
    public void Requests_of_one_frame_get_that_frame_in_order_before_the_next_update()
    {
        var result = window.Run((host, game) =>
        {
            WindowFixture.EnsureWindowSize(host, game, WindowFixture.DefaultWidth, WindowFixture.DefaultHeight);
            var answers = new List<(string Who, PixelImage Frame, int UpdatesSeen)>();
            Requester? requester = null;
            window.LoadScene(game, canvas =>
            {
                canvas.Add("Marker").Fill(Color.FromHex("#FF0000")).Sized(300f, 300f).At(-300f, 0f);
                requester = canvas.Attach<Requester>();
            });

            // Both ask during the frame's update; the second asks again from inside its answer.
            requester!.OnFirstUpdate = () =>
            {
                host.Captures.RequestCapture(frame => answers.Add(("first", frame, requester.Updates)));
                host.Captures.RequestCapture(frame =>
                {
                    answers.Add(("second", frame, requester.Updates));
                    // Requested while answers are being given out, so it has to wait for the next
                    // frame and not join the current round.
                    host.Captures.RequestCapture(next => answers.Add(("asked while answering", next, requester.Updates)));
                });
            };
            host.RunFrame(game, capture: true);
            // Copied, because the list goes on growing in the next frame.
            var afterOneFrame = answers.ToList();
            var drawn = host.LastFrame!;
            host.RunFrame(game);
            return (afterOneFrame, All: answers.ToList(), Drawn: drawn);
        });

        Assert.Equal(["first", "second"], result.afterOneFrame.Select(a => a.Who));
        Assert.Equal(["first", "second", "asked while answering"], result.All.Select(a => a.Who));
        // Both requests share one image object, so a callback that changed it would change it for
        // the other.
        Assert.Same(result.afterOneFrame[0].Frame, result.afterOneFrame[1].Frame);
        // Answers given after the following update would show 2 for the first pair.
        Assert.Equal([1, 1, 2], result.All.Select(a => a.UpdatesSeen));

        var frame = new Frame(result.afterOneFrame[0].Frame);
        Assert.Equal((WindowFixture.DefaultWidth, WindowFixture.DefaultHeight), (frame.Width, frame.Height));
        // The answer must hold the same bytes as the frame kept through capture: true.
        Assert.Equal(result.Drawn.Rgba, frame.Image.Rgba);
        Assert.True(frame.At(new Vector2(-300f, 0f)).IsNear(new Rgb(255, 0, 0)), $"saw {frame.At(new Vector2(-300f, 0f))} where the marker is");
        // The second point lies beside the marker and must show the dark background; a frame
        // filled with red would pass the first check alone.
        Assert.True(frame.At(new Vector2(300f, 0f)).IsNear(new Rgb(0x20, 0x20, 0x20)), $"saw {frame.At(new Vector2(300f, 0f))} beside the marker");
    }

    private sealed class Requester : Component, IUpdatable
    {
        public Action? OnFirstUpdate { get; set; }

        public int Updates { get; private set; }

        public void Update()
        {
            // Counts before invoking, so requests made in the handler already see 1.
            if (++Updates == 1)
            {
                OnFirstUpdate?.Invoke();
            }
        }
    }
}
