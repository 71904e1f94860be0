using Platform.UI;

namespace QDRuna.Activities;

/// <summary>
/// The mini traveler's card in the home window's event column: shown while the event runs with the time left; it
/// pops up the level rolls won since it last showed them ("+3").
/// </summary>
public sealed class MiniTravelerMainCardBtn(GComponent parent, Action<Action?> pulse)
    : EventCountCardButton<MiniTravelerActivityController, MiniTravelerActivityUserModel>(nameof(MiniTravelerMainCardBtn), parent, 207, 35, true, pulse)
{
    /// <summary>The card's container in the event column.</summary>
    protected override GObject Container => (GObject?)parent.Parent ?? parent;

    public GComponent? addDiceTip => Tip;
    public GTextField? addDiceCountText => TipCount;

    protected override MiniTravelerActivityController? FindController()
        => ActivityManager.Instance?.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);

    protected override MiniTravelerActivityUserModel? ModelOf(MiniTravelerActivityController controller) => controller.UserModel;

    protected override int Unshown
    {
        get => userModel?.lastDiceCountInMainBtn ?? 0;
        set { if (userModel != null) userModel.lastDiceCountInMainBtn = value; }
    }

    protected override void Attach(MiniTravelerActivityController controller) => controller.Card = this;

    protected override void Detach(MiniTravelerActivityController controller)
    {
        if (controller.Card == this) controller.Card = null;
    }

    /// <summary>Pops up the level rolls not yet shown; <paramref name="endAC"/> runs when the tip has ended (at once with none).</summary>
    public void AddDiceCount(Action? endAC) => AddCount(endAC);

    /// <summary>The home window hides its flights: the rolls count as shown and the event's pending end runs now.</summary>
    public void HideDiceFly() => HideFly();
}
