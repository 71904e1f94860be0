/*
 * Supplies the season pass's windows, resources, level experience and opening cutscene to the
 * shared SeasonPassController flow. PassportSeasonManager also hosts an instance as the local
 * pass, so both uses share this behaviour. Once started, the finished cutscene opens the main
 * window.
 */
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The server season pass (type 9), and the season-style local pass: a normal level earns 2 on its first play and 1
/// later, a hard one 3 and 2; its opening cutscene leads into the main pass window.
/// </summary>
public sealed class SeasonActivityController : SeasonPassController<SeasonActivityUserModel>
{
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_Season";

    protected override WindowName MainWindowName => WindowName.Season1MainWindow;
    protected override WindowName PushWindowName => WindowName.Season1PushWindow;
    protected override void MarkPassiveOpen() => SeasonActivityMainUI.isPassiveOpen = true;

    protected override bool FirstWindowShown
    {
        // Without a user this reads as already shown, and the setter drops the value.
        get => Environment.User?.firstTXZUp ?? true;
        set
        {
            if (Environment.User is { } player) player.firstTXZUp = value;
        }
    }

    public override string[] GetDownloadResNames() => ["c19.ab", "c22.ab", "ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.PassCard;
    public override string GetActivityName() => "通行证";
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;

    /// <summary>
    /// Play counts 0 and 1 both earn the extra point, and every type but Normal has base 2: a hard
    /// level at count 2 gives 2 + 0 = 2.
    /// </summary>
    protected override int LevelExp(LevelHardType hardType, int playCount)
        => (hardType == LevelHardType.Normal ? 1 : 2) + (playCount < 2 ? 1 : 0);

    protected override void OnStarted()
    {
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.PassCard);
        base.OnStarted();
    }

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        // Another cutscene, or a pass no longer in its started period when the cutscene ends,
        // opens nothing.
        if (cutscenePath != StartCutscenePath || GetPeriod() != ActivityPeriod.Started) return;
        OpenWindow(WindowName.Season1MainWindow);
        if (Tracker.IsInstantiated) Tracker.Instance?.TrackShowPage(Economy.TrackGotSource.SeasonActivity);
    }
}
