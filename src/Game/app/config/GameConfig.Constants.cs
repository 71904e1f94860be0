/*
 * Gathers the game-wide values of the configuration class in three kinds that differ in when they
 * can change. The constants are fixed at build time and copied into the code that uses them, so
 * changing one needs a rebuild of every assembly that refers to it. The keys and service addresses
 * are looked up in the settings of the current runtime at each access, with a fallback factory or
 * a generated key for a missing entry. The remaining static properties read and write one shared
 * RunValues object, so a value set by one caller is seen by the others in the same scope.
 */
using Platform;
using Platform.Device;

namespace QDRuna.App;

/// <summary>The game-wide constants of the configuration class.</summary>
public sealed partial class GameConfig
{
    // Screen and layout.
    public const int SCREEN_WIDTH = 1920;
    public const int SCREEN_HEIGHT = 1080;
    public const int DEFAULT_MAX_VISIBLE_ROWS = 9;
    public const int DEFAULT_MAX_VISIBLE_COLS = 12;
    public const int WINDOW_BG_PER_LEVEL = 15;
    public const int WINDOW_BG_COUNT = 8;
    public const float PARTICLE_ZOREDER = -10.0f;
    public const int AVATAR_COUNT = 15;
    public const int nameLengthLimtMin = 2;
    public const int nameLengthLimtMax = 12;
    public const int SKINGROUP_INIT_COUNT = 3;
    public const int OpenedMapZone = 2;
    public const int CrossBombArea = 2;

    // Map editor and visits.
    public const float MAP_EDITORHOLD_BASE = 0.2f;
    public const float MAP_EDITORHOLD_THRESHOLD = 0.5f;
    public const float VISIT_WAIT_SERVER_TIME_LENGTH = 7.0f;

    // Board counts.
    public const int FLYMOB_ROUND_MAX_FILL_NUM = 2;
    /// <summary>
    /// GetSpawnNumber answers 9 for ElementType.HoneyJar from its own literal, so a change here
    /// does not reach it; keep the two equal.
    /// </summary>
    public const int HONEYJAR_HONEY_COUNT = 9;

    // Swaps, matches and specials, in seconds unless a speed.
    public const float SWAP_TIME = 0.167f;
    public const float SWAP_SCALE = 1.3f;
    public const float COMPLEX_BORN_TIME = 0.3f;
    public const float COMPLEX_GATHER_TIME = 0.1f;
    public const float COMPLEX_COMBIN_TIME = 0.7f;
    public const float COMPLEX_SQUAREMATCH_TIME = 0.18f;
    public const float ELIMINATE_TIME = 0.334f;
    public const float GIFT_ELIMINATE_TIME = 0.0f;
    public const float GIFT_GATHER_TIME = 0.15f;
    public const float FORM_BOMB_TIME = 0.167f;
    public const float HONEYJAR_EXPLODE_SPEED = 8.0f;
    public const float STRIPED_EXPLODE_SPEED = 19.0f;
    public const float STRIPED_EXPLODE_TIME = 0.4f;
    public const float STRIPED_EXPLODE_INTERVAL = 0.05f;
    public const float SQUARE_STRIP_EXPLODE_DELAY = 0.2f;
    public const float SQUARE_STRIP_DELAY = 0.2f;
    public const float SQUARE_2ND_EXPLODE_DELAY = 0.3f;
    public const float BOMB_SQUARE_SECOND_DELAY = 0.3f;
    /// <summary>
    /// The f suffixes make this a float division, about 0.0167 s or one frame at 60 frames a
    /// second; the integer division 1 / 60 would give 0.
    /// </summary>
    public const float SQUARE_EXPLODE_TIME = 1f / 60f;
    public const float SQUARE_STRIP_EXPLODE_TIME = 1f / 60f;
    public const float BIG_SQUARE_EXPLODE_TIME = 1f / 60f;
    public const float COLOR_COLOR_EXPLODE_DELAY = 2.7f;
    public const float COLOR_COLOR_EXPLODE_DELAY_MAGIC_MIRROR = 0.6f;
    public const float COLOR_COLOR_EXPLODE_SPEED = 12.0f;
    public const float COLOR_COLOR_EXPLODE_TIME = 1.2f;
    public const float COLOR_PROP_DELAY_TIME = 1.55f;
    public const float COLOR_WITH_COLOR_INTERVAL = 0.03f;
    public const float COLOR_TRIGGER_INTERVAL = 0.2f;
    public const float COLOR_START_TRAIL_INTERVAL = 0.05f;
    public const float COLOR_TRAIL_FLY_TIME = 0.2f;
    public const float COLOR_EXPLODE_TIME = 0.2f;
    public const float COLOR_DELAY_TIME = 0.6f;
    public const float DYE_TRIGGER_INTERVAL = 0.05f;
    public const float DYE_BUBBLE_SPLASH_TIME = 0.5f;
    public const float DYE_EXPLODE_TIME = 0.2f;
    public const float DYE_DELAY_TIME = 0.1f;
    public const float JAMMING_TIME_MAX_TRIGGER_INTERVAL = 0.7f;
    /// <summary>
    /// Lower end of the range that JAMMING_TIME_MAX_TRIGGER_INTERVAL closes; it must stay at or
    /// below that value for the pair to form a range.
    /// </summary>
    public const float JAMMING_TIME_MIN_TRIGGER_INTERVAL = 0.1f;
    public const float JAMMING_TIME_DURATION = 2.1f;
    public const float SPRAWL_JAM_INTERVAL = 0.1f;

