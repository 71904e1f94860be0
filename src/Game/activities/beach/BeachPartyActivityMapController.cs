using System.Globalization;
using Platform;
using Platform.Animation;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The beach map's tie to the beach-party event: the sandcastle's skeleton follows the run through its heights
/// ("still" + (height + 1), "still1"/"still0" at height 0 before/after a broken run), rises with "strike" + height,
/// falls with "broke" + (height + 1) when the last shovel is lost, plays the castle cutscenes, and dresses C1 and the
/// characters the best run has unlocked in their beach skin; C1 and the NPCs stand on their points beside the castle.
/// The castle's tap groups follow its height.
/// </summary>
public sealed class BeachPartyActivityMapController : Behaviour
{
    public const string CUTSCENE_FULL_PATH = "Assets/Art/AbResources/Activity/BeachPartyEvent/Cutscenes/{0}.prefab";
    public const string UpgradeWallEvent = "UpgradeAcitivtyGreateWall";
    public const string CastleName = "Sandcastle";
    public const int BeachSkin = 2;
    public const int HighestBrokenHeight = 7;
    public const float UpgradeDelay = 0.6f;
    public const float BrokeDelay = 2.2f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public BeachPartyActivityMapController? instance; }

    public SkeletonAnimation? _castleSpine;
    public VariableLevelCollider? _castleHeightCollider;
    bool _playedStageCutScene;

    /// <summary>The beach event's controller while it runs; the activity manager's by default.</summary>
    public Func<BeachActivityController?> Controller { get; set; } =
        () => ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent);

    /// <summary>Finds a character of the map; the map manager's by default.</summary>
    public Func<string, MapObject?> FindCharacter { get; set; } = name => MapManager.Current?.GetMapCharactorObject(name);

    /// <summary>The NPC rows of the beach table in their order; the shared table's by default.</summary>
    public Func<IReadOnlyList<BeachActivityConfig.NPCUnlockConfig>> NpcRows { get; set; } = () => BeachActivityConfig.Current.npcUnlockConfig;

    public static BeachPartyActivityMapController? Current => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    BeachActivityUserModel? Model => Controller()?.UserModel;
    int WinCount => Model?.winCount ?? 0;
    bool RunWasBroken => (Model?.challengeFailTimes ?? 0) >= 1;

    protected override void Awake()
    {
        holder.Value.instance = this;
        _castleSpine ??= Transform.Find(CastleName)?.GameObject.GetComponent<SkeletonAnimation>();
        _castleHeightCollider ??= GameObject.GetComponentInChildren<VariableLevelCollider>(true);
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        EventManager.RegisterEvent(UpgradeWallEvent, UpgradeGradeWall);
    }

    protected override void OnDisable() => _playedStageCutScene = false;

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, BeforeEnterLoadingAnim);
        EventManager.UnregisterEvent(UpgradeWallEvent, UpgradeGradeWall);
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    public void BeforeEnterLoadingAnim(bool changeScene)
    {
        EventMapCharactors.JoinPoints(this);
        PlayStillAnim(Controller()?.CurrentWinCountBeforeWin ?? WinCount);
        SetCharactorSkins();
        EventMapCharactors.Place(this, CharactorNames(), FindCharacter);
    }

    public string GetStillAnimName(int level)
    {
        if (level > 0) return "still" + (level + 1).ToString(CultureInfo.InvariantCulture);
        return RunWasBroken ? "still0" : "still1";
    }

    public void PlayStillAnim(int level)
    {
        SpineUtil.PlayAnim(_castleSpine, GetStillAnimName(level), true, 0);
        _castleHeightCollider?.ExectFixCollider(level);
    }

    /// <summary>The castle rises to the run's height and rests there.</summary>
    public void UpgradeGradeWall()
    {
        int n = WinCount >= 2 ? WinCount : 1;
        string strike = n >= 2 ? "strike" + n.ToString(CultureInfo.InvariantCulture) : RunWasBroken ? "strike0" : "strike1";
        SpineUtil.PlayAnim(_castleSpine, strike, false, 0);
        SpineUtil.AddAnim(_castleSpine, GetStillAnimName(n), true, 0);
        _castleHeightCollider?.ExectFixCollider(n);
    }

    /// <summary>The castle upgrade after a win; refused while a stage cutscene of this visit has run.</summary>
    public bool PlayCastleUpgradeAnim(Action? callback)
    {
        if (_playedStageCutScene) return false;
        SpineUtil.PlayAnim(_castleSpine, "still" + WinCount.ToString(CultureInfo.InvariantCulture), false, 0);
        DelayUpgradeWall(UpgradeDelay);
        var cutscene = CutsceneManager.Current?.Play(string.Format(CUTSCENE_FULL_PATH, "E_BeachParty_Build_Sandcastle_4"), CutsceneStartType.OtherNoBlock, true, false);
        if (cutscene == null) callback?.Invoke();
        else if (callback != null)
        {
            // A cutscene that cannot play ends as cancelled; the castle's sequence goes on either way.
            cutscene.Finished += _ => callback();
            cutscene.Cancelled += _ => callback();
        }
        return true;
    }

    /// <summary>The castle rises with a stage's cutscene; answers whether the cutscene started (its end is awaited).</summary>
    public bool PLayStageFinishCutScene(int stage)
    {
        _playedStageCutScene = true;
        SpineUtil.PlayAnim(_castleSpine, "still" + WinCount.ToString(CultureInfo.InvariantCulture), false, 0);
        DelayUpgradeWall(UpgradeDelay);
        return Controller()?.PlayCutscene(string.Format(CUTSCENE_FULL_PATH, "E_BeachParty_Build_Sandcastle_" + stage.ToString(CultureInfo.InvariantCulture)), CutsceneStartType.Event) != null;
    }

    /// <summary>The castle falls from its height with the fail cutscene; answers whether the cutscene started (its end is awaited).</summary>
    public bool PlayBrokeCutScene(int level)
    {
        PlayStillAnim(level);
        var cutscene = Controller()?.PlayCutscene(string.Format(CUTSCENE_FULL_PATH, "E_BeachParty_Sandcastle_fail"), CutsceneStartType.Event);
        DelayPlayBrokeAnim(level, BrokeDelay);
        return cutscene != null;
    }

    /// <summary>The name of the fall from a height (heights above 7 fall as 7).</summary>
    public string GetBrokeAnimName(int lastLevel)
    {
        int l = Math.Min(lastLevel, HighestBrokenHeight);
        if (l > 0) return "broke" + (l + 1).ToString(CultureInfo.InvariantCulture);
        return RunWasBroken ? "broke0" : "broke1";
    }

    public void PlayBrokeAnim(int lastLevel)
    {
        SpineUtil.PlayAnim(_castleSpine, GetBrokeAnimName(lastLevel), false, 0);
        SpineUtil.AddAnim(_castleSpine, "still0", true, 0);
        _castleHeightCollider?.ExectFixCollider(0);
    }

    public void DelayUpgradeWall(float delayTime) => Invoke(UpgradeGradeWall, delayTime);

    public void DelayPlayBrokeAnim(int level, float delayTime) => Invoke(() => PlayBrokeAnim(level), delayTime);

    /// <summary>C1, then each NPC row whose position the best run has reached.</summary>
    public void SetCharactorSkins()
    {
        TrySetCharactorSkin("C1");
        int best = Model?.maxWinCount ?? 0;
        var rows = NpcRows();
        for (int i = 0; i < rows.Count; i++)
            if (best >= i) TrySetCharactorSkin(rows[i].npcName);
    }

    /// <summary>Everyone who stands on the beach map: C1 and every NPC of the table.</summary>
    public IEnumerable<string> CharactorNames() => NpcRows().Select(row => row.npcName).Prepend("C1");

    public void TrySetCharactorSkin(string name)
    {
        if (FindCharacter(name) is { } character) character.SetSkin(BeachSkin);
        else QDDebug.LogErrorFormat("角色{0}在MapManager找不着", name);
    }
}
