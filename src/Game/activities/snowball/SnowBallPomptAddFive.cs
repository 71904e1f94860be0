using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Give up the snowballs?": shown before a counted level is left or given up, with the snow level about to drop
/// and the points a win would have paid. Continuing plays on (after giving up when out of moves, the extra-moves
/// offer opens again); quitting leaves the level the way the player asked.
/// </summary>
public class SnowBallPomptAddFive : LevelGiveUpPrompt<SnowBallPomptAddFive>
{
    public const string ContinueButtonName = "btnContinue";

    public SkeletonAnimation? _awardAnim;
    public UITextLanguage? _des;

    /// <summary>The controller the prompt reads; the running event's unless set.</summary>
    public Func<SnowBallActivityController?> Controller { get; set; } = () => ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent);

    protected override void Awake()
    {
        base.Awake();
        _awardAnim ??= GetComponentInChildren<SkeletonAnimation>(true);
        _des ??= GetComponentsInChildren<UITextLanguage>(true).FirstOrDefault(t => t.GameObject.Name == "des");
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == ContinueButtonName) button.OnClick.AddListener(KeepPlaying);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (Controller() is not { } controller || !controller.IsCanGetAwardsInLevel(App.GameManager.Instance?.CurrLevelStatus)) return;
        int level = controller.GetPeriod() == ActivityPeriod.Started ? controller.UserModel.lastPlayerSnowLevel : -1;
        level = Math.Min(level, controller.Tables.staticItem.snowMaxLv);
        PlayLevelDrop(level);
        if (_des != null) _des.arg = controller.GetTotalScore(true).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"lv{L}Tolv{L-1}" once, then "lv{L-1}" looping.</summary>
    public void PlayLevelDrop(int level)
    {
        if (_awardAnim?.AnimationState is not { } state) return;
        string I(int n) => n.ToString(CultureInfo.InvariantCulture);
        state.SetAnimation(0, "lv" + I(level) + "Tolv" + I(level - 1), false);
        state.AddAnimation(0, "lv" + I(level - 1), true, 0);
    }

    protected override void Hide() => PopupPanelManager.Current?.HideSnowBallPomptAddFive(this);
}
