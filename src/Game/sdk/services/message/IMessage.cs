namespace LStarnook.Message;

/// <summary>The club chat messages; each operation ends with the result object's name and method and answers whether it was handed over.</summary>
public interface IMessage
{
    bool SendMsg(string msg, string callbackname, string method);

    /// <summary><paramref name="lastId"/> is the highest message id the caller holds.</summary>
    bool GetMsg(int lastId, string callbackname, string method);
}
