namespace Brunora.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>
    /// Hands a URL to the system's opener (browser, image viewer). Every URL is checked first: anything
    /// that <see cref="UrlPolicy"/> refuses is not opened (a host may translate its own links, such as
    /// store links, before that check). Returns at once, without waiting for the opener; never throws.
    /// </summary>
    /// <returns>False when the URL was refused or the opener could not be started.</returns>
    bool OpenUrl(string url);
}
