namespace QDRuna.Board;

/// <summary>
/// The difficulty AI of the program run: enforces the level's caps per piece kind and the music-note rules for
/// the board generators, gives the level colour weights, and estimates what a swap would achieve.
/// </summary>
public sealed class AI
{
    const string NoModel = "AI:: _levelGeneratorModels is null";
    const int NoteColors = 3;

    sealed class Slot
    {
        public readonly AI instance = new();
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    LevelGenerateWeightModel? _levelGeneratorModels;
    Dictionary<ElementType, int>? lastCreateRound;

    public static AI Instance => slot.Value.instance;

    public void SetLevelGenerate(LevelGenerateWeightModel levelGeneratorModels) => _levelGeneratorModels = levelGeneratorModels;

    static LevelModel? Level => Engine.PlayedLevel;

    static IEnumerable<TargetModel> MusicGoals()
        => Level?.targets.Where(t => t.type == ItemType.Element && t.subType == (int)ElementType.MusicNote) ?? [];

    public bool CanGenerateType(ElementType type)
    {
        if (_levelGeneratorModels == null)
        {
            QDDebug.LogError(NoModel);
            return true;
        }
        int cap = CapOf(type);
        if (type == ElementType.MusicNote)
        {
            int needed = MusicGoals().Sum(t => t.numReq - t.numElim);
            if (needed < 1) return false;
            cap = Math.Min(needed, cap);
            if (lastCreateRound != null && lastCreateRound.TryGetValue(ElementType.MusicNote, out var round) && round == Engine.Instance.round.step) return false;
        }
        if (cap <= 0) return true;
        return CollectOnBoard(type, null) < cap;
    }

    /// <summary>
    /// Whether one more piece of the type keeps within the level's cap for it ("dropController"): the pieces on the
    /// board and those the generators have made that are still on their way in stay below it. The item generator
    /// manager's default draw asks it of every kind, music notes as the rest; without a cap, or before any level has
    /// handed over its weights, every kind may come.
    /// </summary>
    public bool WithinKindCap(ElementType type)
    {
        if (_levelGeneratorModels == null) return true;
        int cap = CapOf(type);
        return cap <= 0 || CollectOnBoard(type, null) + Engine.Instance.NewPiecesComingIn(type) < cap;
    }

    /// <summary>The most pieces of the type the level's caps allow on the board; 0 for no cap.</summary>
    int CapOf(ElementType type)
    {
        foreach (var conf in _levelGeneratorModels!.genTypeConfs)
            if (conf.type == type) return conf.maxIn;
        return 0;
    }

    /// <summary>The pieces of the type in and outside the active range of the level's current grid.</summary>
    static List<ElementModel> CountOnBoard(ElementType type)
    {
        var pieces = new List<ElementModel>();
        CollectOnBoard(type, pieces);
        return pieces;
    }

    /// <summary>The number of those pieces, added to <paramref name="into"/> when given (the cap check only counts).</summary>
    static int CollectOnBoard(ElementType type, List<ElementModel>? into)
    {
        if (Level?.currentGrid is not { } grid) return 0;
        int count = 0;
        var active = grid.activeRange;
        for (int row = active.minRow; row <= active.maxRow; row++)
            for (int col = active.minCol; col <= active.maxCol; col++)
                if (grid.GetActiveCellAt(row, col)?.element is { } e && e.type == type)
                {
                    count++;
                    into?.Add(e);
                }
        return count + Engine.Instance.CountUnActiveCells(grid, type, ElementColor.None, into);
    }

    /// <summary>
    /// Rewrites the colour weights of a music-note drop: 1000 for each note colour still needed, 0 elsewhere. A goal
    /// without a colour takes notes of every colour, so while it needs more notes than the board holds, every note
    /// colour may drop.
    /// </summary>
    public bool CanGenerateMusic(int[] colors)
    {
        for (int i = NoteColors; i < colors.Length; i++) colors[i] = 0;
        if (_levelGeneratorModels == null)
        {
            QDDebug.LogError(NoModel);
            return false;
        }
        var need = new int[NoteColors + 1];
        foreach (var goal in MusicGoals())
            if ((int)goal.color is >= 0 and <= NoteColors) need[(int)goal.color] = goal.numReq - goal.numElim;
        foreach (var note in CountOnBoard(ElementType.MusicNote))
        {
            int colour = NoteColour(note);
            need[colour] -= 1;
            if (colour != 0) need[0] -= 1;
        }
        bool any = false;
        for (int c = 1; c <= NoteColors && c - 1 < colors.Length; c++)
        {
            colors[c - 1] = need[c] >= 1 || need[0] >= 1 ? 1000 : 0;
            any |= colors[c - 1] == 1000;
        }
        if (!any) QDDebug.LogError("music color is null.");
        return any;
    }

