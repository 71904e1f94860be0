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
        cardTagTitle = FGUIUtils.GetGTextField(cardTag, "text1");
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
