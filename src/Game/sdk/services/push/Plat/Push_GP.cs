using System.Globalization;
using LSDKInterface.Inf;
using LStarnook.Internal;

namespace LSDKInterface.GP;

/// <summary>
/// The store build's local notifications on the platform's general class: the delay as an integer, the time
/// and the id as decimal texts. A failing Java call refuses the request, so its caller answers at once.
/// </summary>
public sealed class Push_GP : IPush
{
    public override bool sendPushDelay(int delayTime, string sendtitle, string sendcontent, string ObjectName, string CallbackName)
        => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "sendPushDelay", delayTime, sendtitle, sendcontent, ObjectName, CallbackName);

    public override bool sendPush(long sendtime, string sendtitle, string sendcontent, string ObjectName, string CallbackName)
        => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "sendPush", sendtime.ToString(CultureInfo.InvariantCulture), sendtitle, sendcontent, ObjectName, CallbackName);

    public override bool delPush(long messageId, string ObjectName, string CallbackName)
        => AndroidHelper.CallStatic(AndroidHelper.GP.GPSDKJAVA, "delPush", messageId.ToString(CultureInfo.InvariantCulture), ObjectName, CallbackName);
}
