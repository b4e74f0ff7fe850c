using Brunora.Desktop.Platform;
using Brunora.Engine;

namespace Brunora.Desktop.Composition;

/// <summary>Runs the work posted to the main thread once a frame, with the input, before behaviours update.</summary>
internal sealed class UiThreadPump(UiThreadQueue queue) : IFrameSystem
{
    public FramePhase Phase => FramePhase.Input;

    public void Step(GameInstance game) => queue.RunPending();
}
