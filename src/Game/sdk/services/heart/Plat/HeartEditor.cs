using UCommonModule;

namespace LStarnook.Heart.Plat;

/// <summary>The desktop stub of the heartbeat.</summary>
public sealed class HeartEditor : IHeart
{
    public bool Heart(string callbackname, string method) => TestHelper.invoke("LStarnookPCEditor", "LStarnookPCEditor_Heart", "doHeart", [callbackname, method]);
}
