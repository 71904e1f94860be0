namespace QDRuna.Home;

/// <summary>The reward for connecting a social account; it never shows anything and stays queued.</summary>
public sealed class OrderActionFacebookConnectAward : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.FacebookConnectAward;

    /// <summary>Nothing to show; the kind keeps its place in the queue.</summary>
    public bool Execute() => false;
}
