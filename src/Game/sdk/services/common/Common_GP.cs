using LSDKInterface.Inf;
using LStarnook.Internal;

namespace LSDKInterface.GP;

/// <summary>The store build's pages and account deletion on the platform's general class; a failing call refuses the request.</summary>
public sealed class Common_GP : ICommon
{
    public override bool JumpStoreCommentPage() => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "showGoogleReviewPage");

    public override bool JumpStoreAppPage() => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "jumpToGP");

    public override bool AccountCancellation(string objectName, string methodName)
        => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "AccountLogout", objectName, methodName);
}
