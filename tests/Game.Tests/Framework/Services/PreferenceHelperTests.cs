/*
 * Checks PlayerPrefsUtils, which keeps the settings of one owner type together in a single JSON
 * object stored as one string preference. The tests write through Set and Clear, then look at the
 * raw string, and in places open a second Preferences on the same file to tell memory from disk.
 */
using Platform;
using QDRuna;

namespace Game.Tests.Framework.Services;

public sealed class PreferenceHelperTests
{
    /// <summary>
    /// Serves only as the type argument. Its entry name is the namespace plus "Owner", without the
    /// enclosing class.
    /// </summary>
    sealed class Owner;

    static string Entry => PlayerPrefsUtils<Owner>.EntryName;

    [Fact]
    public void SettingsShareOneCompactJsonEntryNamedAfterTheOwner()
    {
        using var fw = new FrameworkRuntime();
        Assert.Equal("Game.Tests.Framework.Services.Owner", Entry);
        Assert.Null(PlayerPrefsUtils<Owner>.Get<string?>("curLangCode", null));

        PlayerPrefsUtils<Owner>.Set("curLangCode", "en");
        Assert.Equal("en", PlayerPrefsUtils<Owner>.Get<string?>("curLangCode", null));
        Assert.Equal("{\"curLangCode\":\"en\"}", fw.Runtime.Preferences.GetString(Entry));

        PlayerPrefsUtils<Owner>.Set("volume", 3);
        // Overwriting a key keeps its position, so curLangCode still precedes volume in the string
        // compared below.
        PlayerPrefsUtils<Owner>.Set("curLangCode", "pt");
        Assert.Equal("{\"curLangCode\":\"pt\",\"volume\":3}", fw.Runtime.Preferences.GetString(Entry));
        Assert.Equal(3L, PlayerPrefsUtils<Owner>.Get("volume", 0L));

        var reread = new Platform.Storage.Preferences(fw.Runtime.Preferences.FilePath);
        Assert.Equal("{\"curLangCode\":\"pt\",\"volume\":3}", reread.GetString(Entry));
    }

    [Fact]
    public void AValueOfAnotherKindOrADamagedEntryGivesTheDefault()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("[PlayerPrefsUtils]");
        PlayerPrefsUtils<Owner>.Set("volume", 3);
        // The stored 3 can be read as a long, as the test above does, but not as an int, so the
        // default 7 comes back.
        Assert.Equal(7, PlayerPrefsUtils<Owner>.Get("volume", 7));

        fw.Runtime.Preferences.SetString(Entry, "[1,2]");
        Assert.Equal("x", PlayerPrefsUtils<Owner>.Get("volume", "x"));
        // An entry that is not a JSON object does not block writing: Set replaces the array with a
        // new object.
        PlayerPrefsUtils<Owner>.Set("volume", "loud");
        Assert.Equal("{\"volume\":\"loud\"}", fw.Runtime.Preferences.GetString(Entry));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void ClearRemovesTheEntryAndWritesOnlyWhenAsked()
    {
        using var fw = new FrameworkRuntime();
        PlayerPrefsUtils<Owner>.Set("k", "v");
        var file = fw.Runtime.Preferences.FilePath;

        // With false the entry leaves memory only, so a fresh read of the file still finds it;
        // with true the file is written too.
        PlayerPrefsUtils<Owner>.Clear(false);
        Assert.False(fw.Runtime.Preferences.HasKey(Entry));
        Assert.True(new Platform.Storage.Preferences(file).HasKey(Entry));

        PlayerPrefsUtils<Owner>.Clear(true);
        Assert.False(new Platform.Storage.Preferences(file).HasKey(Entry));
    }
}
