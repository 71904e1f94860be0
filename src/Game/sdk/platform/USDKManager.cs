/*
 * Keeps one live manager per runtime scope and turns a build symbol into a channel SDK and a
 * channel value. Awake claims the shared slot, which Instance reads before it searches for or
 * creates a component. Initialize reads scriptDefineSymbol, so the symbol must be set before that
 * call; until then sdkInstance is the plain one.
 */
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The persistent "SDKManager": picks the channel SDK from the build's channel symbol (the linker settings'
/// "scriptDefineSymbol") and keeps its instance, which quitting the game goes through.
/// </summary>
public sealed class USDKManager : Behaviour
{
    public const string ObjectName = "SDKManager";

    sealed class Slot
    {
        public USDKManager? instance;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public USDKInstance sdkInstance = new();
    public string scriptDefineSymbol = "";
    public bool lowDevice;

    public static USDKManager Instance
    {
        get
        {
            if (slot.Value.instance is { IsDestroyed: false } live) return live;
            return GameObject.FindObjectOfType<USDKManager>() ?? new GameObject(ObjectName).AddComponent<USDKManager>();
        }
    }

    protected override void Awake()
    {
        var s = slot.Value;
        // A destroyed holder does not block the slot, so a later manager can take over; a second
        // live one destroys itself before reaching DontDestroyOnLoad.
        if (s.instance is { IsDestroyed: false } && s.instance != this)
        {
            Destroy(this);
            return;
        }
        s.instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void Initialize()
    {
        Log.Info("scriptDefineSymbol===" + scriptDefineSymbol);
        // Type and channel are chosen as a pair because their numbers differ: Baidu is 2 in
        // USDKType but 4 in UGameChannel. Invariant lowercasing lets "QIHOO" match under any
        // culture; null or unknown text gives None and Default.
        var (type, channel) = (scriptDefineSymbol ?? "").ToLowerInvariant() switch
        {
            "baidu" => (USDKType.Baidu, UGameChannel.Baidu),
            "qihoo" => (USDKType.Qihoo, UGameChannel.Qihoo360),
            "letv" => (USDKType.LeTV, UGameChannel.LeTV),
            "pps" => (USDKType.PPS, UGameChannel.PPS),
            "anzhi" => (USDKType.AnZhi, UGameChannel.AnZhi),
            "momo" => (USDKType.Momo, UGameChannel.Momo),
            _ => (USDKType.None, UGameChannel.Default),
        };
        sdkInstance = USDKFactory.CreateSDKInstance(type);
        // Set before Init, so channel hooks that read curChannel see the new value.
        USDKUtils.curChannel = channel;
        if (!LStarnook.Internal.ServiceRoad.UseEditorStubs) sdkInstance.Init();
    }

    public static string GetChannelSymbol(UGameChannel channel) => channel switch
    {
        UGameChannel.Qihoo360 => "Qihoo",
        UGameChannel.Baidu => "Baidu",
        UGameChannel.PPS => "PPS",
        UGameChannel.AnZhi => "AnZhi",
        UGameChannel.Momo => "Momo",
        UGameChannel.LeTV => "LeTV",
        _ => "",
    };
}
