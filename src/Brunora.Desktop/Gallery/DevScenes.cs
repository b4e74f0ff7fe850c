using System.Globalization;
using Brunora.Desktop.Art;
using Brunora.Desktop.Cli;
using Brunora.Engine.Scene;

namespace Brunora.Desktop.Gallery;

/// <summary>The development scenes the desktop build adds to a game.</summary>
public static class DevScenes
{
    /// <summary>
    /// Registers the art gallery; when <paramref name="request"/> names it with a page ("ArtGallery:3")
    /// it opens on that page. A page that is not a whole number from 1 throws <see cref="CommandLineException"/>.
    /// </summary>
    public static void Register(SceneRegistry registry, ArtLibrary art, SceneRequest? request)
    {
        int page = 1;
        if (request is { Name: ArtGalleryScene.Name, Argument: { } argument }
            && (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out page) || page < 1))
        {
            throw new CommandLineException($"{ArtGalleryScene.Name} pages are numbered from 1, not '{argument}'.");
        }

        registry.Add(ArtGalleryScene.Name, game => ArtGalleryScene.Build(game, art, page));
    }

    /// <summary>True for the development scenes that take a ":ARGUMENT".</summary>
    public static bool TakesArgument(string scene) => scene == ArtGalleryScene.Name;
}
