using Platform;

namespace Pelk;

/// <summary>
/// The facade's user wrapper. Its start makes the receiving object "JavaCallback11" (kept across loads) and
/// its receiver <see cref="SDKCallbackInf"/> and hands it to the user module.
/// </summary>
public sealed class User
{
    public const string ReceiverObject = "JavaCallback11";

    public static IUser? Module => PelkControl.getUserImpl();

    public void Init()
    {
        if (Module is not { } module) return;
        var receiver = GameObject.Find(ReceiverObject) ?? new GameObject(ReceiverObject);
        Behaviour.DontDestroyOnLoad(receiver);
        var inf = receiver.GetComponent<SDKCallbackInf>() ?? receiver.AddComponent<SDKCallbackInf>();
        inf.callback = PelkSDK.mInf;
        module.doInit(receiver);
    }

    /// <summary>Changes the player's nickname on the platform; the handler hears (success, reply).</summary>
    public void updateUserInfo(string nickname, string phone, Action<bool, string>? callback)
    {
        if (Module is not { } module) return;
        module.mUpdateNicknameCallback = callback;
        module.updateUserInfo(nickname, phone);
    }
}
