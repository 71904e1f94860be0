using System.Globalization;
using Platform.UI.Widgets;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Give up?": shown before a counted level with collected inspiration is left or given up, naming the inspiration
/// at stake. Keep playing returns to the level (after giving up when out of moves, the extra-moves offer opens
/// again); give up leaves the level the way the opener said.
/// </summary>
public class TimeLimitedDecoAddFive : LevelGiveUpPrompt<TimeLimitedDecoAddFive>
{
    public const string KeepPlayingButtonName = "btnKeepPlaying", GiveUpButtonName = "btnGiveUp";

    public UITextLanguage? _des;

    /// <summary>The event's controller; the activity manager's unless set.</summary>
    public Func<TimeLimitedDecorActivityController?> Controller { get; set; }
        = () => ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);

    protected override void Awake()
    {
        base.Awake();
        _des ??= GetComponentsInChildren<UITextLanguage>(true).FirstOrDefault(t => t.GameObject.Name == "textDes");
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == KeepPlayingButtonName) button.OnClick.AddListener(KeepPlaying);
            else if (button.GameObject.Name == GiveUpButtonName) button.OnClick.AddListener(OnClose);
        }
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (Controller() is not { } controller || !controller.IsCanGetAwardsInLevel(App.GameManager.Instance?.CurrLevelStatus)) return;
        if (_des != null) _des.arg = (LevelController.Current?.levelLog?.inspiration ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Hide() => PopupPanelManager.Current?.HideTimeLimitedDecoAddFive(this);
}
