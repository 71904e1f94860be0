namespace QDRuna.DevTools;

/// <summary>The developer cheat panel's switches.</summary>
public static class CheatPanel
{
    sealed class Switches
    {
        public bool saveUserData = true;
    }

    static readonly RuntimeScoped<Switches> switches = new(() => new Switches());

    /// <summary>While off, the player's data is not saved (on by default).</summary>
    public static bool saveUserData
    {
        get => switches.Value.saveUserData;
        set => switches.Value.saveUserData = value;
    }
}
