using Brunora.Desktop.Hosting;
using Brunora.Engine;

namespace Brunora.Desktop.Tests.Hosting;

public sealed class QuietSceneCollectionTests
{
    // Frames of a visit: (drawn whole, art on its way).
    [Theory]
    [InlineData("Loading", 1, true, false)]
    [InlineData("Loading", 0, false, false)]
    [InlineData("Loading", 0, true, true)]
    [InlineData("Kitchen", 0, true, false)]
    public void A_quiet_scene_is_collected_in_once_per_visit_once_it_is_whole_and_no_art_is_being_made(string scene, int collections, bool whole, bool makingArt)
    {
        var game = new GameInstance();
        game.Scenes.Registry.Add("Loading", g => g.CreateRoot("Spinner")).Add("Kitchen", g => g.CreateRoot("Table"));
        var quiet = new QuietSceneCollection(["Loading"]);
        game.Scenes.LoadScene(scene);
        game.Frame(0.02f);

        for (int frame = 0; frame < 3; frame++)
        {
            quiet.AfterFrame(game.Scenes, whole, makingArt);
        }

        Assert.Equal(collections, quiet.Count);

        // The next visit of the same scene is a visit of its own.
        game.Scenes.LoadScene(scene);
        game.Frame(0.02f);
        quiet.AfterFrame(game.Scenes, whole, makingArt);
        Assert.Equal(2 * collections, quiet.Count);
    }
}
