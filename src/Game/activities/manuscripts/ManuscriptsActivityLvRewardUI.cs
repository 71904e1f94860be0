using System.Globalization;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The ice-cream strip in the level-reward popup: the cone stands with one scoop per won level of the run, the won
/// levels written under it, and when the player continues the newest scoop drops on, then the popup closes. The event pays its steps through the
/// level card, so the strip shows no reward of its own. Without a running event the strip leaves the popup, which
/// then closes as it does without a strip.
/// </summary>
public sealed class ManuscriptsActivityLvRewardUI : Behaviour
{
    public const int LongCount = 16;
    public const float RewardDelay = 2.8f;
    public const string WinsKey = "ManuscriptsActivity.wins", OneWinKey = "ManuscriptsActivity.oneWin";

    public SkeletonAnimation? _iceCream;
    public Platform.UI.Widgets.Text? textWins;

    UILevelReward? _levelReward;
    bool _played;

    /// <summary>The running event's controller; the activity manager's unless set.</summary>
    public Func<ManuscriptsActivityController?> Controller { get; set; } =
        () => ActivityManager.Instance?.GetController<ManuscriptsActivityController>(ActivityType.Manuscripts);

    public UILevelReward? LevelReward => _levelReward;

    protected override void Awake()
    {
        _iceCream ??= GetComponentInChildren<SkeletonAnimation>(true);
        textWins ??= Transform.Find("textWins")?.GameObject.GetComponent<Platform.UI.Widgets.Text>();
        _levelReward = GameObject.GetComponentInParent<UILevelReward>(true);
    }

    /// <summary>Runs once the popup's own parts are built, when the strip is first shown.</summary>
    protected override void Start()
    {
        if (Controller() is not { } controller || controller.GetPeriod() != ActivityPeriod.Started)
        {
            Transform.SetParent(null, false);
            EngineObject.Destroy(GameObject);
            return;
        }
        _levelReward?._button?.OnClick.AddListener(OnClickPlay);
        int n = WonLevels();
        _iceCream?.AnimationState?.SetAnimation(0, n == LongCount ? Anim("strike_{0}_long", n - 1) : Anim("strike_{0}", n - 1), true);
        if (textWins != null) textWins.Value = WinsText(n);
    }

    /// <summary>The won levels under the cone: "1 win", else "{0} wins" in the player's language.</summary>
    public static string WinsText(int wins) => string.Format(CultureInfo.InvariantCulture, LangConfig.Current.GetLangByKey(wins == 1 ? OneWinKey : WinsKey), wins);

    /// <summary>The newest scoop drops on; the popup closes <see cref="RewardDelay"/> seconds later. Once per popup.</summary>
    public void OnClickPlay()
    {
        if (_played) return;
        _played = true;
        int n = WonLevels();
        _iceCream?.AnimationState?.SetAnimation(1, Anim("{0}_{1}", n - 1, n), false);
        SoundManager.Instance?.PlayIceCreanDrop();
        GameObject.RunActions(new QDDelayTime(RewardDelay), new QDCallFunc(ShowReward));
    }

    public void ShowReward() => _levelReward?.Hide();

    int WonLevels() => Controller()?.UserModel.levelCount ?? 0;

    static string Anim(string format, params object[] counts) => string.Format(CultureInfo.InvariantCulture, format, counts);

    protected override void OnDestroy()
    {
        _levelReward?._button?.OnClick.RemoveListener(OnClickPlay);
        base.OnDestroy();
    }
}
