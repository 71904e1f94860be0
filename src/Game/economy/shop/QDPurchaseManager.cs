using Platform;

namespace QDRuna.Economy;

/// <summary>The purchase system's component on the game manager's scene object.</summary>
public sealed class QDPurchaseManager : Behaviour
{
    public bool Inited { get; private set; }

    /// <summary>Marks the purchase system ready; the store's products are asked for when the shop opens.</summary>
    public void Init() => Inited = true;
}
