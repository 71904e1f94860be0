using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The sailing event (type 15): grades played through levels. While a counted level runs, every board report that
/// matches the current grade adds one to the level's cache; a counted win adds the cache to the grade's progress,
/// and the level-won panel pays a reached grade. A reached grade still unpaid when the run closes is paid then.
/// </summary>
public sealed class SailingOnActivityController : ActivityController, ISailingOnGradeCounter
{
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_SailingOnStart";
    public const string CloseCutscenePath = "Cutscenes/Activity/Activity_SailingOnClose";

    readonly SailingOnActivityUserModel _userModel;

    /// <summary>The matching board reports of the level in play.</summary>
    public int gradeProgressCache;

    public Func<MapType, bool> IsNormalMap { get; set; } = AreaConfig.IsNormalMap;

    /// <summary>An event over the grades of <paramref name="grades"/> (the grade table by default).</summary>
    public SailingOnActivityController(Func<IReadOnlyList<SailingOnGrade>>? grades = null)
    {
        _userModel = new SailingOnActivityUserModel(grades);
        _userModel.Grant = awards => Environment.User?.GetAward(awards);
    }

    public SailingOnActivityUserModel UserModel => _userModel;

    public override bool ContainsMapEntry() => true;
    public override bool ContainsLvBtnDeco() => true;
    public override string[] GetDownloadResNames() => ["ui.ab"];
    public override ActivityType GetActivityType() => ActivityType.SailingOn;
    public override string GetActivityName() => LangConfig.Current.GetLangByKey("SailingOnActivity.Name");
    public override ActivityUserModel GetUserModel() => _userModel;
    public override ActivityEntry? GetEntry() => null;
    public override ActivityMapPlayBtnDeco? GetMapPlayBtnDeco() => null;
    public override bool GetIsMapItemsReady() => true;
    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => CloseCutscenePath;
    public override bool IsEverythingFinished() => _userModel.isCloseCutsceneFinished;
    public override bool GetIsCanClose() => _userModel.timeLeft <= 0;

    public override bool IsLevelTypeAvailable(LevelStatus levelStatus) => levelStatus is { IsMainOrBonusLevel: true };

    protected override void OnInited() => FairyUIPackageManage.Instance?.LoadPackage(PackageName.SetSail);

    protected override void OnLevelStarted(LevelStatus levelStatus) => gradeProgressCache = 0;

    /// <summary>
    /// One board report: adds exactly 1 to the level's cache when its kind is the current grade's and the piece
    /// matches the target, whatever <paramref name="value"/> says. Nothing once every grade is paid.
    /// </summary>
    public void OnRefreshProgress(int gradeKind, ElementModel element, int value)
    {
        if (_userModel.CurrentGrade is { } grade && (int)grade.gradeType == gradeKind && grade.ChangeSameTarget(element))
            gradeProgressCache += 1;
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) _userModel.OnRefreshProgress(gradeProgressCache);
    }

    /// <summary>The start cutscene counts as played at once; the start is counted and the event's package loaded.</summary>
    protected override void OnStarted()
    {
        _userModel.isOpenCutsceneTriggered = true;
        _userModel.isOpenCutsceneFinished = true;
        ActivityManager.Instance?.AddActivityStartTimes(ActivityType.SailingOn);
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.SetSail);
    }

    /// <summary>On a normal map: the cutscenes when due; the saved automatic-opening flag is spent without a window.</summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (!IsNormalMap(mapType)) return false;
        if (TryPlayStartCutscene()) return true;
        if (GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && _userModel.autoShowPreWidnow)
        {
            _userModel.autoShowPreWidnow = false;
            return true;
        }
        return TryPlayCloseCutscene();
    }

    /// <summary>The close cutscene counts as played; a reached grade still unpaid is paid now, without a window.</summary>
    protected override void OnClosed(bool byServer)
    {
        _userModel.isCloseCutsceneTriggered = true;
        _userModel.isCloseCutsceneFinished = true;
        if (_userModel.CheckGradeReach() && _userModel.CurrentGrade is { } grade)
        {
            QDDebug.Log("[SailingOnActivityController] the run closed with grade " + grade.id + " reached; paid it.");
            _userModel.GetGradeRewards(grade.id);
        }
    }
}
