using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The sailing bar on the level-won panel: the current grade's target icon, its progress and its reward. After a
/// counted win the collected target icons fly into the bar and it fills; a reached grade is paid through the
/// overlay, which flies the paid reward out and the next one in, and the panel goes on once the player has tapped.
/// </summary>
public sealed class SailingOnActivityBarReward
{
    public const string ComponentName = "barRewardComp";
    public const string FlightCurve = "SailingOnPropFly2";
    public const int MaxFlyingIcons = 4;
    public const float IconFlyTime = 0.7f, BarTweenTime = 0.2f;
    public const int TimedPage = 0, CountedPage = 1, FlyingPage = 2;
    static readonly Vector2 FlightStartOffset = new(-20, 200);
    static readonly HashSet<SDKItemID> TimedItems =
    [
        (SDKItemID)5, (SDKItemID)251, (SDKItemID)252, (SDKItemID)253, (SDKItemID)258, (SDKItemID)259,
    ];

    readonly GComponent _panel;
    readonly GComponent? _comp;
    readonly GProgressBar? _bar;
    readonly GLoader? _targetIcon, _rewardIcon;
    readonly GComponent? _rewardLabel;
    readonly Controller? _page;
    readonly GTextField? _timedText, _countText;
    readonly Transition? _get;
    SailingOnActivityAward? _award;
    Action? _callback;

    public SailingOnActivityBarReward(GComponent panel, float x, float y)
    {
        _panel = panel;
        if (UIPackage.GetByName(nameof(PackageName.SetSail)) == null) FairyUIPackageManage.Instance?.LoadPackage(nameof(PackageName.SetSail));
        _comp = UIPackage.CreateObject(nameof(PackageName.SetSail), ComponentName) as GComponent;
        if (_comp == null)
        {
            QDDebug.LogWarning("[SailingOnActivityBarReward] the component " + ComponentName + " could not be made; the bar stays empty.");
            return;
        }
        panel.AddChild(_comp);
        _comp.SetXY(x, y);
        _bar = FGUIUtils.GetGProgressBar(_comp, "barReward");
        _targetIcon = FGUIUtils.GetGLoader(_comp, "loaderReward1");
        _rewardLabel = FGUIUtils.GetGComponent(_comp, "picReward");
        _page = _rewardLabel?.GetController("c1");
        _rewardIcon = FGUIUtils.GetGLoader(_rewardLabel, "loarderReward2");
        _timedText = FGUIUtils.GetGTextField(_rewardLabel, "RewardNumber/title");
        _countText = FGUIUtils.GetGTextField(_rewardLabel, "count");
        _get = _comp.GetTransition("get");
    }

    static SailingOnActivityUserModel? UserModel
        => ActivityManager.Instance?.GetController<SailingOnActivityController>(ActivityType.SailingOn)?.UserModel;

    public GComponent? Component => _comp;
    public double BarValue => _bar?.Value ?? 0;
    public double BarMax => _bar?.Max ?? 0;
    public int RewardPage => _page?.SelectedIndex ?? -1;
    public string RewardText => RewardPage == TimedPage ? _timedText?.Text ?? "" : _countText?.Text ?? "";
    public SailingOnActivityAward? Award => _award;

    public void SetPos(float x, float y) => _comp?.SetXY(x, y);

    /// <summary>The text a reward reads on the bar and the page it stands on: timed rewards in hours or minutes, coins as a number, others as "x{n}".</summary>
    public static (int page, string text) RewardLine(SystemAwardItem award)
    {
        var item = award.GetDefaultAwardItem();
        var lang = LangConfig.Current;
        if (TimedItems.Contains(item.ItemId))
        {
            string line = item.count % 3600 == 0
                ? lang.GetLangByKey("ui.H", (item.count / 3600).ToString(CultureInfo.InvariantCulture))
                : lang.GetLangByKey("ui.M", (item.count / 60).ToString(CultureInfo.InvariantCulture));
            return (TimedPage, line);
        }
        if (award.type == SysteItemType.Diamond) return (CountedPage, item.count.ToString(CultureInfo.InvariantCulture));
        return (CountedPage, string.Format(CultureInfo.InvariantCulture, "x{0}", item.count));
    }

