using Platform.UI;

namespace QDRuna.Activities;

/// <summary>
/// The flower garden's button on the home window: shown while the event runs with the time left; it pops up the
/// flowers planted since the last visit ("+2"), its light after 0.2 s and the home window's pulse after 1 s.
/// </summary>
public sealed class FlowerPlantingMainCardBtn(GComponent parent, Action<Action?> pulse)
    : EventCountCardButton<FlowerPlantingActivityController, FlowerPlantingActivityUserMode>(nameof(FlowerPlantingMainCardBtn), parent, 200, 0, false, pulse)
{
    public GComponent? addFlowerTip => Tip;
    public GTextField? addBombCountText1 => TipCount;

    protected override FlowerPlantingActivityController? FindController()
        => ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting);

    protected override FlowerPlantingActivityUserMode? ModelOf(FlowerPlantingActivityController controller) => controller.UserModel;

    protected override int Unshown
    {
        get => userModel?.lastFlowersInMainBtn ?? 0;
        set { if (userModel != null) userModel.lastFlowersInMainBtn = value; }
    }

    protected override void Attach(FlowerPlantingActivityController controller) => controller.Card = this;

    protected override void Detach(FlowerPlantingActivityController controller)
    {
        if (controller.Card == this) controller.Card = null;
    }

    /// <summary>Pops up the flowers not yet shown; <paramref name="endAC"/> runs when the tip has ended (at once with none).</summary>
    public void AddFlowerCount(Action? endAC) => AddCount(endAC);

    /// <summary>A play button was pressed: the flowers count as shown and the event's pending end runs now.</summary>
    public void HideFlowerFly() => HideFly();
}
