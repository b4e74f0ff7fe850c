namespace Brunora.Engine.Platform;

public interface IPicturesFolder
{
    /// <summary>
    /// The user's pictures folder as an absolute path; the game saves its photos into a folder
    /// of its own inside it. The folder may not exist yet. Never throws.
    /// </summary>
    string GetPicturesFolder();
}
