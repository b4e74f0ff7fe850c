/*
 * Tests how Resources loads sprites and sounds by path, caches them and reports failures. The
 * constructor fills a temporary folder with SVG files and registers the loader with a game whose
 * log feeds a memory sink. The tests then load a path more than once and compare the returned
 * objects and the number of error entries. xUnit makes a new instance for each case, so caches and
 * logs start empty, and Dispose removes the folder afterwards.
 */
using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Diagnostics;

namespace Brunora.Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brunora-resources-").FullName;
    private readonly MemoryLogSink log = new();
    private readonly GameInstance game = new();
    private readonly Resources resources;

    public ResourcesTests()
    {
        game.Log.AddSink(log);
        Directory.CreateDirectory(Path.Join(folder, "Images", "Shared", "Ui"));
        File.WriteAllText(Path.Join(folder, "Images", "Shared", "Ui", "next.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"120px\" height=\"80px\"/>");
        File.WriteAllText(Path.Join(folder, "Images", "Shared", "Ui", "broken.svg"), "<svg width=\"10\"");
        // It lies beside Images and not in it, so "../secret" points at a file that exists. That
        // case can only pass if the path itself is turned down.
        File.WriteAllText(Path.Join(folder, "secret.svg"), "<svg width=\"1\" height=\"1\"/>");
        resources = game.Services.Set(new Resources(game, Path.Join(folder, "Images")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private LogEntry[] Errors => [.. log.Entries.Where(e => e.Level == LogLevel.Error)];

    [Fact]
    public void Sprite_is_read_once_at_its_native_size()
    {
        // This load goes through the game's service lookup and the later ones through the field,
        // so Assert.Same also shows that both reach the same loader.
        var sprite = game.Resources().LoadSprite("Shared/Ui/next");

        Assert.False(sprite.IsPlaceholder);
        Assert.Equal(new Vector2(120f, 80f), sprite.NativeSize);
        Assert.Same(sprite, resources.LoadSprite("Shared/Ui/next"));
        Assert.Equal(Path.Join(folder, "Images", "Shared", "Ui", "next.svg"), resources.FileOf(sprite));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Shared/Ui/missing", "Shared/Ui/missing")]
    [InlineData("Nowhere/at/all", "Nowhere/at/all")]
    [InlineData("Shared/Ui/broken", "Shared/Ui/broken")]
    [InlineData("../secret", "Refused")]
    [InlineData("Shared/../../secret", "Refused")]
    [InlineData("Shared//next", "Refused")]
    [InlineData("/tmp/secret", "Refused")]
    [InlineData("C:/secret", "Refused")]
    [InlineData("..\\secret", "Refused")]
    [InlineData("", "Refused")]
    public void Missing_or_refused_sprite_is_a_placeholder_logged_once(string path, string logged)
    {
        var first = resources.LoadSprite(path);
        var again = resources.LoadSprite(path);

        Assert.True(first.IsPlaceholder);
        Assert.Same(first, again);
        Assert.Null(resources.FileOf(first));
        // Two loads leave one entry, so the failure has to be remembered along with its
        // placeholder.
        var error = Assert.Single(Errors);
        Assert.Contains(logged, error.Message);
        Assert.Contains($"'{path}'", error.Message);
    }

    [Fact]
    public void Sounds_come_from_the_provider_and_a_missing_one_is_null_logged_once()
    {
        Assert.Null(resources.LoadSound("Sounds/pop"));
        Assert.Null(resources.LoadSound("Sounds/pop"));
        Assert.Single(Errors);

        var bank = new CountingBank();
        resources.SoundProvider = bank;
        // The same path was missing a moment ago; that remembered miss must not survive the change
        // of provider.
        var clip = resources.LoadSound("Sounds/pop");
        Assert.Same(clip, resources.LoadSound("Sounds/pop"));
        Assert.Equal(1, bank.Calls);

        Assert.Null(resources.LoadSound("Sounds/throws"));
        Assert.Null(resources.LoadSound("../Sounds/pop"));
        Assert.Null(resources.LoadSound("../Sounds/pop"));
        // One error each for the missing sound, the throwing one and the refused path. The bank
        // sees just two calls, because the refused path never reaches it.
        Assert.Equal(3, Errors.Length);
        Assert.Equal(2, bank.Calls);
    }

    private sealed class CountingBank : ISoundProvider
    {
        public int Calls { get; private set; }

        public AudioClip? Load(string path)
        {
            // Counted before the throw, so a failed load is included.
            Calls++;
            return path == "Sounds/throws" ? throw new IOException("bad bank") : new AudioClip(path, new float[10], 44100);
        }
    }
}
