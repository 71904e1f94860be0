using System.Globalization;
using Platform;
using LStarnook.Internal;

namespace URankModule;

/// <summary>
/// The receiver of one rank-module request: a scene object named tag + "_Result_Callback_" + ticks that survives
/// scene changes (ticks strictly increasing, so two requests in one tick never share an object); its "OnResult"
/// hands the reply to the handler once and removes the object.
/// </summary>
public sealed class URankModule_StringCallback : Behaviour
{
    public const string METHOD = "OnResult";

    Action<string>? callback;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>The new object's name; without a handler no object is made and the name is empty.</summary>
    public static string newInstance(string tag, Action<string>? callback)
    {
        if (callback == null) return "";
        var name = tag + "_Result_Callback_" + LStarnook_StringCallback.NextTicks().ToString(CultureInfo.InvariantCulture);
        new GameObject(name).AddComponent<URankModule_StringCallback>().callback = callback;
        return name;
    }

    public void OnResult(string data)
    {
        var handler = callback;
        callback = null;
        Destroy(GameObject);
        handler?.Invoke(data ?? "");
    }

    /// <summary>Removes the object of a request that nothing will answer.</summary>
    public static void Discard(string name)
    {
        if (name.Length > 0 && GameObject.Find(name) is { } target) Destroy(target);
    }
}
