using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The lives-lack notice: it leaves the queue once the player has unlimited lives or none at all, and shows nothing.</summary>
public sealed class OrderActionLackEnergy : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.EnergyLack;

    public bool Execute()
    {
        if (GameManager.Instance?.User?.EnergyStatus is { } lives && (lives.IsUnLimitEnergy || lives.Energy < 1)) OrderActionManager.UnRegisterAction(this);
        return false;
    }
}
