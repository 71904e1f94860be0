namespace LSDKInterface.Inf;

/// <summary>
/// Local notifications. Each operation ends with the result object's name and method and answers whether the
/// request was handed over; an implementation that does not offer one refuses it.
/// </summary>
public abstract class IPush
{
    public virtual bool sendPushDelay(int delayTime, string sendtitle, string sendcontent, string ObjectName, string CallbackName) => false;

    public virtual bool sendPush(long sendtime, string sendtitle, string sendcontent, string ObjectName, string CallbackName) => false;

    public virtual bool delPush(long messageId, string ObjectName, string CallbackName) => false;
}
