using LStarnook.Internal;
using LStarnook.Message.Plat;

namespace LStarnook.Message;

/// <summary>The club chat: send a message, and fetch the messages newer than an id. Each callback gets the reply text, or "" at once when refused.</summary>
public static class MessageAPI
{
    static readonly ServiceImplementation<IMessage> impl = new(() => new MessageEditor(), () => new MessageGP());

    public static IMessage Impl => impl.Value;

    public static void SendMsg(string msg, Action<string> callback) => ServiceCall.SendText("SendMsg", callback, (cb, m) => Impl.SendMsg(msg, cb, m));

    public static void GetMsg(int lastId, Action<string> callback) => ServiceCall.SendText("GetMsg", callback, (cb, m) => Impl.GetMsg(lastId, cb, m));
}
