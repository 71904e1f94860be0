using System.Globalization;
using LStarnook.Internal;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's receiver of one asynchronous answer: a scene object named tag + "_Result_Callback_" + ticks that
/// survives scene loads; the platform side sends it "OnResult". After the answer it removes its object (only
/// itself when the object is "SDKLinkUI").
/// </summary>
public sealed class UTools_StringCallback : Behaviour
{
    const string NameInfix = "_Result_Callback_";

    public Action<string>? callback;
    public bool autoDestroy = true;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>The name of a new receiver for the callback; "" and no object without one.</summary>
    public static string newInstance(string tag, Action<string>? callback)
    {
        if (callback == null) return "";
        var name = tag + NameInfix + LStarnook_StringCallback.NextTicks().ToString(CultureInfo.InvariantCulture);
        new GameObject(name).AddComponent<UTools_StringCallback>().callback = data => callback(data);
        return name;
    }

    public void OnResult(string data)
    {
        var answer = callback;
        if (autoDestroy)
        {
            callback = null;
            if (Name.Contains(USDKLinker.LinkObject, StringComparison.Ordinal)) Destroy(this);
            else Destroy(GameObject);
        }
        answer?.Invoke(data ?? "");
    }
}
