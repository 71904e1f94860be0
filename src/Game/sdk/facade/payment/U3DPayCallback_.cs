using System.Globalization;
using Platform;
using QDRuna;
using QDRuna.Utils;

namespace Pelk;

/// <summary>
/// The receiver of one store request: an object named "U3DPayCallback_" + ticks + tag that survives scene
/// loads, to which the store sends "OnSuccess" or "OnFail". It answers once and then removes its object.
/// </summary>
public sealed class U3DPayCallback_ : Behaviour
{
    const string Prefix = "U3DPayCallback_";

    sealed class TickSource
    {
        public long last;
    }

    static readonly RuntimeScoped<TickSource> ticks = new(() => new TickSource());

    public event Action<string>? OnSuccessEvt;
    public event Action<string, string>? OnFailEvt;
    bool answered;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static U3DPayCallback_ Create(string tag)
        => new GameObject(Prefix + NextTicks().ToString(CultureInfo.InvariantCulture) + tag).AddComponent<U3DPayCallback_>();

    /// <summary>The local clock's ticks, strictly increasing so that two requests never share an object.</summary>
    static long NextTicks()
    {
        var source = ticks.Value;
        source.last = Math.Max(TimeUtil.LocalNow.Ticks, source.last + 1);
        return source.last;
    }

    public void OnSuccess(string data)
    {
        if (!Answer()) return;
        Log.Info("Pay OnSuccess");
        try
        {
            OnSuccessEvt?.Invoke(data ?? "");
        }
        finally
        {
            Destroy(GameObject);
        }
    }

    public void OnFail(string data)
    {
        if (!Answer()) return;
        Log.Info("Pay OnFail : " + data);
        var reply = PayConfigJson.Parse(data) as System.Text.Json.Nodes.JsonObject;
        try
        {
            OnFailEvt?.Invoke(PayConfigJson.Text(reply, "goodsId"), PayConfigJson.Text(reply, "msg"));
        }
        finally
        {
            Destroy(GameObject);
        }
    }

    bool Answer()
    {
        if (answered)
        {
            Log.Warning($"[U3DPayCallback_] {Name} has answered already; a second reply is dropped.");
            return false;
        }
        answered = true;
        return true;
    }
}
