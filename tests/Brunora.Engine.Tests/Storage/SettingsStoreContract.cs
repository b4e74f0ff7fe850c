/*
 * Defines the behaviour common to settings stores as inherited tests: defaults, value kinds,
 * deletion, exact text and concurrent writes. A derived class supplies Store, which must be empty
 * when a test starts, and Reopen, which stands for the next run. Tests write through Store, then
 * read through Reopen to see what lasted. Reopen may return the same object, so nothing here
 * relies on getting a different one.
 */
using Brunora.Engine.Storage;

namespace Brunora.Engine.Tests.Storage;

/// <summary>What every settings store must do; each store's test class runs these.</summary>
public abstract class SettingsStoreContract
{
    protected abstract ISettingsStore Store { get; }

    /// <summary>The same store as seen by the next run of the game.</summary>
    protected abstract ISettingsStore Reopen();

    [Fact]
    public void A_fresh_store_gives_the_defaults()
    {
        Assert.Equal(0, Store.GetInt("Sfx"));
        Assert.Equal(1, Store.GetInt("Egg Shape", 1));
        Assert.Equal("", Store.GetString("Egg"));
        Assert.Equal("Fried", Store.GetString("Egg", "Fried"));
        Assert.False(Store.HasKey("Sfx"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_the_other_kind_reads_as_default()
    {
        Store.SetInt("Egg", 3);
        // A value of the other kind is not converted: asking for text where 3 is stored gives the
        // caller's default, and the number stays in place.
        Assert.Equal("none", Store.GetString("Egg", "none"));
        Assert.Equal(3, Store.GetInt("Egg"));

        Store.SetString("Egg", "Omelette");
        Assert.Equal(-1, Store.GetInt("Egg", -1));
        Assert.Equal("Omelette", Store.GetString("Egg"));

        var reopened = Reopen();
        Assert.Equal(-1, reopened.GetInt("Egg", -1));
        Assert.Equal("Omelette", reopened.GetString("Egg"));
    }

    [Fact]
    public void Deleted_keys_read_as_defaults_and_stay_deleted()
    {
        Store.SetInt("Sfx", 1);
        Store.SetString("Egg", "Fried");
        Store.DeleteKey("Sfx");
        // Deleting a key that was never set must pass without an exception.
        Store.DeleteKey("never set");

        Assert.False(Store.HasKey("Sfx"));
        Assert.Equal(7, Store.GetInt("Sfx", 7));
        var reopened = Reopen();
        Assert.False(reopened.HasKey("Sfx"));
        Assert.True(reopened.HasKey("Egg"));
    }

    [Fact]
    public void Keys_and_texts_with_awkward_characters_round_trip()
    {
        string[] awkward =
        [
            "", "quote \" inside", "new\nline\r\n", "tab\tand \\ backslash", "\u0000nul and \u001f",
            "ünïcødé 日本語", "emoji 🍳🥞", "{\"looks\": \"like json\"}", "</script>", " padded ",
        ];
        foreach (string text in awkward)
        {
            // The prefixes keep the two entries for one text apart, because a key holds only one
            // kind and the later set would replace the earlier.
            Store.SetString("s:" + text, text);
            Store.SetInt("i:" + text, text.Length);
        }
        Store.SetInt("min", int.MinValue);
        Store.SetInt("max", int.MaxValue);

        var reopened = Reopen();
        foreach (string text in awkward)
        {
            // The default differs from each stored text, so a lost empty string is not mistaken
            // for a stored one. For the numbers, -1 can never be a length.
            Assert.Equal(text, reopened.GetString("s:" + text, "missing"));
            Assert.Equal(text.Length, reopened.GetInt("i:" + text, -1));
        }
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
    }

    [Fact]
    public void Broken_surrogates_are_refused_rather_than_stored_as_something_else()
    {
        // A high surrogate without its low half, and below it a low half alone, have no valid
        // UTF-8 form, and an encoder might silently replace them. Keys and values are both
        // checked, and a refused set must leave no key behind.
        Assert.Throws<ArgumentException>(() => Store.SetInt("half \ud83c", 1));
        Assert.Throws<ArgumentException>(() => Store.SetString("key", "\udf73 half"));
        Assert.False(Store.HasKey("key"));
    }

    [Fact]
    public void Sets_from_several_threads_all_land()
    {
        // The four threads write 100 different keys between them, so a lost update shows up as the
        // default -1.
        Parallel.For(0, 4, thread =>
        {
            for (int i = 0; i < 25; i++) Store.SetInt($"t{thread}-{i}", i);
        });

        var reopened = Reopen();
        for (int thread = 0; thread < 4; thread++)
            for (int i = 0; i < 25; i++)
                Assert.Equal(i, reopened.GetInt($"t{thread}-{i}", -1));
    }
}
