using System.Globalization;
using Platform;
using QDRuna.Utils;

namespace LAdModule.Basic;

/// <summary>The result object of the configuration request: runs its callback with the reply, logs it, and removes its whole object.</summary>
public sealed class ADStringCallback : Behaviour
{
    public const string METHOD = "OnResult";

    public Action<string>? callback;
    public bool autoDestroy = true;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static ADStringCallback newInstance(string tag, Action<string>? callback)
    {
        var name = tag + "_Result_Callback_" + TimeUtil.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var component = new GameObject(name).AddComponent<ADStringCallback>();
        component.callback = callback;
        return component;
    }

    public void OnResult(string data)
    {
        callback?.Invoke(data ?? "");
        LogHelper.logI("ADStringCallback OnResult: {0}", data);
        if (autoDestroy) Destroy(GameObject);
    }
}
