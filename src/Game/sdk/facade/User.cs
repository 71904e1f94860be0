using Platform;

namespace Pelk;

/// <summary>
/// The facade's user wrapper. Its start makes the receiving object "JavaCallback11" (kept across loads) and
/// hands it to the user module, which adds its receiver to it.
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
        module.doInit(receiver);
    }
}
