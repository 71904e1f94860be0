/*
 * Checks how UPlayerUtils keeps typed values in the runtime's Preferences under encoded keys. A
 * key is encoded from the name joined with a device identifier, which is stored under "imei" at
 * first use and read from there afterwards. Values found in the old JSON entry are moved to the
 * new form on the first read and that entry is deleted. NextRun imitates a restart over the same
 * data folder, which separates what was saved from what was only in memory. The last class follows
 * one carried-over value up to ADControl.
 */
using Game.Tests.Economy.Ads;
using Game.Tests.Framework;
using Platform;
using Platform.Storage;
using QDRuna;
using QDRuna.Economy;
using QDRuna.Sdk;
using UCommonModule;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>
/// The toolkit's preferences: encoded keys and values bound to the device identifier pinned at first use, typed
/// reads with defaults, and the carry-over of the values kept in the old plain entry.
/// </summary>
public sealed class PlayerPreferenceTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Goes through the current runtime, so inside NextRun it means the later run's preferences.
    /// </summary>
    Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>Runs the body in a later run of the program over the same data folder.</summary>
    void NextRun(Action body)
    {
        // The later runtime reads the folder afresh, so values not yet written out would be
        // missing there.
        Prefs.Save();
        using var next = new Runtime(new RuntimeOptions { DataDirectory = fw.DataDirectory, Clock = fw.Clock });
        next.MakeCurrent();
        // The first runtime is made current again even if an assertion in the body throws, so that
        // the rest of the test and Dispose work on it.
        try { body(); }
        finally { fw.Runtime.MakeCurrent(); }
    }

    static string DeviceFile(string dataDir) => Path.Combine(dataDir, "device_id");

    [Fact]
    public void An_int_reads_its_default_until_saved_and_keys_and_values_are_stored_encoded_under_the_device()
    {
        Assert.Equal(7, UPlayerUtils.GetInt("lives", 7));
        UPlayerUtils.Save("lives", 3);
        Assert.Equal(3, UPlayerUtils.GetInt("lives", 7));

        var device = File.ReadAllText(DeviceFile(fw.DataDirectory)).Trim();
        Assert.Equal(device, Prefs.GetString("imei", ""));
        // The device is joined to the name in the key only; the value is encoded alone.
        Assert.Equal(MD5Code.Encode("3"), Prefs.GetString(MD5Code.Encode("lives" + device), ""));
        Assert.False(Prefs.HasKey("lives"));
    }

    /// <summary>
    /// "4.5", "abc" and the empty text are no ints, so the default 9 comes back, while GetString
    /// still returns the text as saved.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-5", -5)]
    [InlineData("4.5", 9)]
    [InlineData("abc", 9)]
    [InlineData("", 9)]
    public void A_saved_text_reads_as_an_int_only_when_it_is_one(string text, int expected)
    {
        UPlayerUtils.Save("count", text);
        Assert.Equal(expected, UPlayerUtils.GetInt("count", 9));
        Assert.Equal(text, UPlayerUtils.GetString("count", "none"));
    }

    [Fact]
    public void Floats_round_trip_and_keys_can_be_deleted()
    {
        UPlayerUtils.Save("volume", 0.35f);
        Assert.Equal(0.35f, UPlayerUtils.GetFloat("volume", 1f));
        Assert.True(UPlayerUtils.HasKey("volume"));
        UPlayerUtils.DeleteKey("volume");
        Assert.False(UPlayerUtils.HasKey("volume"));
        Assert.Equal(1f, UPlayerUtils.GetFloat("volume", 1f));
    }

    [Fact]
    public void Another_device_sharing_the_file_sees_none_of_the_values()
    {
        UPlayerUtils.Save("chapter", 4);
        NextRun(() =>
        {
            // Changing the identifier changes the encoded key, so the saved 4 is not found and the
            // default 1 is returned. The 9 goes under the other key and leaves the 4 intact.
            Prefs.SetString("imei", "another-device");
            Assert.Equal(1, UPlayerUtils.GetInt("chapter", 1));
            UPlayerUtils.Save("chapter", 9);
        });
        Assert.Equal(4, UPlayerUtils.GetInt("chapter", 1));
    }

    [Fact]
    public void A_device_whose_identifier_changes_keeps_its_values_because_the_first_was_pinned()
    {
        UPlayerUtils.Save("chapter", 4);
        var pinned = UPlayerUtils.imei;
        // Only the source of the identifier changes. The pinned copy in the preferences wins, so
        // the old keys still match.
        File.WriteAllText(DeviceFile(fw.DataDirectory), Guid.NewGuid().ToString("N"));
        NextRun(() =>
        {
            Assert.Equal(pinned, UPlayerUtils.imei);
            Assert.Equal(4, UPlayerUtils.GetInt("chapter", 1));
        });
    }

    [Fact]
    public void Values_of_the_old_plain_entry_are_carried_over_once_and_the_entry_removed()
    {
        Prefs.SetString(UPlayerUtils.PlainEntry, """{"BeUnlock":1,"LastShowTime":"1700000000","Note":"x"}""");
        // This first read triggers the carry-over. Numbers and texts in the entry are both
        // accepted.
        Assert.Equal(1, UPlayerUtils.GetInt("BeUnlock", 0));
        Assert.Equal("1700000000", UPlayerUtils.GetString("LastShowTime", "0"));
        Assert.False(Prefs.HasKey(UPlayerUtils.PlainEntry));
        // Note was not read in the first run, yet it is found later: the whole entry moves at
        // once, not key by key.
        NextRun(() => Assert.Equal("x", UPlayerUtils.GetString("Note", "")));
    }

    [Fact]
    public void A_damaged_plain_entry_is_dropped_without_harm()
    {
        // An unfinished list that cannot be parsed. The read falls back to its default, and the
        // entry is still removed.
        Prefs.SetString(UPlayerUtils.PlainEntry, "[1,2");
        Assert.Equal(5, UPlayerUtils.GetInt("BeUnlock", 5));
        Assert.False(Prefs.HasKey(UPlayerUtils.PlainEntry));
    }
}

/// <summary>A watch count the ads owner kept in the old plain entry reads back after the change.</summary>
public sealed class PlainEntryAdsCarryOverTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_watch_count_stored_by_the_ads_owner_reads_back()
    {
        QDRuna.Utils.TimeUtil.LocalZone = TimeZoneInfo.Utc;
        // Written before ADControl is created, so the component finds the old entry waiting. The 2
        // stored here is the count expected at the end.
        f.Runtime.Preferences.SetString(UPlayerUtils.PlainEntry,
            """{"ADControl_DataTime":"2026-03-01T08:00:00.0000000","ADControlSaving_主界面视频礼包_Time":2}""");
        var ads = new GameObject("Ads").AddComponent<ADControl>();
        f.Deliver(1);
        Assert.Equal(2, ads.GetWatchVideoSaveTimes(WatchVideoType.MainVideoPack));
    }
}