    /// <summary>Shows the current grade; after the last grade the bar keeps showing the finished one, full.</summary>
    public void Refresh()
    {
        if (_comp == null || UserModel is not { } model || DisplayedGrade(model) is not { } grade) return;
        if (grade.gradeType is SailingOnGradeType.ClearPiece or SailingOnGradeType.MakeBomb && grade.element != null)
            FGUIUtils.SetTexture(_targetIcon, AssetUtility.CreateRequireImage(grade.element.GetResourceURL()));
        if (grade.awards is { } award)
        {
            FGUIUtils.SetTexture(_rewardIcon, award.GetSprite());
            var (page, text) = RewardLine(award);
            if (_page != null) _page.SelectedIndex = page;
            FGUIUtils.SetText(page == TimedPage ? _timedText : _countText, text);
        }
        if (_bar == null) return;
        _bar.Max = grade.targetCount;
        _bar.Value = model.CurrentGrade == null ? grade.targetCount : model.curGradeProgerss - model.curChangeValue;
    }

    static SailingOnGrade? DisplayedGrade(SailingOnActivityUserModel model)
        => model.CurrentGrade ?? model.GetGradeByIndex(model.GradeCount - 1);

    /// <summary>The flights' manager, made on the game's object when there is none yet.</summary>
    internal static PropsFlightManager Flights
    {
        get
        {
            if (PropsFlightManager.instance is { IsDestroyed: false } flights) return flights;
            var host = GameManager.Instance?.GameObject ?? new GameObject(nameof(PropsFlightManager));
            return host.GetComponent<PropsFlightManager>() ?? host.AddComponent<PropsFlightManager>();
        }
    }

    /// <summary>The win's collected targets fly into the bar (at most four icons), then the bar fills.</summary>
    public void CheckCollectionFly()
    {
        if (UserModel is not { } model) return;
        if (model.curChangeValue < 1 || model.CurrentGrade?.element is not { } target || _targetIcon == null)
        {
            RefreshBar();
            return;
        }
        var end = FairyUIManager.Instance?.WorldToSceenPoint(_targetIcon, _panel) ?? _targetIcon.XY;
        Flights.ShowPorpFly(_panel, AssetUtility.CreateRequireImage(target.GetResourceURL()), flightTailType.None, FlightCurve,
            end + FlightStartOffset, end, Vector2.One, null, RefreshBar, () => _get?.Play(), Math.Min(model.curChangeValue, MaxFlyingIcons), IconFlyTime);
    }

    /// <summary>The bar moves to the progress, tweened when there was a change to show, else capped at the target.</summary>
    public void RefreshBar()
    {
        if (UserModel is not { } model) return;
        if (model.curChangeValue > 0 && _bar != null)
        {
            _bar.TweenValue(model.curGradeProgerss, BarTweenTime).OnComplete(() => model.curChangeValue = 0);
            return;
        }
        if (_bar != null && model.CurrentGrade is { } grade) _bar.Value = Math.Min(model.curGradeProgerss, grade.targetCount);
        model.curChangeValue = 0;
    }

    /// <summary>A reached grade is paid through the overlay and <paramref name="callback"/> runs after the player's tap; otherwise it runs at once.</summary>
    public void CheckItemFly(Action? callback)
    {
        if (UserModel is { } model && model.CurrentGrade is { } grade && (model.curGradeProgerss >= grade.targetCount || DevelopmentPaysEarly))
        {
            PlayItemFly(model, grade, callback);
            return;
        }
        callback?.Invoke();
    }

    /// <summary>The development switch that pays a grade below its target; never in the release profile.</summary>
    static bool DevelopmentPaysEarly
        => GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance is { } init && init.testVe3.Z == 1;

    /// <summary>Nothing to check: a reached grade pays through <see cref="CheckItemFly"/> in the panel's closing steps.</summary>
    public void CheckGetReward() { }

    void PlayItemFly(SailingOnActivityUserModel model, SailingOnGrade grade, Action? callback)
    {
        _callback = callback;
        _award ??= new SailingOnActivityAward(_panel);
        var icon = grade.awards?.GetSprite();
        var nextIcon = model.GetGradeByIndex(model.curGrade + 1)?.awards?.GetSprite();
        string text = RewardPage == TimedPage ? _timedText?.Text ?? "" : _countText?.Text ?? "";
        if (_page != null) _page.SelectedIndex = FlyingPage;
        var at = _rewardIcon == null ? Vector2.Zero : FairyUIManager.Instance?.WorldToSceenPoint(_rewardIcon, _panel) ?? _rewardIcon.XY;
        model.GetGradeRewards(grade.id);
        _award.Show(icon, nextIcon, text, at, at, PlayItemRefresh);
    }

    void PlayItemRefresh()
    {
        Refresh();
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