    /// <summary>A note's colour: its sub type as the level file gives it, else the colour a generator drew for it; 0 for none.</summary>
    static int NoteColour(ElementModel note)
        => note.subType is >= 1 and <= NoteColors ? note.subType : (int)note.color is >= 1 and <= NoteColors ? (int)note.color : 0;

    public void RecodeCreate(ElementType type, int round)
    {
        if (type != ElementType.MusicNote) return;
        lastCreateRound ??= [];
        lastCreateRound[type] = round;
    }

    /// <summary>Ten entries indexed by colour: 0 for none, then the level's weight of colours 1 to 9.</summary>
    public int[] GetDefaultColorWeights()
    {
        var weights = new int[LevelGenerateWeightConfig.ColorCount + 1];
        if (_levelGeneratorModels == null) return weights;
        for (int c = 1; c < weights.Length; c++) weights[c] = _levelGeneratorModels.levelColorWeight[c - 1];
        return weights;
    }

    public EliminateResult EstimateEliminateResult(List<CellModel> cells, LevelModel level)
    {
        if (level.grids.Count == 0) return EliminateResult.None;
        var grid = level.grids[0];
        var sides = new List<CellModel>();
        foreach (var cell in cells)
            foreach (var (dc, dr) in SideSteps)
                if (grid.GetCellAt(cell.row + dr, cell.col + dc) is { } side && !cells.Contains(side) && !sides.Contains(side) && side.eliminateable)
                    sides.Add(side);
        int jammed = cells.Count(c => c.addition != null && c.hasJam);
        if (jammed > 0 && jammed < cells.Count) return EliminateResult.JamSpread;
        foreach (var cell in cells)
            if (Rate(cell, false, level) is var r and not EliminateResult.None) return r;
        foreach (var cell in sides)
            if (Rate(cell, true, level) is var r and not EliminateResult.None) return r;
        return EliminateResult.None;
    }

    static readonly (int dc, int dr)[] SideSteps = [(0, 1), (0, -1), (-1, 0), (1, 0)];

    static EliminateResult Rate(CellModel cell, bool isSide, LevelModel level)
    {
        if (cell.addition is { hp: > 0 } && cell.HasCollection()) return EliminateResult.CollectionCollect;
        if (cell.obstacle != null) return EliminateResult.ObstacleBreak;
        if (cell.element is not { } e) return EliminateResult.None;
        if (e.type == ElementType.FlyMob) return EliminateResult.FlyMobCollect;
        if (e.type == ElementType.CottonCandy) return EliminateResult.CottonCandyCollect;
        if (!isSide && level.targets.Exists(t => t.type == ItemType.Element && t.subType == (int)e.type && t.color == e.color))
            return EliminateResult.TargetElementCollect;
        return EliminateResult.None;
    }

    /// <summary>Whether a music note on the cell can reach an exit; answers are remembered, and a cell on a loop answers false.</summary>
    public bool GetEligibleCellsFromMusicNoteCellToExit(CellModel cell, Dictionary<CellModel, bool> cellsBetweenMusicNotesAndExits)
    {
        if (cellsBetweenMusicNotesAndExits.TryGetValue(cell, out var known)) return known;
        if (cell.isExit) return cellsBetweenMusicNotesAndExits[cell] = true;
        cellsBetweenMusicNotesAndExits[cell] = false;
        foreach (var next in Engine.Instance.GetNextCellsForMusicNote(cell))
            if (GetEligibleCellsFromMusicNoteCellToExit(next, cellsBetweenMusicNotesAndExits)) return cellsBetweenMusicNotesAndExits[cell] = true;
        return false;
    }

    public void PlayHint() { }

    public bool isPrevMusicNote(CellModel cell, GridModel grid) => false;
}
