using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The parrot pass (type 23), run by the local pass manager: a counted win earns the experience its table gives for
/// the level's kind and play; its opening cutscene leads into the parrot pass's tutorial.
/// </summary>
public sealed class ParrotPassportSeasonController : SeasonPassController<ParrotPassportSeasonUserModel>
{
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_ParrotSeason";
    public const string UnlockTutorial = "Unlock_TongXinZhenParrot";

    protected override WindowName MainWindowName => WindowName.Season2MainWindow;
    protected override WindowName PushWindowName => WindowName.Season2PushWindow;
    protected override void MarkPassiveOpen() => ParrotSeasonActivityMainUI.isPassiveOpen = true;

    protected override bool FirstWindowShown
    {
        get => Environment.User?.firstParrotTXZUp ?? true;
        set
        {
            if (Environment.User is { } player) player.firstParrotTXZUp = value;
        }
    }

    public override string[] GetDownloadResNames() => ["ui.ab", "c19.ab", "c22.ab"];
    public override ActivityType GetActivityType() => ActivityType.PassportSeason;
    public override string GetActivityName() => "鹦鹉通行证";
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;

    protected override int LevelExp(LevelHardType hardType, int playCount) => ParrotPassportSeasonConfig.Instance.GetLevelExp(hardType, playCount);

    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath != StartCutscenePath || GetPeriod() != ActivityPeriod.Started) return;
        QDDebug.Log("[ParrotPassportSeasonController] the tutorial " + UnlockTutorial + " has no player in this build.");
    }
}
