/*
 * Runs the shared store contract against a real settings file and adds the cases only a disk can
 * cause: delayed writes, backups, damaged content and blocked folders. xUnit builds a new instance
 * for each test case, so each one gets its own temp folder, log and store. Open plays the part of
 * starting the game again, saving the earlier stores before it loads the path. Tests then check
 * the values, the files left in the folder and the captured log entries.
 */
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Storage;

namespace Brunora.Engine.Tests.Storage;

public sealed class FileSettingsStoreTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();
    /// <summary>
    /// Holds the stores made through Open, so that the next Open can save them. Those built
    /// directly with new are not in it.
    /// </summary>
    private readonly List<FileSettingsStore> opened = [];
    private readonly string path;
    private readonly FileSettingsStore store;

    public FileSettingsStoreTests()
    {
        // The sink goes in before the first store opens, so that messages logged while loading are
        // captured too.
        log.AddSink(logged);
        path = folder.File("settings.json");
        store = Open(path);
    }

    protected override ISettingsStore Store => store;

    protected override ISettingsStore Reopen() => Open(path);

    // The next run of the game: every store opened so far has quit (and saved) first.
    private FileSettingsStore Open(string at, TimeSpan? writeDelay = null)
    {
        // Stores with nothing new to write are saved here as well. Tests that alter the file by
        // hand rely on such a save leaving it alone, otherwise the altered content would be
        // overwritten before it is loaded.
        foreach (var earlier in opened)
        {
            earlier.Save();
        }

        var opening = new FileSettingsStore(at, log, writeDelay);
        opened.Add(opening);
        return opening;
    }

    public void Dispose() => folder.Dispose();

    private LogEntry[] Logged(LogLevel level) => logged.Entries.Where(e => e.Level == level).ToArray();

    [Fact]
    public void Changes_reach_the_disk_by_themselves_and_the_previous_copy_is_kept_as_backup()
    {
        // No Save is called here, so only the background write can create the file. Waiting for it
        // before the next change forces two separate writes, and the second turns the first file
        // into the backup.
        store.SetInt("Sfx", 1);
        Eventually(() => File.Exists(path));
        store.SetString("Egg", "Fried");
        Eventually(() => File.Exists(path + ".bak"));

        // Built directly rather than through Open, which would save the first store and so hide a
        // background write that never happened.
        Assert.Equal("Fried", new FileSettingsStore(path, log).GetString("Egg"));
        var backup = new FileSettingsStore(path + ".bak", log);
        Assert.Equal(1, backup.GetInt("Sfx"));
        Assert.False(backup.HasKey("Egg"));
        Assert.DoesNotContain(logged.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_burst_of_changes_waits_for_one_write_and_save_on_quit_writes_it_at_once()
    {
        // A five-minute delay keeps the background write out of the test, leaving Save as the only
        // way to disk.
        var slow = Open(folder.File("burst.json"), writeDelay: TimeSpan.FromMinutes(5));
        for (int i = 1; i <= 100; i++)
        {
            slow.SetInt("Rate Count", i);
        }

        Assert.False(File.Exists(folder.File("burst.json")));

        slow.Save();

        Assert.Equal(100, new FileSettingsStore(folder.File("burst.json"), log).GetInt("Rate Count"));
        // A second write would have left a backup, so its absence shows that the hundred changes
        // were written once.
        Assert.False(File.Exists(folder.File("burst.json.bak")));
    }

    [Fact]
    public void The_folder_is_created_on_the_first_write()
    {
        string nested = Path.Combine(folder.Path, "a", "b", "settings.json");
        // The change reaches the disk when the next Open saves this store, and neither folder "a"
        // nor "b" exists until then.
        Open(nested).SetInt("Sfx", 1);

        Assert.Equal(1, Open(nested).GetInt("Sfx"));
    }

    [Fact]
    public void A_temp_file_left_by_an_interrupted_write_is_ignored_and_removed()
    {
        store.SetInt("Sfx", 1);
        store.Save();
        string leftover = folder.File("settings.json.3f2a9c.tmp");
        // The text stops in the middle of a key, as if the process had died while writing. The
        // finished settings file beside it must win, without a warning.
        File.WriteAllText(leftover, "{\"format\": \"brunora-settings\", \"version\": 1, \"values\": {\"Sf");

        var reopened = Reopen();

        Assert.Equal(1, reopened.GetInt("Sfx"));
        Assert.False(File.Exists(leftover));
        Assert.Empty(Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_file_cut_short_mid_write_falls_back_to_the_backup_and_loses_nothing_afterwards()
    {
        store.SetInt("Sfx", 1);
        store.SetString("Egg", "Omelette");
        store.Save();
        // A single save leaves no backup, so one is made by hand before the main file is cut in
        // half.
        File.Copy(path, path + ".bak", overwrite: true);
        byte[] whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);

        var reopened = Reopen();
        Assert.Equal(1, reopened.GetInt("Sfx"));
        Assert.Equal("Omelette", reopened.GetString("Egg"));
        Assert.Single(Logged(LogLevel.Warning));

        // Changing one key after the recovery must write the recovered values along with it, or
        // the third run would find only the new key.
        reopened.SetInt("Sausage", 2);
        var third = Reopen();
        Assert.Equal(1, third.GetInt("Sfx"));
        Assert.Equal("Omelette", third.GetString("Egg"));
        Assert.Equal(2, third.GetInt("Sausage"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Sfx\": 1")]
    [InlineData("\u0001\u0002 not text at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"version\": 1, \"values\": {} }")]
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 2, \"values\": {} }")]
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": [] }")]
    public void A_damaged_file_is_set_aside_with_one_warning_and_the_defaults_are_used(string content)
    {
        // The rows cover empty content, JSON cut short, plain garbage, a root that is not an
        // object, a missing format name, version 2 and values given as an array. There is no
        // backup here, so the defaults are what remains.
        File.WriteAllText(folder.File("other.json"), content);
        string damagedPath = folder.File("other.json");

        var damaged = Open(damagedPath);

        Assert.Equal(5, damaged.GetInt("Sfx", 5));
        // The damaged file is moved rather than deleted: its old path is free again and the same
        // text survives under the new name.
        Assert.False(File.Exists(damagedPath));
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "other.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        var warning = Assert.Single(Logged(LogLevel.Warning));
        Assert.Contains(damagedPath, warning.Message);

        damaged.SetInt("Sfx", 1);
        Assert.Equal(1, Open(damagedPath).GetInt("Sfx"));
    }

    /// <summary>
    /// Only strings and 32-bit integers are accepted. 3000000000 is a whole number but exceeds
    /// int.MaxValue, 2147483647, so it is refused like the fraction, the boolean, null and the
    /// object.
    /// </summary>
    [Theory]
    [InlineData("3000000000", "\"Sfx\" is neither a string nor a 32-bit integer")]
    [InlineData("1.5", "\"Sfx\" is neither")]
    [InlineData("true", "\"Sfx\" is neither")]
    [InlineData("null", "\"Sfx\" is neither")]
    [InlineData("{ \"on\": 1 }", "\"Sfx\" is neither")]
    public void A_value_that_cannot_be_read_is_dropped_alone_and_the_file_kept_aside(string badValue, string said)
    {
        string content = $"{{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": {{ \"PP Accepted\": 1, \"Sfx\": {badValue}, \"Rate Count\": 4, \"Egg\": \"Fried\" }} }}";
        // A path of its own keeps the class's main store, which Open also saves, away from this
        // file.
        File.WriteAllText(path + ".x", content);

        var partly = Open(path + ".x");

        Assert.Equal((1, 4, "Fried", 7), (partly.GetInt("PP Accepted"), partly.GetInt("Rate Count"), partly.GetString("Egg"), partly.GetInt("Sfx", 7)));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "settings.json.x.damaged-*"))));
        var warning = Assert.Single(Logged(LogLevel.Warning));
        Assert.Contains(said, warning.Message);
        Assert.Contains("the others are kept", warning.Message);

        // This change rewrites the file without the bad entry, so the next run finds no "Sfx" key
        // and the warning count stays at one.
        partly.SetInt("Music", 1);
        var next = Open(path + ".x");
        Assert.Equal((1, 4, 1, false), (next.GetInt("PP Accepted"), next.GetInt("Rate Count"), next.GetInt("Music"), next.HasKey("Sfx")));
        Assert.Single(Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_key_written_twice_keeps_its_first_value()
    {
        File.WriteAllText(path + ".x", "{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Sfx\": 1, \"Sfx\": \"x\", \"Egg\": \"Fried\" } }");

        var twice = Open(path + ".x");

        // The first value wins even though the second is of another kind, and the keys after the
        // duplicate are still read.
        Assert.Equal((1, "Fried"), (twice.GetInt("Sfx"), twice.GetString("Egg")));
        Assert.Contains("\"Sfx\" appears twice", Assert.Single(Logged(LogLevel.Warning)).Message);
    }

    [Fact]
    public void A_file_written_by_hand_with_a_byte_order_mark_is_read()
    {
        // The encoding makes WriteAllText put the three-byte mark before the opening brace, which
        // a strict JSON reader would reject.
        File.WriteAllText(path, "{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Egg\": \"Fried\" } }",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("Fried", Reopen().GetString("Egg"));
    }

    [Fact]
    public void An_unwritable_location_keeps_values_in_memory_logs_one_error_and_recovers()
    {
        string blocker = folder.File("blocker");
        // A file stands where a folder is needed, so the folder cannot be created and the write
        // must fail.
        File.WriteAllText(blocker, "a file where the data folder should be");
        string blocked = Path.Combine(blocker, "settings.json");

        var stuck = Open(blocked);
        stuck.SetInt("Sfx", 1);
        stuck.SetString("Egg", "Fried");
        stuck.Save();

        Assert.Equal(1, stuck.GetInt("Sfx"));
        Assert.Equal("Fried", stuck.GetString("Egg"));
        Assert.Single(Logged(LogLevel.Error));

        File.Delete(blocker);
        // The values are still waiting to be written after the failure, so saving again once the
        // obstacle is gone stores them without a new change.
        stuck.Save();
        var reopened = Open(blocked);
        Assert.Equal(1, reopened.GetInt("Sfx"));
        Assert.Equal("Fried", reopened.GetString("Egg"));
        Assert.Single(Logged(LogLevel.Error));
    }

    // Background writes land within moments; the wait is generous for a busy machine.
    private static void Eventually(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "the write never came");
            Thread.Sleep(10);
        }
    }
}
