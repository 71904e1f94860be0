/*
 * Lets dice board rules be tested without shipped tables or a real window. A config is built from
 * JSON texts held in a dictionary, which the inherited read steps parse through the overridden row
 * lookup. The view stands in for the window: it logs each request in lists that a test can
 * inspect. With a board attached, it also reports dice, cards and awards finished inside the same
 * call, so a turn can advance without frames; otherwise the test must send those completions
 * itself.
 */
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.BoardGame;

/// <summary>A dice configuration read from table texts given by the test.</summary>
sealed class TableDiceConfig : DiceGameConfig
{
    /// <summary>
    /// Table name to JSON text. The caller's dictionary is kept by reference, not copied.
    /// </summary>
    readonly Dictionary<string, string> _tables;

    public TableDiceConfig(Dictionary<string, string> tables)
    {
        // Must be set before the read steps, because Rows looks tables up here and would hit a
        // null field. The policy table is read only when ReadRollRandom returns true.
        _tables = tables;
        ReadCommon();
        ReadGrid();
        ReadRandomGrid();
        if (ReadRollRandom()) ReadRollPolicy();
    }

    /// <summary>
    /// A table name absent from the dictionary gives null instead of throwing, so a test can leave
    /// a table out.
    /// </summary>
    protected override SerializableDictionary<string, QDJSONObject?>? Rows(string table)
        => _tables.TryGetValue(table, out var text) ? QDJSON.Deserialize(text)?.dict : null;

    /// <summary>
    /// Eight cells: 0 jackpot, 1 re-roll, 2 random, 3 to 5 a three-cell group, 6 and 7 normal awards.
    /// Every weight key has weight 1 unless <paramref name="weights"/> overrides it.
    /// </summary>
    public static TableDiceConfig Board(string? policies = null, string? cards = null, string? weights = null, int version = 3, string levels = "[100, 500, 1000]")
        => new(new()
        {
            [COMMON_TABLE] = "{\"Version\":{\"val\":" + version + "},\"DailyLevelRollMax\":{\"val\":3},\"PerRollAddPool\":{\"val\":10},"
                + "\"ReactiveGroupGridAddPool\":{\"val\":5},\"JackCoinAnimLevel\":{\"val\":" + levels + "}}",
            [GRID_TABLE] = """
                {"0":{"type":0},"1":{"type":1},"2":{"type":2},
                 "3":{"type":3,"award":{"type":5,"subType":"0","num":300}},"4":{"type":3},"5":{"type":3},
                 "6":{"type":4,"award":{"type":5,"subType":"0","num":50}},"7":{"type":4,"award":{"type":5,"subType":"0","num":60}}}
                """,
            [RANDOM_GRID_TABLE] = cards ?? """
                {"coins":{"weight":0,"award":{"type":5,"subType":"0","num":20},"skin":"Coins"},
                 "walk":{"weight":0,"move":2,"skin":"Walk"},
                 "sceneA":{"weight":0,"cutscene":11,"skin":"SceneA"},
                 "sceneB":{"weight":0,"cutscene":12,"skin":"SceneB"},
                 "sceneC":{"weight":0,"cutscene":13,"skin":"SceneC"},
                 "empty":{"weight":0,"skin":"Empty"}}
                """,
            [ROLL_RANDOM_TABLE] = weights ?? """
                {"a":{"type":0,"subType":0,"weight":1},"b":{"type":1,"subType":0,"weight":1},"c":{"type":2,"subType":0,"weight":1},
                 "d":{"type":3,"subType":0,"weight":1},"e":{"type":3,"subType":1,"weight":1},"f":{"type":4,"subType":5,"weight":1}}
                """,
            [ROLL_POLICY_TABLE] = policies ?? """{"first":{"res":[2,3,0,5],"random":["","","walk",""]},"second":{"res":[1],"random":[""]}}""",
        });
}

/// <summary>A board window that records what the rules asked and completes animations when told.</summary>
sealed class RecordingDiceView : IDiceBoardView
{
    public bool IsTopmost { get; set; } = true;
    /// <summary>
    /// Dice, jumps and cards share this list in the order asked, as "die 3", "jump 5" or "card
    /// Walk". Awards and pool changes go to their own lists, so their order relative to these
    /// entries isn't recorded.
    /// </summary>
    public readonly List<string> Calls = [];
    public readonly List<SystemAwardItem> Shown = [];
    public readonly List<SystemAwardItem> Credited = [];
    public readonly List<int> Pools = [];
    /// <summary>
    /// Stays null until the rules ask to close for a cutscene; a later request overwrites the
    /// earlier type.
    /// </summary>
    public int? Cutscene;
    /// <summary>When set, every die, card and award view finishes at once on this board.</summary>
    public DiceBoard? Board;

    public void PlayDie(int value)
    {
        // Logged before completing: the board may call back into this view before PlayDie returns,
        // and the entries would otherwise land in reverse order.
        Calls.Add("die " + value);
        Board?.OnRoolAnimComplete();
    }
    /// <summary>
    /// Keeps only the amount added; both levels are dropped.
    /// </summary>
    public void PlayPool(int added, int oldLevel, int newLevel) => Pools.Add(added);
    /// <summary>
    /// Reports nothing back to the board, even when one is attached, and logs only the target cell.
    /// </summary>
    public void PlayJump(int fromIndex, int toIndex, bool last) => Calls.Add("jump " + toIndex);
    public void ShowRandomCard(BoardGameActivityRandomGridConfig card)
    {
        Calls.Add("card " + card.Skin);
        Board?.OnRandomAnimFinish();
    }

    public void ShowAward(SystemAwardItem award)
    {
        Shown.Add(award);
        Board?.OnAwardAnimFinish();
    }
    /// <summary>
    /// Kept apart from Shown, so a test can tell an award displayed from one credited.
    /// </summary>
    public void CreditAward(SystemAwardItem award) => Credited.Add(award);
    public void CloseForCutscene(int cutsceneType) => Cutscene = cutsceneType;
}
