using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's link to the platform SDK: the app id, the distribution channel and the desktop test switches
/// (read from the built-in settings "Sdk/USDKLinker"), and the toolkit's object layout, built once: the SDK
/// bridge on "SDKLinkUI" and the pay-result receiver, payment component and payment SDK on "JavaInterface".
/// </summary>
public sealed class USDKLinker : Behaviour
{
    public const string SettingsPath = "Sdk/USDKLinker";
    public const string LinkObject = Pelk.SDKLinkUI.ObjectName;
    public const string JavaInterfaceObject = "JavaInterface";

    sealed class Slot
    {
        public USDKLinker? instance;
        public bool quietLookup;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public int appId = 1;
    public string testUIDPC = "";
    public bool isGPGame;
    public bool mIsCTCardPC;
    public bool mIsCMUserPC;
    public bool mIsCUCardPC;
    public bool mIsSpecialUserPC;
    public bool mNeedShowSmallGiftPushPC;
    public bool useTestPayConfirmPC;
    public bool mIsMonthlyStatusPC;
    public string testParamKey = "";
    public string testParamValue = "";
    public bool testInternetPC = true;
    /// <summary>Seconds after which a store charge that has not answered no longer blocks the next purchase.</summary>
    public double payBusyTimeoutSeconds = 3.0;
    public string chanelId = "";
    public bool hasInited;

    bool startsSdk = true;
    bool sdkStarted;

    /// <summary>
    /// The linker of the scene. Looked up when none is stored; a program that placed none gets one that holds the
    /// settings and the layout but starts no SDK, since only the start-up scene's linker starts it.
    /// </summary>
    public static USDKLinker Instance
    {
        get
        {
            var s = slot.Value;
            if (s.instance is { IsDestroyed: false } live) return live;
            if (GameObject.FindObjectOfType<USDKLinker>() is { } found)
            {
                s.instance = found;
                found.CreateLayout();
                return found;
            }
            s.quietLookup = true;
            try { return new GameObject(nameof(USDKLinker)).AddComponent<USDKLinker>(); }
            finally { s.quietLookup = false; }
        }
    }

    protected override void Awake()
    {
        Log.Info("Awake");
        DontDestroyOnLoad(GameObject);
        var s = slot.Value;
        startsSdk = !s.quietLookup;
        s.instance = this;
        ReadSettings();
        CreateLayout();
    }

    void ReadSettings()
    {
        if (Runtime.Current.Resources.LoadText(SettingsPath) is not { Length: > 0 } text) return;
        JsonObject? root;
        try { root = JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { root = null; }
        if (root == null)
        {
            Log.Error("[USDKLinker] " + SettingsPath + " is not a JSON object; the defaults stay.");
            return;
        }
        foreach (var field in typeof(USDKLinker).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.Name is nameof(chanelId) or nameof(hasInited) || root[field.Name] is not JsonValue value) continue;
            try { field.SetValue(this, value.Deserialize(field.FieldType)); }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                Log.Warning($"[USDKLinker] The setting {field.Name} is no {field.FieldType.Name}; the default stays.");
            }
        }
        if (!(payBusyTimeoutSeconds > 0) || !double.IsFinite(payBusyTimeoutSeconds)) payBusyTimeoutSeconds = 3.0;
    }

    /// <summary>Builds the toolkit's objects once; the start-up scene's linker then starts the SDK.</summary>
    public void CreateLayout()
    {
        Log.Info("CreateLayout: " + hasInited + ", " + startsSdk);
        if (hasInited) return;
        hasInited = true;
        if (GameObject.FindObjectOfType<UCorvane>() == null)
        {
            var link = new GameObject(LinkObject);
            link.Transform.SetParent(Transform);
            UCorvane.Instance = link.AddComponent<UCorvane>();
        }
        var java = GameObject.Find(JavaInterfaceObject);
        if (java == null)
        {
            java = new GameObject(JavaInterfaceObject);
            java.Transform.SetParent(Transform);
        }
        if (GameObject.FindObjectOfType<UJavaInterface>() == null) java.AddComponent<UJavaInterface>();
        if (GameObject.FindObjectOfType<UPayment>() == null) UPayment.Instance = java.AddComponent<UPayment>();
        var paySDK = GameObject.FindObjectOfType<UPaymentSDK>() ?? java.AddComponent<UPaymentSDK>();
        UPayment.Instance.paySDK ??= paySDK;
        if (startsSdk) Init();
    }

    /// <summary>The start-up scene's linker: the scene's (or a new) one, with the SDK started once.</summary>
    public static USDKLinker Place()
    {
        var linker = Instance;
        linker.Init();
        return linker;
    }

    /// <summary>Starts the payment SDK, the SDK bridge and the toolkit charge table, in that order; once per linker.</summary>
    public void Init()
    {
        if (sdkStarted) return;
        sdkStarted = true;
        UPayment.Instance.paySDK?.initPaymentSDK();
        UCorvane.Instance?.initSDK();
        UPaymentConfigManager.Initialize();
    }
}
