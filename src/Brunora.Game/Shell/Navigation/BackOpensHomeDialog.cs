using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Shell.Dialogs;

namespace Brunora.Game.Shell.Navigation;

/// <summary>
/// The back key (Esc on a desktop) in a scene with chrome: it asks whether to go home, and a second
/// press answers no, so back never leaves a child stuck behind a dialog.
/// </summary>
public sealed class BackOpensHomeDialog : Component, IUpdatable
{
    public DialogsScript? dialogs;

    public Sfx? sfx;

    public void Update()
    {
        if (dialogs is null || Game.FindSystem<EventSystem>()?.BackPressed != true)
        {
            return;
        }

        sfx?.PlayButtonSound();
        if (dialogs.IsShowingDialog)
        {
            dialogs.NoClicked();
        }
        else
        {
            dialogs.ShowMainMenuDialog();
        }
    }
}
