using System.Globalization;
using LStarnook.Internal;

namespace LStarnook.Message.Plat;

/// <summary>The store build's message service; the Java side spells its method "getMeaagse" and takes the id as decimal text.</summary>
public sealed class MessageGP : IMessage
{
    public bool SendMsg(string msg, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.MessageJAVA, "sendMessage", msg, callbackname, method);

    public bool GetMsg(int lastId, string callbackname, string method)
        => AndroidHelper.CallStatic(AndroidHelper.GP.MessageJAVA, "getMeaagse", lastId.ToString(CultureInfo.InvariantCulture), callbackname, method);
}
