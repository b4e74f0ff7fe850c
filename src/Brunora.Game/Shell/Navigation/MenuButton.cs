namespace Brunora.Game.Shell.Navigation;

/// <summary>The buttons the settings menu can offer.</summary>
public enum MenuButton
{
    Home,
    Restart,
    Camera,
    Rate,
    Social,
    Music,
    Sound,
}
