using Platform;

namespace QDRuna.Economy;

/// <summary>
/// The ads owner on the game manager's scene object. It exists before the user loads, so the user save's ads
/// record ("ADUserModel") always has its owner; the record's values pass through the user model unchanged
/// until the ads subsystem reads them.
/// </summary>
public sealed class ADControl : Behaviour
{
    public const string UserModelKey = "ADUserModel";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public ADControl? instance;
    }

    public static ADControl? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    protected override void Awake() => live.Value.instance = this;
}
