using Platform;

namespace QDRuna.Economy;

/// <summary>
/// The level-chest owner on the game manager's scene object. It exists before the user loads, so the user
/// save's level-chest record ("LevelChestManager") always has its owner; the record passes through the user
/// model unchanged until the chest reads it.
/// </summary>
public sealed class LevelChestManager : Behaviour
{
    public const string UserModelKey = "LevelChestManager";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public LevelChestManager? instance;
    }

    public static LevelChestManager? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    protected override void Awake() => live.Value.instance = this;
}
