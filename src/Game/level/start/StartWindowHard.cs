using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The start window of a hard level: the normal start window on its own layout, with its own reason, the
/// hard-level tip on the card tag, no tutorials, and a selection that never outlives a level start.
/// </summary>
public sealed class StartWindowHard : StartGameWindow
{
    public const string startHard = "ui.starthardWindow_tips";

    sealed class Shared
    {
        public StartWindowHard? instance;
        public ShowStartBoxReason reason = ShowStartBoxReason.fromMapButton;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static new StartWindowHard? instance => shared.Value.instance;

    static ShowStartBoxReason _showStartBoxReason
    {
        get => shared.Value.reason;
        set => shared.Value.reason = value;
    }

    public GTextField? cardTagTitle;
    public GGraph? diffuseEffect;
    /// <summary>The tip tag's light, from the window's opening to its hiding.</summary>
    public UIEffectManager? diffuseEffectLight;
    float roleInitY;

    public static new ShowStartBoxReason Reason => _showStartBoxReason;

    public static new void SetForFailPage(ShowStartBoxReason showStartBoxReason) => _showStartBoxReason = showStartBoxReason;

    public static new FairyWindowInfo OpenInfo(ShowStartBoxReason reason) =>
        new(StartGameArr.tanru, StartGameArr.tanchu, () => SetForFailPage(reason), null, false);

    protected override string ComponentName => "StartWindowHard";
    protected override string LevelPanelName => "backHard";
    protected override string UpdatePropEvent => HARD_UPDATE_PROP;
    protected override bool KeepsCardTag => true;
    protected override ShowStartBoxReason CurrentReason => _showStartBoxReason;

    public override WindowName GetWindowName() => WindowName.StartWindowHard;

    protected override void OnInit()
    {
        shared.Value.instance = this;
        base.OnInit();
        cardTagTitle = FGUIUtils.GetGTextField(cardTag, StartGameArr.text1);
        diffuseEffect = FGUIUtils.GetGGraph(cardTag, StartGameArr.diffuseEffect);
        FGUIUtils.SetVisible(groupActivityCard, false);
        beUpdate = true;
    }

    protected override void RememberRoleRest() => roleInitY = roleSpine?.Y ?? 0;

    /// <summary>The character stands 50 units below its layout place, at every opening.</summary>
    protected override float RoleShowY => roleInitY + 50;

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        diffuseEffectLight ??= new UIEffectManager(StartGameArr.diffuseEffectURL, diffuseEffect);
    }

    protected override void OnShown()
    {
        base.OnShown();
        OpenEffect();
        if (activityCard1?.CheckActivityCardActive() == true || activityCard2?.CheckActivityCardActive() == true)
            FGUIUtils.SetVisible(groupActivityCard, true);
    }

    protected override void BeforeHideAnimation()
    {
        CloseEffect();
        base.BeforeHideAnimation();
    }

    /// <summary>Restarts the tip's light and shows it again every 7 seconds.</summary>
    public void OpenEffect() => diffuseEffectLight?.ShowEffectForLoop(TagLightPeriod);

    public const float TagLightPeriod = 7;

    /// <summary>Stops the tip's light loop and destroys the light.</summary>
    public void CloseEffect()
    {
        diffuseEffectLight?.HideEffectForLoop(true);
        diffuseEffectLight = null;
    }

    /// <summary>The hard window keeps the card group's visibility at each show.</summary>
    protected override void BeforeShowActivityCards() { }

    /// <summary>No timer: the per-frame hook refreshes the cards' time left.</summary>
    protected override void AddActivityCardTimer() { }

    protected override void Update(object? param) => UpdateTime(param);

    protected override bool ClearsCardTapsOnLeave => false;

    protected override void GoBackFromEvent()
    {
        base.GoBackFromEvent();
        clickCard = false;
    }

    protected override void UpdateWindowView()
    {
        base.UpdateWindowView();
        FGUIUtils.SetText(cardTagTitle, LangConfig.Current.GetLangByKey(startHard));
        FairyUIManager.Instance?.AutoSetText(cardTagTitle);
    }

    /// <summary>No tutorial plays here, and the reason stays as the caller set it.</summary>
    protected override void CheckTutor() { }

    protected override void AfterPropsRecorded() => ClearSelectList();
}
