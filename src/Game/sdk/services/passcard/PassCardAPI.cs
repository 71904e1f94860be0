using LStarnook.Internal;
using LStarnook.PassCard.Plat;

namespace LStarnook.PassCard;

/// <summary>Sends the club reward of a bought season pass to the player's club; the callback gets the reply text, or "" when refused.</summary>
public static class PassCardAPI
{
    static readonly ServiceImplementation<IPassCard> impl = new(() => new PassCardEditor(), () => new PassCardGP());

    public static IPassCard Impl => impl.Value;

    public static void SendPassCardReward(string msg, Action<string> callback)
        => ServiceCall.SendText("SendPassCardReward", callback, (cb, m) => Impl.SendPassCardReward(msg, cb, m));
}