    // Receive delays, in seconds.
    public const float SQUARE_EXPLODE_RECV_DELAY = 0.5f;
    public const float SNOW_BALL_EXPLODE_RECV_DELAY = 0.5f;
    public const float FLYMOB_RECV_DELAY = 0.35f;
    public const float MICEBOX_RECV_DELAY = 0.5f;
    public const float ANTIQUEBOX_RECV_DELAY = 0.35f;
    public const float FIREWORK_RECV_DELAY = 1.25f;

    // Movement.
    public const float MOVE_SPEED = 3.3f;
    public const float MOVE_SPEED_MAX = 18.0f;
    /// <summary>
    /// In speed units per second: a steady rise from MOVE_SPEED to MOVE_SPEED_MAX takes (18 - 3.3)
    /// / 28 = 0.525 s, against about 1.84 s at the out-of-view rate of 8.
    /// </summary>
    public const float MOVE_ACCELERATION = 28.0f;
    public const float MOVE_ACCELERATION_OUT_OF_VIEW = 8.0f;
    public const float BUBBLE_MOVE_SPEED = 4.0f;
    public const float ANIM_BUBBLE_MOVE_TIME = 0.467f;
    public const float CONVEYOR_MOVE_SPEED = 6.0f;
    /// <summary>
    /// Float division again, about 0.083 s, or five frames at 60 frames a second.
    /// </summary>
    public const float MOVE_END_CHECK_DELAY = 1f / 12f;
    public const float ITEM_FLY_TO_TARGET = 0.8f;

    // Boosters, in seconds.
    public const float PROP_SPOON_TIME = 1.3f;
    public const float PROP_CROSS_TIME = 0.8f;
    public const float PROP_COLOR_TIME = 0.4f;
    public const float PROP_ADD_5_MOVES = 0.1f;

    // Elimination rules.
    public const bool MATCH_TRIGGER_SIDEELIM = true;
    public const bool EXPLOSION_TRIGGER_SIDEELIM = true;
    public const bool DESTRUCT_TRIGGER_SIDEELIM = false;
    public const bool SPOON_TRIGGER_SIDEELIM = true;
    public const bool CRUSH_WHEN_ELIMINATED = true;
    public const bool CRUSH_WHEN_SIDEELIMED = false;
    /// <summary>
    /// Being a constant, false here drops the branches it guards from the build, so it cannot be
    /// switched on while the game runs.
    /// </summary>
    public const bool DEBUG_MOVE_INFO = false;

    // Texts.
    public const string APP_VERSION = "1.39.0";
    public const string APP_NAME = "Wrenfield Hollin";
    public const string APP_ID = "1019";
    public const string APP_VERSION_NAME = "kel";
    public const string UI_VIEW_SHOW_START = "UI_VIEW_SHOW_START";
    public const string UI_VIEW_SHOW_FINISHED = "UI_VIEW_SHOW_FINISHED";
    public const string MAP_OBJECT_ON_CLICK = "MAP_OBJECT_ON_CLICK";
    /// <summary>
    /// CurrABPolicy also falls back on this value while no GameBaseInit instance exists, not just
    /// when the small-bundle switch is off.
    /// </summary>
    public const string AB_DEFAULT_POLICY = "d";
    public const string AB_SMALL_POLICY = "s";
    public const string AB_NAME_LOADING_ANIMATION = "loadinganim.ab";
    public const string AB_NAME_LEVEL_GROPGRESS = "levelprogress.ab";
    public const string AB_NAME_HARD_LEVEL_RES = "hardlevel.ab";
    public const string VISITING_UNLOCK_TASK = "T_EntranceMeettheNeighbors";
    public const string WISHING_TREE_UNLOCK_TASK = "T_BedroomCleanWishtree";
    /// <summary>
    /// FormateString spells its placeholder "&lt;P0&gt;" out itself, so changing this text does not
    /// change what is replaced there.
    /// </summary>
    public const string PLAY_NAME_KEY = "P0";
    /// <summary>
    /// CorrectCharactorName compares this by exact case and only at the start of a name, then
    /// removes every occurrence: "BeachLevelC4" becomes "C4", while "C4BeachLevel" stays as it is.
    /// </summary>
    public const string NAME_BEACH_LEVEL = "BeachLevel";

