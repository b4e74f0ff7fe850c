namespace Brunora.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>
    /// Hands a URL to the system's opener (browser, image viewer). Every URL goes through
    /// <see cref="UrlPolicy"/> first, so "market://details?id=…" opens the store's web page and anything
    /// but http, https and file is refused. Returns at once, without waiting for the opener; never throws.
    /// </summary>
    /// <returns>False when the URL was refused or the opener could not be started.</returns>
    bool OpenUrl(string url);
}
