namespace Brunora.Game.Shell.Navigation;

/// <summary>
/// What the settings button asks of the ads layer. The ads service implements it and registers itself in
/// the game's services; until it does, <see cref="NoNextButtonAds"/> answers and nothing happens.
/// </summary>
public interface INextButtonAds
{
    /// <summary>A scene has just shown its next button: hide the top banner, which would sit over it.</summary>
    void HideBanner();
}
