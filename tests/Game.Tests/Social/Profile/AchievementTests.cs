/*
 * Checks when achievements are recorded on the device and when they reach the simulated games
 * service. Social fills RunaSocial with short ids, so that a test can trigger an achievement and
 * then ask for it by name. Tests on the NoPhone road look just at the local record, while those
 * with the simulated SDK also read the service's completed ids and banners. The remaining tests
 * cover the achievement table: completion through tasks, loading from JSON, and banner names in
 * the language tables.
 */
using Game.Tests.App;
using Game.Tests.Data;
using Game.Tests.Sdk;
using TaskStatus = QDRuna.Home.TaskStatus;
using QDRuna.Social;

namespace Game.Tests.Social.Profile;

/// <summary>The games-service client: its triggers, its reports to the simulated service, and the task achievements of the table.</summary>
public sealed class AchievementTests
{
    /// <summary>
    /// Call this after the fixture is created, since it changes the shared RunaSocial instance. The
    /// configuration name must not be empty, or Init does not sign in.
    /// </summary>
    static RunaSocial Social(string prefix = "")
    {
        var social = RunaSocial.Instance!;
        social._configName = "games";
        social.dailyBonusAchievement = prefix + "daily";
        social.visitorAchievement = prefix + "visitor";
        social.visitUnlockSkinAchievement = prefix + "couch";
        return social;
    }

