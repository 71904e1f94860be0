using LStarnook.Internal;

namespace LStarnook.Heart.Plat;

/// <summary>The store build's heartbeat, on the account class.</summary>
public sealed class HeartGP : IHeart
{
    public bool Heart(string callbackname, string method) => AndroidHelper.CallStatic(AndroidHelper.GP.AccountJAVA, "doHeart", callbackname, method);
}
