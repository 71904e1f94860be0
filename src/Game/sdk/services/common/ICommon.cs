namespace LSDKInterface.Inf;

/// <summary>The store pages and the account deletion; an implementation that does not offer one refuses it.</summary>
public abstract class ICommon
{
    public virtual bool JumpStoreCommentPage() => false;

    public virtual bool JumpStoreAppPage() => false;

    public virtual bool AccountCancellation(string objectName, string methodName) => false;
}