    /// <summary>
    /// The daily achievement is recorded from 6 and the visitor one from 100. The case with 7 shows
    /// that the value has to reach the threshold, not equal it.
    /// </summary>
    [Theory]
    [InlineData("daily", 5, false)]
    [InlineData("daily", 6, true)]
    [InlineData("daily", 7, true)]
    [InlineData("visitor", 99, false)]
    [InlineData("visitor", 100, true)]
    public void Counting_triggers_record_from_their_threshold(string trigger, int value, bool recorded)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var social = Social();
        if (trigger == "daily") social.TryDailyBoundsIndexAchievement(value);
        else social.TryVisitorAchievement(value);
        // The trigger's name also serves as the achievement id, because Social was called without
        // a prefix.
        Assert.Equal(recorded, social.HasCompletedAchievementId(trigger));
    }

    [Fact]
    public void Only_the_couch_unlocked_on_a_visit_records_its_achievement()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var social = Social();
        // Another skin's name and null must both be ignored without an exception.
        social.TryGotVisitUnlockSkinAchievement("EntranceGate");
        social.TryGotVisitUnlockSkinAchievement(null);
        Assert.False(social.HasCompletedAchievementId("couch"));
        social.TryGotVisitUnlockSkinAchievement("LivingRoomSofa");
        Assert.True(social.HasCompletedAchievementId("couch"));
    }

    [Fact]
    public void Achievements_recorded_while_signed_out_are_reported_after_the_sign_in_and_only_once()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var games = f.Sdk!.Games;
        var social = Social();
        // Recorded before Init, so nobody is signed in and the service still has an empty list.
        social.TryDailyBoundsIndexAchievement(6);
        Assert.Empty(games.CompletedIds);

        // Signing in sends what was recorded earlier, which is why "daily" appears without a new
        // trigger.
        social.Init();
        Assert.Equal(["daily"], games.CompletedIds);
        social.TryVisitorAchievement(100);
        // 7 also passes the daily threshold, but the achievement is already reported, so no second
        // "daily" banner may follow.
        social.TryDailyBoundsIndexAchievement(7);
        Assert.Equal(["daily", "visitor"], games.Banners);
    }

    [Fact]
    public void An_achievement_the_service_lists_as_completed_is_learnt_and_not_reported_again()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var games = f.Sdk!.Games;
        // Signs in and reports directly to the service, so that it already lists "visitor" before
        // the client does anything.
        games.Authenticate((_, _) => { });
        games.ReportProgress("visitor", 100, _ => { });
        var social = Social();
        // This trigger concerns "daily", yet once it has run the client also knows of "visitor"
        // from the service's list.
        social.TryDailyBoundsIndexAchievement(6);
        Assert.True(social.HasCompletedAchievementId("visitor"));
        social.TryVisitorAchievement(120);
        // The "visitor" banner comes from the direct report above; a second one would mean that
        // the client had reported it again.
        Assert.Equal(["visitor", "daily"], games.Banners);
    }

    [Fact]
    public void Without_a_configuration_name_nothing_signs_in()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var social = Social();
        // Social has just set a name, so it is emptied here before Init reads it.
        social._configName = "";
        social.Init();
        social.ShowAchievementsUI();
        Assert.False(f.Sdk!.Games.IsSignedIn);
    }

    [Fact]
    public void A_task_achievement_comes_when_the_last_of_its_tasks_finishes()
    {
        using var rt = new HomeDataRuntime();
        var user = HomeDataRuntime.NewUser();
        // Adds a row that needs both tasks. With one finished and the other merely active the
        // achievement must stay open, and finishing the second completes it.
        AchievementConfig.Current.taskConditionAchievementIds["both"] = ["T_EntranceA", "T_EntranceB"];
        user.GetTaskInfo("T_EntranceA").SetStatus(TaskStatus.Finish, true);
        user.GetTaskInfo("T_EntranceB").SetStatus(TaskStatus.Active, true);
        var social = RunaSocial.Instance!;
        Assert.False(social.HasCompletedAchievementId("both"));
        user.GetTaskInfo("T_EntranceB").SetStatus(TaskStatus.Finish, true);
        Assert.True(social.HasCompletedAchievementId("both"));
    }

    /// <summary>
    /// A row with an empty task list still counts, hence two rows in the first case. A second
    /// top-level entry is logged as an error but the first is loaded all the same, and an empty
    /// first entry is logged and leaves no rows.
    /// </summary>
    [Theory]
    [InlineData("""{"GooglePlay":{"a":{"taskId":["T1","T2"]},"b":{"taskId":[]}}}""", null, 2)]
    [InlineData("""{"GooglePlay":{"a":{"taskId":["T1"]}},"Extra":{}}""", "AchievementConfig::LoadConfig: Config should has only one object. confName = GooglePlay", 1)]
    [InlineData("""{"GooglePlay":{}}""", "AchievementConfig::LoadConfig: Config has no items. confName = GooglePlay", 0)]
    public void The_table_loads_its_rows_from_the_first_entry(string json, string? error, int rows)
    {
        using var rt = new ConfigRuntime();
        ConfigRuntime.WritePack(rt.BasePackPath, ("GooglePlay", json));
        // Limited to this thread, so that log lines from tests running in parallel cannot change
        // the count.
        using var capture = new Game.Tests.Framework.LogCapture("AchievementConfig::LoadConfig", thisThreadOnly: true);
        AchievementConfig.Current.Init("GooglePlay");
        Assert.Equal(rows, AchievementConfig.Current.taskConditionAchievementIds.Count);
        Assert.Equal(error == null ? 0 : 1, capture.Lines.Count);
        if (error != null) Assert.Contains(error, capture.Lines[0]);
    }

    /// <summary>Every achievement the game can report has its banner name, under the phone's key, in every language.</summary>
    [Fact]
    public void Every_achievement_of_the_settings_and_the_table_has_a_name_in_the_tables()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var settings = RunaSocialSettings.Current;
        // The ids are the keys of the first object in the table's file. If the file or the object
        // is missing, the list is empty instead of failing here.
        var table = QDRuna.App.GameConfig.ReadConfig(AchievementEnums.fileNames[0], false)?.dict?.Values.OfType<QDRuna.Utils.QDJSONObject>().FirstOrDefault()?.dict?.Keys ?? [];
        string[] ids = [settings.firstEditAchievement, settings.visitUnlockSkinAchievement, settings.switchColorAndColorAchievement,
            settings.dailyBonusAchievement, settings.visitorAchievement, .. table];
        // Five ids come from the settings, so more than five proves that the table added at least
        // one. Without this, an unread table would pass unnoticed.
        Assert.True(ids.Length > 5);
        var lang = QDRuna.UI.LangConfig.Current;
        foreach (var language in new[] { "en", "cn", "pt", "zh" })
        {
            lang.SetAndSaveLangCode(language, false);
            // The texts are loaded again after the language changes, before any key is looked up.
            lang.Init();
            Assert.All(ids, id => Assert.True(lang.HasLangByKey(Platform.Phone.Games.AchievementBannerView.TitleKeyHead + id), $"{language}: {id}"));
        }
    }
}
