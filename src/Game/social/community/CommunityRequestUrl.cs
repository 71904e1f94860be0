using Platform;

namespace QDRuna.Social;

/// <summary>
/// The club service's request addresses, held on the game manager's scene object from its creation so the
/// club requests find them before the user loads.
/// </summary>
public sealed class CommunityRequestUrl : Behaviour
{
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public CommunityRequestUrl? instance;
    }

    /// <summary>The base address of the club service; empty until the club service is configured.</summary>
    public string baseUrl = "";

    public static CommunityRequestUrl? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    protected override void Awake() => live.Value.instance = this;
}
