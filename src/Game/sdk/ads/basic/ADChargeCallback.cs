using Platform;

namespace LAdModule.Basic;

/// <summary>The one charge-video object "AdChargeObj", made at module start; its "showAd" message asks the module for a charge video.</summary>
public sealed class ADChargeCallback : Behaviour
{
    static readonly QDRuna.RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder
    {
        public ADChargeCallback? ins;
    }

    public bool autoDestroy;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static ADChargeCallback newInstance()
    {
        var h = holder.Value;
        if (h.ins == null || h.ins.IsDestroyed) h.ins = new GameObject("AdChargeObj").AddComponent<ADChargeCallback>();
        return h.ins;
    }

    public void showAd()
    {
        LogHelper.logI("request showAd");
        LAdsAPI.ShowChargeVideo();
        if (autoDestroy) Destroy(GameObject);
    }
}
