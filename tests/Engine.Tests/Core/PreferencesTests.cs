/*
 * Checks the preference store both in memory and through its file. Tests set values through Prefs,
 * put the file or its temp copy into a chosen state, and read again through Restart or a second
 * Preferences on the same path. The saved file takes precedence over a broken temp copy, and the
 * temp copy serves when the file is missing.
 */
using Platform.Storage;

namespace Engine.Tests.Core;

public class PreferencesTests : CoreTest
{
    /// <summary>
    /// Goes through Runtime on every use, so after Restart the tests read the store that Runtime
    /// holds then.
    /// </summary>
    Preferences Prefs => Runtime.Preferences;
    string FilePath => Prefs.FilePath;
    string TempPath => FilePath + SafeFile.TempSuffix;

    [Fact]
    public void ValuesKeepTheirKindAndMissingOrMismatchedReadsGiveTheDefault()
    {
        Prefs.SetInt("coins", 250);
        Prefs.SetFloat("volume", 0.75f);
        Prefs.SetString("name", "Ana");

        Assert.Equal(250, Prefs.GetInt("coins"));
        Assert.Equal(0.75f, Prefs.GetFloat("volume"));
        Assert.Equal("Ana", Prefs.GetString("name"));
        Assert.Equal(7, Prefs.GetInt("missing", 7));
        Assert.Equal(1.5f, Prefs.GetFloat("missing", 1.5f));
        Assert.Equal("none", Prefs.GetString("missing", "none"));
        // A value read as another kind is not converted: the stored 0.75 gives the default -1, not
        // 0.
        Assert.Equal(-1, Prefs.GetInt("volume", -1));
        Assert.Equal("x", Prefs.GetString("coins", "x"));

        // Setting the key again replaces the kind along with the value, so the earlier 250 can no
        // longer be read as an int.
        Prefs.SetString("coins", "many");
        Assert.Equal(0, Prefs.GetInt("coins"));
        Assert.Equal("many", Prefs.GetString("coins"));
    }

    [Fact]
    public void HasKeyAndDeleteKey()
    {
        Prefs.SetInt("a", 1);
        Assert.True(Prefs.HasKey("a"));
        Assert.False(Prefs.HasKey("A"));
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(5, Prefs.GetInt("a", 5));
    }

    [Fact]
    public void SavedValuesComeBackFromDiskAfterARestart()
    {
        Prefs.SetInt("level", 12);
        // This float needs all nine digits to come back equal; a shorter text such as 3.14159
        // would read as a different value.
        Prefs.SetFloat("pi", 3.14159274f);
        Prefs.SetString("text", "ünïcode \"quoted\"\nline");
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");
        Prefs.Save();
        Assert.True(File.Exists(FilePath));
        Assert.False(File.Exists(TempPath));

        var reread = new Preferences(FilePath);
        Assert.Equal(12, reread.GetInt("level"));
        Assert.Equal(3.14159274f, reread.GetFloat("pi"));
        Assert.Equal("ünïcode \"quoted\"\nline", reread.GetString("text"));
        Assert.False(reread.HasKey("gone"));

        // Save is not called here, so the test fails if a restart loses a change that was only
        // set.
        Prefs.SetInt("level", 13);
        Restart();
        Assert.Equal(13, Prefs.GetInt("level"));
    }

    [Fact]
    public void ALeftoverTempCopyIsReadOnlyWhenTheFileIsMissing()
    {
        Prefs.SetInt("level", 2);
        Prefs.Save();
        File.Move(FilePath, TempPath);

        Assert.Equal(2, new Preferences(FilePath).GetInt("level"));
    }

    [Theory]
    [InlineData("{ \"level\": { \"t\": \"Int\", ")]
    [InlineData("not json at all")]
    [InlineData("{ \"level\": { \"t\": 5, \"v\": 9 } }")]
    [InlineData("[]")]
    public void AnUnfinishedTempCopyIsIgnoredForTheSavedFile(string temp)
    {
        Prefs.SetInt("level", 4);
        Prefs.Save();
        File.WriteAllText(TempPath, temp);

        Restart();

        Assert.Equal(4, Prefs.GetInt("level"));
        Prefs.SetInt("level", 5);
        Prefs.Save();
        // The leftover must not outlive the next successful save.
        Assert.False(File.Exists(TempPath));
        Assert.Equal(5, new Preferences(FilePath).GetInt("level"));
    }

    [Fact]
    public void AnUnreadableFileStartsEmptyWithALogLine()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Only the level entry is wrong, holding an array where a value belongs, so ok must still
        // be read.
        File.WriteAllText(FilePath, "{ \"level\": { \"t\": \"Int\", \"v\": [1] }, \"ok\": { \"t\": \"String\", \"v\": \"yes\" } }");
        Restart();
        Assert.Equal("yes", Prefs.GetString("ok"));
        Assert.False(Prefs.HasKey("level"));
        Assert.NotEmpty(LogLines);

        int before = LogLines.Count;
        File.WriteAllText(FilePath, "garbage");
        Restart();
        Assert.False(Prefs.HasKey("ok"));
        // A file that is unreadable as a whole costs exactly one more log line.
        Assert.Equal(before + 1, LogLines.Count);
    }
}
