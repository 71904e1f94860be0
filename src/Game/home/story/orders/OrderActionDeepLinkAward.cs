namespace QDRuna.Home;

/// <summary>The reward of an opened link; it never shows anything and stays queued.</summary>
public sealed class OrderActionDeepLinkAward : IOrderAction
{
    public IOrderActionType CurrOrderActionType() => IOrderActionType.DeepLinkAward;

    /// <summary>Nothing to show; the kind keeps its place in the queue.</summary>
    public bool Execute() => false;
}
