using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// Event card 2: dog treasure, manuscripts or turntable, with a bar toward the event's next gift in "picTagBar".
/// The bar runs to the won count once the card has come in; the gifts that fell due are handed out only when the
/// player continues from the level-won panel (<see cref="GetAwards"/>), one gift window after another, and then
/// the panel goes on.
/// </summary>
public sealed partial class ActivityCardLabelShowController2 : ActivityCardLabelShowController
{
    public const int BonesPerGift = 5;
    public const string FullAnimation = "full1", BoneAnimation = "gutou", NumberAnimation = "number";
    public const string DogGiftSkin = "gift_purple";
    const float BarDelay = 0.3f, NumberDelay = 1.4f, IconHideDelay = 0.1f;
    const float LightShowTime = 0.4f, LightHideTime = 0.2f;

    readonly GComponent? tagBar;
    readonly GProgressBar? progressBar;
    readonly GLoader? awardGiftIcon;
    readonly Transition? showFull, gutou, shuZi;
    readonly GGraph? bgEffect;
    UIEffectManager? bgLightEffect;
    readonly int showType;
    Action? getCallBack;
    bool getAward;
    int num;

    public ActivityCardLabelShowController2(GComponent? card, int type = 0) : base(card)
    {
        showType = type;
        tagBar = FGUIUtils.GetGComponent(card, "picTagBar");
        progressBar = FGUIUtils.GetGObject(tagBar, "picBar") as GProgressBar;
        awardGiftIcon = FGUIUtils.GetGObject(tagBar, "loaderGoal") as GLoader;
        showFull = tagBar?.GetTransition(FullAnimation);
        gutou = tagBar?.GetTransition(BoneAnimation);
        shuZi = tagBar?.GetTransition(NumberAnimation);
        bgEffect = FGUIUtils.GetGObject(tagBar, "bgEffect") as GGraph;
    }

    static readonly ActivityType[] kinds = [ActivityType.DogTreasure, ActivityType.Manuscripts, ActivityType.Turntable];

    protected override IReadOnlyList<ActivityType> Kinds => kinds;

    protected override string? TemplateOf(ActivityType type) => type switch
    {
        ActivityType.DogTreasure => DogTreasureActivityCardSpine.TemplatePath,
        ActivityType.Manuscripts => ManuscriptsActivityCardSpine.TemplatePath,
        ActivityType.Turntable => TurntableActivityCardSpine.TemplatePath,
        _ => null,
    };

    protected override string TitleKeyOf(ActivityType type) => type switch
    {
        ActivityType.Manuscripts => ManuscriptsActivityMainUI.TitleKey,
        ActivityType.Turntable => TurntableWindow.TitleKey,
        _ => DogTreasureActivityMainUI.TitleKey,
    };

    /// <summary>
    /// Opens the gift window with rewards from a screen point, a box skin and the event's title the box names; the
    /// first action runs when it opens, the second when it closes.
    /// </summary>
    public Action<List<SystemAwardItem>, Vector2, string, string, Action, Action> OpenGiftWindow { get; set; } = ShowGiftWindow;

    /// <summary>Whether a gift handed out by <see cref="GetAwards"/> is still on its way.</summary>
    public bool GetAward => getAward;

    public GProgressBar? ProgressBar => progressBar;

    /// <summary>The card's glow goes with its figures.</summary>
    public override void Dispose()
    {
        bgLightEffect?.DestroyTheEffect();
        bgLightEffect = null;
        base.Dispose();
    }

    public bool IsFullPlaying => showFull?.Playing == true;

    protected override void ShowFigure(ActivityController controller, ActivityCardSpine? figure, bool forWonLevel)
    {
        showFull?.Stop();
        FGUIUtils.SetVisible(tagBar, true);
        FGUIUtils.SetVisible(awardGiftIcon, true);
        FGUIUtils.SetVisible(progressBar, true);
        switch (controller)
        {
            case DogTreasureActivityController dog: ShowDogTreasure(dog); break;
            case ManuscriptsActivityController manuscripts: ShowManuscripts(manuscripts); break;
            case TurntableActivityController turntable: ShowTurntable(turntable, figure as TurntableActivityCardSpine); break;
        }
    }

    void ShowDogTreasure(DogTreasureActivityController dog)
    {
        SetBar(BonesPerGift, dog.UserModel.bonesCount % BonesPerGift);
        SetGiftIcon(ManuscriptsGiftIcon.Last);
    }

    void ShowManuscripts(ManuscriptsActivityController manuscripts)
    {
        var model = manuscripts.UserModel;
        SetBar(manuscripts.GetRewardLevelStep(), model.curRewardLevelCount - manuscripts.GetLastRewardLevelStep());
        num = model.levelCount;
        if (model.boxChange)
        {
            model.boxChange = false;
            num--;
        }
        int icon = ManuscriptsGiftIcon.For(num, manuscripts.RewardSteps);
        SetGiftIcon(Math.Min(icon, ManuscriptsGiftIcon.Last));
        if (icon > ManuscriptsGiftIcon.Last)
        {
            FGUIUtils.SetVisible(awardGiftIcon, false);
            FGUIUtils.SetVisible(progressBar, false);
        }
    }

