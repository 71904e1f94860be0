using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>The "Cheats" popup: it shows its layout and closes with its close button or the back key; it holds the cheat switches.</summary>
public class CheatPanel : ClosablePopup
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
