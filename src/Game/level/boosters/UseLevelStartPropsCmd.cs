using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// Puts the player's start props on the board: plain pieces on the chosen cells become special pieces, one every
/// interval, kind by kind. Kinds that do not find enough free cells stay in the controller's list for a later round;
/// the double plane needs no cell and doubles the level's plane blasts. Each kind is consumed when it is placed.
/// </summary>
public sealed class UseLevelStartPropsCmd : BaseCommand
{
    /// <summary>The pause after the double plane's effect.</summary>
    const float DoublePlanePause = 2f;

    readonly CellModel[] availableCells;
    readonly List<StartPropType> startProps;
    readonly List<StartPropType> useStartProps = [];
    readonly Dictionary<StartPropType, List<ElementModel>> elementModels = [];
    int useCount, useIndex, intIndex;
    double timeCount;
    float replaceDelay;

    public UseLevelStartPropsCmd(CellModel[] cells, List<StartPropType> props, bool beWait)
    {
        availableCells = cells;
        startProps = props;
        beWaiting = beWait;
    }

    public override string ToString() => "UseLevelStartPropsCmd";

    /// <summary>The kinds this command places, in their order.</summary>
    public IReadOnlyList<StartPropType> usedKinds => useStartProps;

    /// <summary>How many cells a kind's pieces take.</summary>
    public static int CellsOf(StartPropType type) => type switch
    {
        StartPropType.Stripe or StartPropType.CrossAndStripe => 2,
        StartPropType.Square or StartPropType.ColorBomb => 1,
        _ => 0,
    };

    public override void Start()
    {
        var settings = LevelCommonSetting.Instance;
        timeCount = settings.delayReplaceTime;
        replaceDelay = settings.replaceIntervalTime;
        useCount = useIndex = intIndex = 0;
        beWaiting = true;
        useStartProps.Clear();
        Reserve();
        foreach (var kind in useStartProps) elementModels[kind] = PiecesOf(kind);
    }

    void Reserve()
    {
        int free = availableCells.Length;
        bool doublePlane = false;
        foreach (var kind in startProps)
        {
            if (kind == StartPropType.DoublePlane)
            {
                doublePlane = true;
                continue;
            }
            int need = CellsOf(kind);
            if (need == 0 || need > free) continue;
            free -= need;
            if (!useStartProps.Contains(kind)) useStartProps.Add(kind);
        }
        if (doublePlane) useStartProps.Add(StartPropType.DoublePlane);
    }

    static List<ElementModel> PiecesOf(StartPropType kind) => kind switch
    {
        StartPropType.Stripe => [Bomb(BombType.Horizontal), Bomb(BombType.Vertical)],
        StartPropType.Square => [Bomb(BombType.Cross)],
        StartPropType.ColorBomb => [Bomb(BombType.Color)],
        StartPropType.CrossAndStripe => [Bomb(Platform.SharedRandom.Range(0, 100) <= 50 ? BombType.Vertical : BombType.Horizontal), Bomb(BombType.Cross)],
        _ => [Bomb(BombType.Square)],
    };

    static ElementModel Bomb(BombType type) => ElementModel.CreateBomb(type, ElementColor.None);

    public override void Update(float deltaTime)
    {
        timeCount -= deltaTime;
        if (timeCount > 1e-6) return;
        timeCount = replaceDelay;
        if (useCount < useStartProps.Count) DoReplaceElement();
        else Done();
    }

    void DoReplaceElement()
    {
        var kind = useStartProps[useCount];
        var pieces = elementModels[kind];
        if (kind == StartPropType.DoublePlane)
        {
            if (LevelController.Current is { } controller) controller.BeDoublePlaneBomb = true;
            QDDebug.LogError("关卡道具=======双倍小飞机使用");
            BoosterEffects.Play("Effects/Spine/StartProp_DoublePlane", 0, 0, 3f);
            timeCount = DoublePlanePause;
        }
        else if (availableCells[intIndex].element is { } old)
        {
            Board.Engine.Instance.ReplaceElement(old, pieces[useIndex], true, true);
        }
        useIndex++;
        if (kind != StartPropType.DoublePlane) intIndex++;
        if (useIndex < pieces.Count) return;
        useCount++;
        useIndex = 0;
        GameManager.Instance?.User?.UseSelectedStartProp(kind);
        LevelController.Current?.levelLog?.AddStartPropUsed(kind, 1);
    }

    protected override void Done()
    {
        foreach (var kind in useStartProps) startProps.Remove(kind);
        base.Done();
    }
}
