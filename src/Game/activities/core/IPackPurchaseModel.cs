namespace QDRuna.Activities;

/// <summary>
/// The saved state of an event that sells a pack for real money: the purchase road tells it when one of its packs
/// was bought, so the event shows the pack as bought.
/// </summary>
public interface IPackPurchaseModel
{
    /// <summary>Marks the pack of that SDK item id bought.</summary>
    void SetBuy(int itemId);
}
