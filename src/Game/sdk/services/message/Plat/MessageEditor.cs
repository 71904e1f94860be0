using UCommonModule;

namespace LStarnook.Message.Plat;

/// <summary>The desktop stub of the message service; it takes the last id as an integer.</summary>
public sealed class MessageEditor : IMessage
{
    const string Dll = "LStarnookPCEditor";
    const string Class = "LStarnookPCEditor_Message";

    public bool SendMsg(string msg, string callbackname, string method) => TestHelper.invoke(Dll, Class, "doSendMsg", [msg, callbackname, method]);

    public bool GetMsg(int lastId, string callbackname, string method) => TestHelper.invoke(Dll, Class, "doGetMsg", [lastId, callbackname, method]);
}
