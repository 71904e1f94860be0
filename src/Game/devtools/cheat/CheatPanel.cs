using Platform.UI.Widgets;
using QDRuna;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The "Cheats" popup: it holds the cheat switches and shows the on-off ones as toggles named as their switches,
/// which read the switches when it opens and set them when tapped; it closes with its close button or the back key.
/// </summary>
public class CheatPanel : ClosablePopup
{
    /// <summary>The switches the panel's toggles show, by the toggle's name.</summary>
    static readonly (string Name, Func<bool> Get, Action<bool> Set)[] toggled =
    [
        (nameof(saveUserData), () => saveUserData, on => saveUserData = on),
        (nameof(cheatMove), () => cheatMove, on => cheatMove = on),
        (nameof(dailyBonusAlwaysOpen), () => dailyBonusAlwaysOpen, on => dailyBonusAlwaysOpen = on),
        (nameof(changeSkinPlayAnim), () => changeSkinPlayAnim, on => changeSkinPlayAnim = on),
        (nameof(pullUserFailed), () => pullUserFailed, on => pullUserFailed = on),
    ];

    readonly List<(Toggle Toggle, Func<bool> Get)> _toggles = [];

    protected override void Awake()
    {
        base.Awake();
        foreach (var toggle in GetComponentsInChildren<Toggle>(true))
        {
            int i = Array.FindIndex(toggled, t => t.Name == toggle.GameObject.Name);
            if (i < 0) continue;
            ToggleCheckmark.Bind(toggle);
            var set = toggled[i].Set;
            toggle.OnValueChanged.AddListener(on => set(on));
            _toggles.Add((toggle, toggled[i].Get));
        }
        ShowSwitches();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        ShowSwitches();
    }

    void ShowSwitches()
    {
        foreach (var (toggle, get) in _toggles) toggle.SetIsOnWithoutNotify(get());
    }

    sealed class Switches
    {
        public bool saveUserData = true;
        public string diyGameServerURL = "";
        public bool pullUserFailed;
        public bool cheatMove;
        public string gameBoardPolicy = "";
        public int gameBoardRollNum;
        public string gameBoardRandomId = "";
        public bool cheatAccess;
        public bool dailyBonusAlwaysOpen;
        public bool changeSkinPlayAnim;
        public string randomNPCIdlePoint = "";
        public int wishingTapsCount = -1;
    }

    static bool Development => QDRuna.App.GameBaseInit.Profile == QDRuna.App.BuildProfile.Development;

    static readonly RuntimeScoped<Switches> switches = new(() => new Switches());

    /// <summary>Developer cheat access: off by default; only the Development profile lets it count (see <c>GameManager.IsCheat</c>).</summary>
    public static bool cheatAccess
    {
        get => switches.Value.cheatAccess;
        set => switches.Value.cheatAccess = value;
    }

    /// <summary>With cheat access, the daily bonus is always due; off by default, a development aid.</summary>
    public static bool dailyBonusAlwaysOpen
    {
        get => switches.Value.dailyBonusAlwaysOpen;
        set => switches.Value.dailyBonusAlwaysOpen = value;
    }

    /// <summary>A short tap on the home map sends the main character there; off by default, a development aid.</summary>
    public static bool cheatMove
    {
        get => switches.Value.cheatMove;
        set => switches.Value.cheatMove = value;
    }

    /// <summary>While off, the player's data is not saved (on by default).</summary>
    public static bool saveUserData
    {
        get => switches.Value.saveUserData;
        set => switches.Value.saveUserData = value;
    }

    /// <summary>A developer's game-server base address; empty normally, and then the configured one is used.</summary>
    public static string diyGameServerURL
    {
        get => switches.Value.diyGameServerURL;
        set => switches.Value.diyGameServerURL = value ?? "";
    }

    /// <summary>While on, user data downloaded from the game server is ignored.</summary>
    public static bool pullUserFailed
    {
        get => switches.Value.pullUserFailed;
        set => switches.Value.pullUserFailed = value;
    }

    /// <summary>A board-game roll policy that replaces the one chosen at the event's start; empty for none.</summary>
    public static string gameBoardPolicy
    {
        get => switches.Value.gameBoardPolicy;
        set => switches.Value.gameBoardPolicy = value ?? "";
    }

    /// <summary>A die value (1 to 6) every dice-board roll takes; 0 for none.</summary>
    public static int gameBoardRollNum
    {
        get => switches.Value.gameBoardRollNum;
        set => switches.Value.gameBoardRollNum = value;
    }

    /// <summary>The random-card id every random cell of the board game reveals; empty for none.</summary>
    public static string gameBoardRandomId
    {
        get => switches.Value.gameBoardRandomId;
        set => switches.Value.gameBoardRandomId = value ?? "";
    }

    /// <summary>Every skin change plays the assembly animation; set from the developer panel, off outside the Development profile.</summary>
    public static bool changeSkinPlayAnim
    {
        get => Development && switches.Value.changeSkinPlayAnim;
        set => switches.Value.changeSkinPlayAnim = value;
    }

    /// <summary>
    /// A forced idle place of the walkers, "still-place index_idle-point index"; empty when unset, and always
    /// outside the Development profile.
    /// </summary>
    public static string RandomNPCIdlePoint
    {
        get => Development ? switches.Value.randomNPCIdlePoint : "";
        set => switches.Value.randomNPCIdlePoint = value ?? "";
    }

    /// <summary>The forced idle place as its two indexes; none when unset or not two whole numbers of at least 0.</summary>
    public static (int Still, int Idle)? RandomNPCIdlePointIndexes
    {
        get
        {
            var parts = RandomNPCIdlePoint.Split('_');
            if (RandomNPCIdlePoint.Length == 0) return null;
            if (parts.Length == 2 && int.TryParse(parts[0], out int still) && int.TryParse(parts[1], out int idle) && still >= 0 && idle >= 0)
                return (still, idle);
            QDDebug.LogError("[CheatPanel] RandomNPCIdlePoint is not two indexes: " + RandomNPCIdlePoint);
            return null;
        }
    }

    /// <summary>A forced tap count of the wishing trees; -1 when unset, and always outside the Development profile.</summary>
    public static int wishingTapsCount
    {
        get => Development ? switches.Value.wishingTapsCount : -1;
        set => switches.Value.wishingTapsCount = value > 0 ? value : -1;
    }
}
