using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The prompt that giving up a counted map-event level costs the energy spent on it: the energy slots (children
/// "shovel0", "shovel1", …) show the energy left full, the one at stake glowing and the rest empty, beside the
/// character "rurorar". A choice plays its strike and takes effect after its delay (0.5 s to keep playing, 0.9 s
/// to give up), so the animations play in full; presses during the delay do nothing.
/// </summary>
public abstract class MapEventQuitLevelPrompt : PopupPanel
{
    public const double ContinueDelay = 0.5, GiveUpDelay = 0.9;

    public SkeletonAnimation?[] _shovels = [];
    public SkeletonAnimation? _curShovel, _rurorar;
    public double delayCloseTime;
    public bool userChoseContinue;

    /// <summary>Confirms the quit of the running level; the level controller's by default.</summary>
    public Action ConfirmQuit { get; set; } = () => LevelController.Current?.ComfirmQuitGame();

    protected abstract ActivityType EventType { get; }

    /// <summary>The event fired when the player gave up a failed level, on which the out-of-moves offer closes.</summary>
    protected abstract string CloseEvent { get; }

    /// <summary>Whether the prompt was opened by a failed level.</summary>
    protected abstract bool QuitLevelFail { get; }

    /// <summary>The slot of the energy at stake, -1 while none is shown.</summary>
    public int AtStake { get; private set; } = -1;

    protected override void Awake()
    {
        base.Awake();
        if (_shovels.Length == 0)
            _shovels = [.. Enumerable.Range(0, MapEventActivityController.MAX_ENERGY_COUNT)
                .Select(i => TransformUtil.FindSubChild(Transform, "shovel" + i)?.GameObject.GetComponent<SkeletonAnimation>())];
        _rurorar ??= TransformUtil.FindSubChild(Transform, "rurorar")?.GameObject.GetComponent<SkeletonAnimation>();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == "btnKeepPlaying") button.OnClick.AddListener(KeepPlaying);
            else if (button.GameObject.Name == "btnGiveUp") button.OnClick.AddListener(OnClose);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        var manager = ActivityManager.Instance;
        if (manager?.GetController<MapEventActivityController>(EventType) is { } controller
            && manager.IsCanGetAwardsInLevel(EventType, GameManager.Instance?.CurrLevelStatus)
            && controller.GetUserModel() is IMapEventEnergyModel model)
            ShowSlots(model.energyLeft);
        SpineUtil.PlayAnim(_rurorar, "strike_2", false, 0);
    }

    /// <summary>Slots below the energy left are full, the one at stake glows, the rest are empty.</summary>
    public void ShowSlots(int energyLeft)
    {
        if (_shovels.Length == 0) return;
        int k = Math.Clamp(energyLeft, 0, _shovels.Length - 1);
        for (int i = 0; i < _shovels.Length; i++)
            SpineUtil.PlayAnim(_shovels[i], i < k ? "still_1" : i > k ? "still_0" : "still_2", true, 0);
        _curShovel = _shovels[k];
        AtStake = k;
        OnEnergyAtStake(k);
    }

    /// <summary>Hook for the prompt that remembers the energy at stake.</summary>
    protected virtual void OnEnergyAtStake(int slot)
    {
        // Only one of the twins keeps it.
    }

    bool Inert => IsShowingOrHiding() || delayCloseTime > 0;

    public void KeepPlaying()
    {
        if (Inert) return;
        SpineUtil.PlayAnim(_curShovel, "strike_1", false, 0);
        SpineUtil.PlayAnim(_rurorar, "strike_1", false, 0);
        delayCloseTime = ContinueDelay;
        userChoseContinue = true;
    }

    public override void OnClose()
    {
        if (Inert) return;
        SpineUtil.PlayAnim(_curShovel, "strike_2", false, 0);
        delayCloseTime = GiveUpDelay;
        userChoseContinue = false;
        OnGiveUp();
    }

    /// <summary>Hook for the sound of giving up.</summary>
    protected virtual void OnGiveUp()
    {
        // Only one of the twins plays a sound.
    }

    protected override void Update()
    {
        if (delayCloseTime <= 0) return;
        delayCloseTime -= Time.DeltaTimeAsDouble;
        if (delayCloseTime > 0) return;
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
        if (userChoseContinue) return;
        if (QuitLevelFail) EventManager.ExecuteEvent(CloseEvent);
        else ConfirmQuit();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        if (delayCloseTime <= 0) OnClose();
        return true;
    }
}