    /// <summary>
    /// The bar shows the spin before this win, then runs to the current win count; a full wheel lights the card's
    /// background and plays "full1". The figure shows the current wheel's grand prize.
    /// </summary>
    void ShowTurntable(TurntableActivityController turntable, TurntableActivityCardSpine? figure)
    {
        var model = turntable.UserModel;
        // The wheel's prize stands on its figure: the bar ends in no gift picture.
        FGUIUtils.SetVisible(awardGiftIcon, false);
        int max = model.GetCurTurntableMaxDrawCount(), wins = model.GetCurWinCount();
        bgLightEffect ??= new UIEffectManager(TurntableActivityCardSpine.LightEffectPath, bgEffect);
        SetBar(max, Math.Max(0, wins - 1));
        After(0.55f, () => progressBar?.TweenValue(wins, 0.2f).OnComplete(() =>
        {
            if (wins != max) return;
            bgLightEffect.ShowEffect(UIEffectManager.ShowType.Zoom, LightShowTime, null);
            showFull?.Play(-1, 0, null);
        }));
        figure?.SetCoinNum(model.GetCurfirstPrize()?.num ?? 0);
    }

    /// <summary>Whether the turntable's background light is on.</summary>
    public bool IsLightShown => bgLightEffect?.effect is { ActiveSelf: true };

    void SetBar(double max, double value)
    {
        if (progressBar == null) return;
        progressBar.Max = Math.Max(max, 1);
        progressBar.Value = Math.Max(0, value);
    }

    void SetGiftIcon(int icon)
    {
        if (awardGiftIcon != null) awardGiftIcon.Texture = UITool.GetBoxSprite(icon);
    }

    protected override void PlayFigureChange(bool end)
    {
        switch (activityType)
        {
            case ActivityType.DogTreasure:
                Figure?.ShowAdd(0, 1, false);
                ShowDogTreasureActivityAward(false);
                break;
            case ActivityType.Manuscripts:
                ShowManuscriptsActivityAward(false);
                break;
        }
    }

    /// <summary>
    /// At the end of a won level: hands out the gifts that fell due, one window after another, or grants a due
    /// turntable spin; <paramref name="callBack"/> lets the panel go on once that is over (at once when nothing is due).
    /// </summary>
    public void GetAwards(Action callBack) => GetAwards(callBack, null);

    /// <summary>As <see cref="GetAwards(Action)"/>; <paramref name="hidePanel"/> runs before the wheel window opens over the panel.</summary>
    public void GetAwards(Action callBack, Action? hidePanel)
    {
        getCallBack = callBack;
        if (Controller is DogTreasureActivityController dog && Figure != null && dog.UserModel.bonesCache > 0)
        {
            getAward = true;
            ShowDogTreasureActivityAward(true);
            return;
        }
        if (Controller is ManuscriptsActivityController manuscripts && manuscripts.UserModel.curRewardLevelCount < manuscripts.UserModel.levelCount)
        {
            getAward = true;
            ShowManuscriptsActivityAward(true);
            return;
        }
        if (Controller is TurntableActivityController turntable && turntable.UserModel.RequestDraw())
        {
            hidePanel?.Invoke();
            if (!TurntableActivityMainUI.ShowWindow(WindowName.None, Finish)) Finish();
            return;
        }
        Finish();
    }

    void Finish()
    {
        getAward = false;
        var next = getCallBack;
        getCallBack = null;
        next?.Invoke();
    }

    /// <summary>Opens the gift window from the gift icon; the bar empties when it opens and <paramref name="again"/> runs when it closes.</summary>
    void HandOut(List<SystemAwardItem> rewards, string skin, Action again)
    {
        After(IconHideDelay, () => FGUIUtils.SetVisible(awardGiftIcon, false));
        var from = awardGiftIcon?.LocalToRoot(Vector2.Zero) ?? Vector2.Zero;
        var source = LangConfig.Current.GetLangByKey(TitleKeyOf(activityType));
        OpenGiftWindow(rewards, from, skin, source, () => { if (progressBar != null) progressBar.Value = 0; }, again);
    }

    static void ShowGiftWindow(List<SystemAwardItem> rewards, Vector2 from, string skin, string source, Action opened, Action closed)
    {
        if (FairyUIManager.Instance is not { } windows)
        {
            closed();
            return;
        }
        windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, new FairyWindowInfo(null, "frame/hide", () =>
        {
            GiftWindow2.Instance?.Show(rewards, from, GiftWindow2.giftStarZoom4, skin, RewardSourceTexts.Event, "", WindowName.UserInfoWindow, source);
            opened();
        }, closed, true));
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    static void After(float delay, Action action) => Timers.Inst.Add(delay, 1, _ => action());

    public override void SetFadeOut()
    {
        base.SetFadeOut();
        showFull?.Stop();
        if (FigureOf(ActivityType.Turntable) != null) bgLightEffect?.HideEffect(UIEffectManager.ShowType.Zoom, LightHideTime);
    }

    protected override IEnumerable<ActivityCardSpine> VisibleFigures() =>
        new[] { FigureOf(ActivityType.DogTreasure), FigureOf(ActivityType.Manuscripts) }.OfType<ActivityCardSpine>();
}
