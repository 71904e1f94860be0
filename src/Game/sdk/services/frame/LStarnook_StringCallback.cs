using System.Globalization;
using Platform;
using QDRuna;
using QDRuna.Utils;

namespace LStarnook.Internal;

/// <summary>
/// The receiver of one service request: a scene object named tag + "_Result_Callback_" + ticks that survives
/// scene changes, to which the platform side sends the reply text as the message "OnResult". It hands the text
/// to the caller once and then removes its object (only itself when the object's name contains "SDKLinkUI", so
/// that the long-lived SDK object stays). With <see cref="autoDestroy"/> cleared it stays and hands over every
/// message.
/// </summary>
public sealed class LStarnook_StringCallback : Behaviour
{
    public const string METHOD = "OnResult";
    const string NameInfix = "_Result_Callback_";
    const string LinkObjectName = "SDKLinkUI";

    sealed class TickSource
    {
        public long last;
    }

    static readonly RuntimeScoped<TickSource> ticks = new(() => new TickSource());

    public Action<string>? callback;
    public bool autoDestroy = true;
    bool delivered;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static LStarnook_StringCallback createCallback(string tag, Action<string> callback)
    {
        var name = tag + NameInfix + NextTicks().ToString(CultureInfo.InvariantCulture);
        var component = new GameObject(name).AddComponent<LStarnook_StringCallback>();
        component.callback = data => callback(data);
        return component;
    }

    /// <summary>
    /// The local clock's ticks, made strictly increasing (the last value plus one when the clock has not moved),
    /// so that two requests in one tick never share an object and no reply reaches the wrong caller.
    /// </summary>
    internal static long NextTicks()
    {
        var source = ticks.Value;
        source.last = Math.Max(TimeUtil.LocalNow.Ticks, source.last + 1);
        return source.last;
    }

    public void OnResult(string data)
    {
        if (delivered)
        {
            Log.Warning($"[LStarnook_StringCallback] {Name} has answered already; a second reply is dropped.");
            return;
        }
        delivered = autoDestroy;
        try
        {
            callback?.Invoke(data ?? "");
        }
        finally
        {
            if (autoDestroy) Remove();
        }
    }

    /// <summary>Removes the object of a request that nothing will answer.</summary>
    internal void Discard() => Remove();

    void Remove()
    {
        if (Name.Contains(LinkObjectName, StringComparison.Ordinal)) Destroy(this);
        else Destroy(GameObject);
    }
}
