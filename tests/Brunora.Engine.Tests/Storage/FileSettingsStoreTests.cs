using Brunora.Engine.Diagnostics;
using Brunora.Engine.Storage;

namespace Brunora.Engine.Tests.Storage;

public sealed class FileSettingsStoreTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink logged = new();
    private readonly Log log = new();
    private readonly string path;
    private readonly FileSettingsStore store;

    public FileSettingsStoreTests()
    {
        log.AddSink(logged);
        path = folder.File("settings.json");
        store = new FileSettingsStore(path, log);
    }

    protected override ISettingsStore Store => store;

    protected override ISettingsStore Reopen() => new FileSettingsStore(path, log);

    public void Dispose() => folder.Dispose();

    private LogEntry[] Logged(LogLevel level) => logged.Entries.Where(e => e.Level == level).ToArray();

    [Fact]
    public void Every_change_is_on_disk_at_once_and_the_previous_copy_is_kept_as_backup()
    {
        store.SetInt("Sfx", 1);
        store.SetString("Egg", "Fried");

        Assert.Equal("Fried", new FileSettingsStore(path, log).GetString("Egg"));
        var backup = new FileSettingsStore(path + ".bak", log);
        Assert.Equal(1, backup.GetInt("Sfx"));
        Assert.False(backup.HasKey("Egg"));
        Assert.DoesNotContain(logged.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_folder_is_created_on_the_first_write()
    {
        string nested = Path.Combine(folder.Path, "a", "b", "settings.json");
        new FileSettingsStore(nested, log).SetInt("Sfx", 1);

        Assert.Equal(1, new FileSettingsStore(nested, log).GetInt("Sfx"));
    }

    [Fact]
    public void A_temp_file_left_by_an_interrupted_write_is_ignored_and_removed()
    {
        store.SetInt("Sfx", 1);
        string leftover = folder.File("settings.json.3f2a9c.tmp");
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
        File.Copy(path, path + ".bak", overwrite: true);
        byte[] whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);

        var reopened = Reopen();
        Assert.Equal(1, reopened.GetInt("Sfx"));
        Assert.Equal("Omelette", reopened.GetString("Egg"));
        Assert.Single(Logged(LogLevel.Warning));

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
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Sfx\": 3000000000 } }")]
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Sfx\": 1.5 } }")]
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Sfx\": true } }")]
    [InlineData("{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Sfx\": 1, \"Sfx\": \"x\" } }")]
    public void A_damaged_file_is_set_aside_with_one_warning_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(folder.File("other.json"), content);
        string damagedPath = folder.File("other.json");

        var damaged = new FileSettingsStore(damagedPath, log);

        Assert.Equal(5, damaged.GetInt("Sfx", 5));
        Assert.False(File.Exists(damagedPath));
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "other.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        var warning = Assert.Single(Logged(LogLevel.Warning));
        Assert.Contains(damagedPath, warning.Message);

        damaged.SetInt("Sfx", 1);
        Assert.Equal(1, new FileSettingsStore(damagedPath, log).GetInt("Sfx"));
    }

    [Fact]
    public void A_file_written_by_hand_with_a_byte_order_mark_is_read()
    {
        File.WriteAllText(path, "{ \"format\": \"brunora-settings\", \"version\": 1, \"values\": { \"Egg\": \"Fried\" } }",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("Fried", Reopen().GetString("Egg"));
    }

    [Fact]
    public void An_unwritable_location_keeps_values_in_memory_logs_one_error_and_recovers()
    {
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        string blocked = Path.Combine(blocker, "settings.json");

        var stuck = new FileSettingsStore(blocked, log);
        stuck.SetInt("Sfx", 1);
        stuck.SetString("Egg", "Fried");
        stuck.Save();

        Assert.Equal(1, stuck.GetInt("Sfx"));
        Assert.Equal("Fried", stuck.GetString("Egg"));
        Assert.Single(Logged(LogLevel.Error));

        File.Delete(blocker);
        stuck.Save();
        var reopened = new FileSettingsStore(blocked, log);
        Assert.Equal(1, reopened.GetInt("Sfx"));
        Assert.Equal("Fried", reopened.GetString("Egg"));
        Assert.Single(Logged(LogLevel.Error));
    }
}
