namespace QDRuna.Board;

/// <summary>One level goal in play: how many items are required and how many have been counted.</summary>
public sealed class TargetModel
{
    const string LevelTargetsKey = nameof(ModelPropKey.LevelTargets);

    readonly TargetConfig _conf;
    int _numReq;
    int _numElim;

    public TargetModel(TargetConfig conf) : this(conf, conf.num) { }

    /// <summary>A goal shown before play, asking the amount the level's boards give it.</summary>
    public TargetModel(TargetConfig conf, int numReq)
    {
        _conf = conf;
        _numReq = numReq;
    }

    public ItemType type => _conf.type;
    public int subType => _conf.subType;
    public ElementColor color => _conf.color;
    public int numReq => _numReq;
    public int numElim => _numElim;
    public int NumFlyArrived { get; set; }
    public int numForUIShow { get; set; }
    public bool isDynamic => _conf.num == 0;
    public bool isComplete => _numElim >= _numReq;
    public string resource => _conf.GetResourceURL();

    public int GetRemainNum() => Math.Max(0, _numReq - _numElim);

    /// <summary>Whether an item counts for this goal.</summary>
    public bool EqualItem(ItemType type, int subType, ElementColor color)
    {
        if (type != this.type) return false;
        if (type == ItemType.Plank) return true;
        if (type == ItemType.Collection) return subType == this.subType;
        if (subType != this.subType) return false;
        if (type == ItemType.Element && (ElementType)subType is ElementType.MusicNote or ElementType.Climber
                or ElementType.Alternater or ElementType.Mushroom or ElementType.Clock or ElementType.MarkedJelly
                or ElementType.Lollipop)
            return true;
        return color == this.color;
    }

    /// <summary>Raises a dynamic goal's required count and tells the HUD; a fixed goal is left as it is.</summary>
    public void AddNumReq(int num)
    {
        if (!isDynamic) return;
        _numReq += num;
        ModelBinder.OnPropChanged(LevelTargetsKey, new TargetModelChangeInfo(this, num, false));
    }

    /// <summary>Counts items without upper bound; only cotton-candy goals are shown at once, the others as their items arrive.</summary>
    public void AddNumElim(int num)
    {
        _numElim += num;
        if (type == ItemType.Element && subType == (int)ElementType.CottonCandy)
            ModelBinder.OnPropChanged(LevelTargetsKey, new TargetModelChangeInfo(this, -num, false));
    }

    /// <summary>Shows one item of this goal as counted on the HUD now: for items counted where nothing flies to the goal.</summary>
    public void ShowOneCountedNow(bool showAnim) => ModelBinder.OnPropChanged(LevelTargetsKey, new TargetModelChangeInfo(this, -1, showAnim));

    public void SetCheatWin() => _numElim = _numReq;

    public string GetRemain() => $"type:{type} Color:{color} Rest:{GetRemainNum()} Res:{resource}";
}
