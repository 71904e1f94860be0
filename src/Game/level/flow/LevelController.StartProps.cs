using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The extras put on the board when a round has ended: the start props the player brought (after the first round,
/// then after every later round until every kind found its cells), the streak events' start props (one event's
/// command per quiet moment, after the player's own) and the pieces bought with extra moves. Cells are
/// plain jellies whose goal is met or absent (list A), then jellies of a goal colour the generators drop without
/// limit (list B), each in random order.
/// </summary>
public sealed partial class LevelController
{
    List<StartPropType>? _levelStartProps;
    List<AutoStartPropType>? _lsActivityAward;
    List<AutoStartPropType>? _gsActivityAward;
    List<AutoStartPropType>? _musicShowActivityAward;
    List<AutoStartPropType>? _ridoActivityAward;
    List<ElementModel>? _elementBuffer;
    readonly List<CellModel> _propCells = [];
    readonly List<CellModel> _propCellsOfUnlimitedColours = [];

    /// <summary>The start props still to place; made from the user's choice on the first round end.</summary>
    public List<StartPropType>? levelStartProps => _levelStartProps;

    /// <summary>The guitar streak's start props still to fly; made once per attempt.</summary>
    public List<AutoStartPropType>? gsActivityAward => _gsActivityAward;

    /// <summary>The music show's start props still to fly; made once per attempt.</summary>
    public List<AutoStartPropType>? musicShowActivityAward => _musicShowActivityAward;

    /// <summary>The lucky streak's gifts still to fly; made once per attempt.</summary>
    public List<AutoStartPropType>? lsActivityAward => _lsActivityAward;

    /// <summary>The kitchen streak's start props still to fly; made once per attempt.</summary>
    public List<AutoStartPropType>? ridoActivityAward => _ridoActivityAward;

    void InitActivityAward()
    {
        _lsActivityAward ??= ActivityStartProps(ActivityType.DailyEvent_LuckyStreak,
            () => ActivityManager.Instance?.GetController<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak)?.GetAwards(true));
        _gsActivityAward ??= ActivityStartProps(ActivityType.DailyEvent_GuitarStreak,
            () => ActivityManager.Instance?.GetController<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak)?.GetAwardsByStreakCount(true));
        _musicShowActivityAward ??= ActivityStartProps(ActivityType.MusicShowWinStreak,
            () => ActivityManager.Instance?.GetController<MusicShowWinStreakActivityController>(ActivityType.MusicShowWinStreak)?.GetAwardsByStreakCount(true));
        _ridoActivityAward ??= ActivityStartProps(ActivityType.RiDoKitchenStreak,
            () => ActivityManager.Instance?.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak)?.GetAwardsByWinStreak(true));
        if (_levelStartProps == null && GameManager.Instance?.User?.activeStartProps is { Count: > 0 } chosen) _levelStartProps = [.. chosen];
    }

    /// <summary>
    /// An event's start props for this level: each start-prop reward as many times as its amount, in reward order,
    /// a line as vertical on a draw from 0 to 99 below 51, else horizontal. Empty when the event does not count the level.
    /// </summary>
    static List<AutoStartPropType> ActivityStartProps(ActivityType type, Func<IReadOnlyList<SystemAwardItem>?> awards)
    {
        var props = new List<AutoStartPropType>();
        if (GameManager.Instance?.CurrLevelStatus is not { } status || ActivityManager.Instance?.IsCanGetAwardsInLevel(type, status) != true) return props;
        foreach (var award in awards() ?? [])
        {
            if (award.type != SysteItemType.AutoStartProp) continue;
            var kind = (AutoStartPropType)award.SubTypeNumber;
            for (int i = 0; i < award.num; i++)
                props.Add(kind == AutoStartPropType.Line ? QDRandom.GetRandomInt(0, 99) < 51 ? AutoStartPropType.Line_V : AutoStartPropType.Line_H : kind);
        }
        return props;
    }

    /// <summary>
    /// Starts placing the start props: the player's first, then the guitar's, the music show's, the kitchen's and the lucky streak's
    /// gifts, then a video's prop; true when a placing command started.
    /// </summary>
    public bool UseStartProps()
    {
        InitActivityAward();
        if (FillCellsPropReplace() == 0 || !HasStartPropsToPlace()) return false;
        var cells = _propCells.ToArray();
        if (!(UseLevelStartProps(cells) || UseGuitarStartProps(cells) || UseMusicShowStartProps(cells) || UseRiDoStartProps(cells) || UseLuckyStreakStartProps(cells) || UseVideoStartProp(cells)))
            return false;
        Board.Engine.Instance.isStable = false;
        return true;
    }

    /// <summary>Whether a player's, an event's or a video's start prop is still to be placed.</summary>
    bool HasStartPropsToPlace()
        => _levelStartProps is { Count: > 0 } || _gsActivityAward is { Count: > 0 } || _musicShowActivityAward is { Count: > 0 }
           || _ridoActivityAward is { Count: > 0 } || _lsActivityAward is { Count: > 0 }
           || Economy.ADControl.Instance?.adUserModel is { startPropReward: not null };

    /// <summary>Hands the guitar streak's props and the cells to the guitar; false with nothing to fly or no cell.</summary>
    bool UseGuitarStartProps(CellModel[] cells)
    {
        if (_gsActivityAward is not { Count: > 0 } props || cells.Length == 0) return false;
        Board.Engine.Instance.StartGuitarCmd(cells, props);
        return true;
    }

    /// <summary>Hands the music show's props and the cells to its flight; false with nothing to fly or no cell.</summary>
    bool UseMusicShowStartProps(CellModel[] cells)
    {
        if (_musicShowActivityAward is not { Count: > 0 } props || cells.Length == 0) return false;
        Board.Engine.Instance.StartMusicShowCmd(cells, props);
        return true;
    }

    /// <summary>Hands the lucky streak's gifts and the cells to their flight; false with nothing to fly or no cell.</summary>
    bool UseLuckyStreakStartProps(CellModel[] cells)
    {
        if (_lsActivityAward is not { Count: > 0 } props || cells.Length == 0) return false;
        Board.Engine.Instance.StartLuckyStreakCmd(cells, props);
        return true;
    }

    /// <summary>Hands the kitchen streak's props and the cells to its flight; false with nothing to fly or no cell.</summary>
    bool UseRiDoStartProps(CellModel[] cells)
    {
        if (_ridoActivityAward is not { Count: > 0 } props || cells.Length == 0) return false;
        Board.Engine.Instance.StartRiDoStartPropCmd(cells, props);
        return true;
    }

    /// <summary>
    /// When no chosen prop was placed, the start prop a video won: placed when there are cells enough, then
    /// counted in the ads record, by the video it came from.
    /// </summary>
    bool UseVideoStartProp(CellModel[] cells)
    {
        if (level == null || Economy.ADControl.Instance?.adUserModel is not { startPropReward: { } reward } record) return false;
        reward.GetSysteItem(out var type, out int subType);
        var kind = (StartPropType)subType;
        if (type != Economy.SysteItemType.StartProp || (kind != StartPropType.DoublePlane && UseLevelStartPropsCmd.CellsOf(kind) is 0))
        {
            QDDebug.LogError("[LevelController] A video start prop that is no board piece is dropped: " + reward.SerializeToString());
            record.startPropReward = null;
            return false;
        }
        if (UseLevelStartPropsCmd.CellsOf(kind) > cells.Length) return false;
        Board.Engine.Instance.StartLevelStartPropsCmd(cells, [kind], true);
        record.startPropReward = null;
        if (record.beStartPropByLevelStart) record.AddLevelStartTimes(level.id);
        else
        {
            record.AddLevelFailTimes(level.id);
            record.startPropWatchByLevelFailDay++;
        }
        return true;
    }

    bool UseLevelStartProps(CellModel[] cells)
    {
        if (_levelStartProps is not { Count: > 0 } props || cells.Length == 0) return false;
        if (props.Contains(StartPropType.CrossAndStripe) && cells.Length < 2) return false;
        Board.Engine.Instance.StartLevelStartPropsCmd(cells, props, _ridoActivityAward is not { Count: > 0 } && _gsActivityAward is not { Count: > 0 }
            && _musicShowActivityAward is not { Count: > 0 });
        return true;
    }

    /// <summary>The cells whose pieces start props may replace, best first; none when no cell qualifies.</summary>
    public CellModel[]? GetCellsPropReplace() => FillCellsPropReplace() == 0 ? null : [.. _propCells];

    /// <summary>
    /// Gathers the cells whose pieces start props may replace, best first, into the controller's list, which it keeps
    /// from one round end to the next; answers how many there are.
    /// </summary>
    int FillCellsPropReplace()
    {
        var a = _propCells;
        var b = _propCellsOfUnlimitedColours;
        a.Clear();
        b.Clear();
        if (level?.currentGrid is not { } grid) return 0;
        var unlimited = level.ItemGeneratorManager?.countUnlimitedJelly;
        var range = grid.activeRange;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (grid.GetActiveCellAt(row, col) is not { obstacle: null, element: { type: ElementType.Jelly } piece } cell || cell.HasDeadLock()) continue;
                int remain = level.GetTargetModelByItem(ItemType.Element, (int)piece.type, piece.color)?.GetRemainNum() ?? 0;
                if (remain < 1) a.Add(cell);
                else if (unlimited?.Contains(piece.color) == true) b.Add(cell);
            }
        DataUtil.ShuffleList(a);
        DataUtil.ShuffleList(b);
        a.AddRange(b);
        b.Clear();
        return a.Count;
    }

    /// <summary>Queues a piece to go on the board at the next round end.</summary>
    public void AddElementToBuffer(ElementModel model) => (_elementBuffer ??= []).Add(model);

    /// <summary>Puts the queued pieces on plain jellies, the last queued first; the rest wait for a later round end.</summary>
    public bool AddElementFromBufferToBoard()
    {
        if (_elementBuffer is not { Count: > 0 } buffer || GetCellsPropReplace() is not { } cells) return false;
        var engine = Board.Engine.Instance;
        for (int i = 0; i < cells.Length && buffer.Count > 0; i++)
        {
            var piece = buffer[^1];
            buffer.RemoveAt(buffer.Count - 1);
            if (cells[i].element is { } old) engine.ReplaceElement(old, piece, true, true);
        }
        engine.isStable = false;
        return true;
    }
}
