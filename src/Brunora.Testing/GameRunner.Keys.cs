using Brunora.Engine.UI;

namespace Brunora.Testing;

public sealed partial class GameRunner
{
    /// <summary>The back key (Esc on a desktop) is pressed; one frame runs.</summary>
    public void PressBack()
    {
        Pointer.SubmitBack();
        Frame();
    }
}