    // Build settings, kept in the data folder's settings file (shared with the loopback servers) rather than in the program.
    public const string APP_KEY_SETTING = "gateway.signKey";
    /// <summary>
    /// Names the stored entry, not the key itself. Under a new name the old entry is no longer
    /// found, so CONF_CRY_KEY gets a fresh random key and files enciphered with the previous one
    /// can't be read.
    /// </summary>
    public const string CONF_CRY_KEY_SETTING = "config.cryKey";
    public const string VERSION_SERVICE_SETTING = "versionService.url";
    /// <summary>
    /// Kept apart from VERSION_SERVICE_SETTING so that the two addresses can be set independently;
    /// each has its own loopback default.
    /// </summary>
    public const string VERSION_SERVICE_CHEAT_SETTING = "versionService.cheatUrl";
    public const string PURCHASE_RECORD_KEY_SETTING = "purchase.recordKey";

    /// <summary>The signing key of the game-server requests.</summary>
    public static string APP_KEY => Settings.GetOrCreateHexKey(APP_KEY_SETTING, 16);

    /// <summary>The cipher key of the encrypted resource configuration files: 10 ASCII letters and digits.</summary>
    public static string CONF_CRY_KEY => Settings.GetOrCreate(CONF_CRY_KEY_SETTING, () => SecretSettings.RandomHex(10));

    /// <summary>The address of the version service.</summary>
    public static string VERSION_SERVICE => Settings.GetOrCreate(VERSION_SERVICE_SETTING, () => "https://127.0.0.1/version");

    /// <summary>The address of the version service's test instance.</summary>
    public static string VERSION_SERVICE_CHEAT => Settings.GetOrCreate(VERSION_SERVICE_CHEAT_SETTING, () => "https://127.0.0.1/cheat/version");

    /// <summary>The cipher key of the purchase record file: 17 characters.</summary>
    public static string PURCHASE_RECORD_KEY => Settings.GetOrCreate(PURCHASE_RECORD_KEY_SETTING, () => "RvBillingKeeper7Q");

    /// <summary>
    /// Resolved at each access rather than kept in a static field, which would hold on to the
    /// settings of the first runtime after Runtime.Current changes.
    /// </summary>
    static SecretSettings Settings => SecretSettings.For(Runtime.Current);

    // Values changeable at run time.
    static readonly RuntimeScoped<RunValues> runValues = new(() => new RunValues());

    /// <summary>
    /// Has to be a class: the property setters assign to fields through runValues.Value, and a
    /// struct handed out by value would give them only a copy. The field initializers are the
    /// defaults each new instance starts with.
    /// </summary>
    sealed class RunValues
    {
        public float dirInterval = 20.0f;
        /// <summary>
        /// Applies only until the first overwrite; nothing here restores it, so a level's value
        /// stays in force until the next one is set.
        /// </summary>
        public float hintInterval = 5.0f;
        public bool matchFourSquare = true;
        public bool matchDyeBomb;
        public int kelType;
        /// <summary>
        /// Starts with the plane drawing. The setter stores any integer unchecked, so callers must
        /// keep to 0 and 1.
        /// </summary>
        public int bombSquareType = 1;
    }

    /// <summary>Seconds of the direction hint.</summary>
    public static float DIR_INTERVAL { get => runValues.Value.dirInterval; set => runValues.Value.dirInterval = value; }

    /// <summary>Seconds before a swap hint; the level settings overwrite it.</summary>
    public static float HINT_INTERVAL { get => runValues.Value.hintInterval; set => runValues.Value.hintInterval = value; }

    /// <summary>A 2×2 square of one colour matches.</summary>
    public static bool MATCH_FOURSQUARE { get => runValues.Value.matchFourSquare; set => runValues.Value.matchFourSquare = value; }

    /// <summary>
    /// Starts false, unlike MATCH_FOURSQUARE, because its backing field has no initializer.
    /// </summary>
    public static bool MATCH_DYE_BOMB { get => runValues.Value.matchDyeBomb; set => runValues.Value.matchDyeBomb = value; }

    /// <summary>
    /// Starts at 0 and takes any integer without a range check.
    /// </summary>
    public static int KEL_TYPE { get => runValues.Value.kelType; set => runValues.Value.kelType = value; }

    /// <summary>1: the square bomb is drawn as the plane; 0: as the square.</summary>
    public static int BombSquareType { get => runValues.Value.bombSquareType; set => runValues.Value.bombSquareType = value; }
}
