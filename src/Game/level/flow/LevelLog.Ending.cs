namespace QDRuna.Level;

/// <summary>What the level log records of the attempt's end.</summary>
public sealed partial class LevelLog
{
    public LevelLogResult result;
    public int shuffleCount;
    public string targetInfo = "";
    public int numProps;
    public int challengeCount;
    public int coinObtained;
    public long timePassed;
    public int piggySaveMoneyCoins;
    /// <summary>The save-money bank's stage before the won level (0 none, 1 past its first target, 2 full).</summary>
    public int piggyStage;
    public int addFiveStep;
    public int moveStepLeft;
    public int moveStepLevelBeforeJammingTime;
    public int failedCount;
    public int failedCountByAddFive;
    public int levelEndRemainObstacleCount;
    public int levelEndRemainObstacleLayers;

    /// <summary>Amounts of start props and boosters used, by item id.</summary>
    public Dictionary<int, int> usedProps { get; } = [];

    /// <summary>Swaps and double-tap detonations.</summary>
    public int OperateCount => SwapCount + TriggerBombCount;

    public void AddStartPropUsed(StartPropType type, int num)
    {
        if (type != StartPropType.None) AddUsed(100 + (int)type, num);
    }

    public void AddPropUsed(PropsType type, int num) => AddUsed(150 + (int)type, num);

    /// <summary>An event start prop, counted under its item id 200 + kind.</summary>
    public void AddAutoStartPropUsed(AutoStartPropType type, int num)
    {
        if (type != AutoStartPropType.None) AddUsed(200 + (int)type, num);
    }

    /// <summary>Keeps the save-money bank's stage before the win, when that bank runs.</summary>
    public void CachePiggyStage(Economy.SaveMoneyActivityController? bank)
    {
        if (bank != null) piggyStage = bank.GetPigState();
    }

    public bool HasUsedCertainProp(PropsType type) => usedProps.ContainsKey(150 + (int)type);

    void AddUsed(int itemId, int num)
    {
        usedProps[itemId] = usedProps.GetValueOrDefault(itemId) + num;
        numProps += 1;
    }
}
