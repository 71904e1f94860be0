using QDRuna.Utils;

namespace LStarnook.Internal;

/// <summary>
/// One request of a service facade: makes the result object under the operation's tag, hands its name and
/// "OnResult" to the implementation, and answers the caller's empty answer at once (before the facade returns)
/// when the implementation refuses. A refused request's object is removed, since nothing will answer it.
/// </summary>
internal static class ServiceCall
{
    public static void Send(string tag, Action<string> onReply, Func<string, string, bool> request, Action answerEmpty)
    {
        var receiver = LStarnook_StringCallback.createCallback(tag, onReply);
        if (request(receiver.Name, LStarnook_StringCallback.METHOD)) return;
        receiver.Discard();
        answerEmpty();
    }

    /// <summary>A request whose caller reads the raw reply text; a refused one answers the empty text.</summary>
    public static void SendText(string tag, Action<string> callback, Func<string, string, bool> request)
        => Send(tag, callback, request, () => callback(""));

    /// <summary>A reply as a JSON object, or nothing when it is empty or not an object.</summary>
    public static QDJSONObject? ReplyObject(string raw) => QDJSON.Deserialize(raw) is { isDict: true } json ? json : null;
}
