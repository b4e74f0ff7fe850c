/*
 * Shows two toasts in a row through the host and samples VisibleText as frames pass, so both the
 * replacement and the display time are checked by counting frames and not by waiting on a clock.
 */
using Brunora.Desktop.Overlay;
using Brunora.Desktop.Tests.Window;
using Brunora.Engine.Platform;

namespace Brunora.Desktop.Tests.Overlay;

[Collection(WindowCollection.Name)]
public sealed class ToastTests(WindowFixture window)
{
    [DisplayFact]
    public void A_new_toast_replaces_the_shown_one_which_lasts_two_seconds()
    {
        var seen = window.Run((host, game) =>
        {
            var texts = new List<string?>();
            host.Toasts.ShowToast("Photo saved", ToastLength.Short);
            host.RunFrame(game);
            texts.Add(host.Toasts.VisibleText);
            host.Toasts.ShowToast("Copied", ToastLength.Short);
            // Read without a frame in between, so the replacement has to be immediate.
            texts.Add(host.Toasts.VisibleText);
            // Frames are a fixed 1/60 s: just short of two seconds, then past them.
            for (int i = 0; i < 118; i++)
            {
                host.RunFrame(game);
            }

            // 118 frames are about 1.97 s after the second toast; the four below make 122, about
            // 2.03 s.
            texts.Add(host.Toasts.VisibleText);
            for (int i = 0; i < 4; i++)
            {
                host.RunFrame(game);
            }

            texts.Add(host.Toasts.VisibleText);
            return texts;
        });

        Assert.Equal(["Photo saved", "Copied", "Copied", null], seen);
    }
}
