using QDRuna.Actions;
using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The rules of a dice board, shared by both variants: a roll uses a queued roll, takes its value from the policy
/// entry of its ordinal or from the weights of the six cells ahead, grows the pool for its target, walks the token
/// cell by cell and resolves the landing. Every step is written into the record as it starts, so a roll cut off
/// resumes from <see cref="Resume"/>. Time advances only through <see cref="Update"/>.
/// </summary>
public sealed class DiceBoard : IDisposable
{
    public const double MoveDelaySeconds = 0.7;
    public const double JumpSeconds = 0.3;
    public const double ArrivedSeconds = 0.4;
    public const double AutoRollSeconds = 1;
    public const double AwardClosedAutoRollSeconds = 1.5;

    readonly DiceGameUserModel _record;
    readonly DiceGameConfig _config;
    readonly IDiceBoardView _view;
    readonly DiceBoardCells _cells;

    double _autoRollTimeLeft = -1;
    int _jumpsLeft;
    double _walkWait;
    int _walkTarget;
    int _walkAt;
    bool _arriving;

    public DiceBoard(DiceGameUserModel record, DiceBoardVariant variant, IDiceBoardView view)
    {
        _record = record;
        _config = record.Config;
        Variant = variant;
        _view = view;
        _cells = new DiceBoardCells(_config, record, variant);
        EventManager.RegisterEvent(DiceGameUserModel.ADD_ROLL, TryRool);
    }

    public void Dispose() => EventManager.UnregisterEvent(DiceGameUserModel.ADD_ROLL, TryRool);

    public DiceBoardVariant Variant { get; }
    public DiceBoardCells Cells => _cells;
    public bool IsWalking => _jumpsLeft > 0 || _walkWait > 0;
    public double AutoRollTimeLeft => _autoRollTimeLeft;
    public BoardGameActivtyStep Step => _record.Step;
    /// <summary>The cell the token walks to; -1 while it does not walk.</summary>
    public int TargetIndex => _jumpsLeft > 0 ? _walkTarget : -1;
    public DiceGameUserModel Record => _record;

    /// <summary>
    /// A landing of the lap-bar board has ended in <see cref="BoardGameActivtyStep.Prog"/>: the window advances its
    /// bar and then ends the roll with <see cref="FinishRool"/>. Without a listener the roll ends at once.
    /// </summary>
    public event Action? LandingEnded;

    /// <summary>A new roll may start: no step under way, no automatic roll pending, nothing open above the board.</summary>
    public bool IsIdel => _record.Step == BoardGameActivtyStep.None && _autoRollTimeLeft < 0 && (!Variant.AutoRolls || _view.IsTopmost);

    /// <summary>Continues the roll the record was left in, or starts the board afresh.</summary>
    public void Resume()
    {
        switch (_record.Step)
        {
            case BoardGameActivtyStep.Award when Variant.CreditsOnce: EndLanding(); break;
            case BoardGameActivtyStep.Award: PlayAwardAnim(); break;
            case BoardGameActivtyStep.Move: PlayCheerMoveAnim(false); break;
            case BoardGameActivtyStep.Rool: PlayRoolAnim(); break;
            case BoardGameActivtyStep.RandomAnim: PlayRandomAnim(); break;
            case BoardGameActivtyStep.Prog: EndLanding(); break;
            default:
                if (_record.InitAward) AutoRool(AutoRollSeconds);
                else
                {
                    _record.InitAward = true;
                    if (Variant.ResolvesFirstArrival) Arrive(0);
                }
                break;
        }
    }

    /// <summary>Queued-roll event: the self-rolling board rolls at once when idle.</summary>
    public void TryRool()
    {
        if (Variant.AutoRolls && IsIdel) Rool();
    }

    public void Rool()
    {
        if (_record.UseRoll() == BoardGameActivityRollSource.None) return;
        int ordinal = _record.GetRollCount();
        var force = _config.GetForceConfigPolicy(_record.Policy, ordinal);
        int value = DiceBoardDevOverrides.RollNum ?? (force is { RollNum: not 0 } ? force.RollNum : DrawValue());
        SetRoolNum(value);
        SetStep(BoardGameActivtyStep.Rool);
        PlayRoolAnim();
    }

    /// <summary>1 + a weighted index over the six cells ahead, the ring wrapping past the last cell.</summary>
    int DrawValue()
    {
        var weights = new int[6];
        for (int i = 0; i < weights.Length; i++)
            weights[i] = _config.GetRandomRoolWeight(_cells.CellKey(_cells.Wrap(_record.CurrIndex + 1 + i)));
        return 1 + Utils.MathUtil.RandomByWeight(weights);
    }

    void SetRoolNum(int value)
    {
        _record.RoolNum = value;
        if (Variant.SumsRolls && _record is MiniTravelerActivityUserModel traveler) traveler.rollSum += value;
    }

    void SetStep(BoardGameActivtyStep step) => _record.Step = step;

    public void PlayRoolAnim()
    {
        if (_record.RoolNum < 1)
        {
            AutoRool(AutoRollSeconds);
            return;
        }
        _view.PlayDie(_record.RoolNum);
    }

    public void OnRoolAnimComplete() => PlayCheerMoveAnim(true);

    /// <summary>Starts the walk; a fresh move first grows the pool by its target's share and waits a moment.</summary>
    public void PlayCheerMoveAnim(bool addJackCoin)
    {
        if (_record.RoolNum < 1 || _cells.Count == 0)
        {
            AutoRool(AutoRollSeconds);
            return;
        }
        _walkAt = _record.CurrIndex;
        _walkTarget = _cells.Wrap(_record.CurrIndex + _record.RoolNum);
        _walkWait = addJackCoin ? MoveDelaySeconds : 0;
        if (addJackCoin) AddJackCoin(_cells.ArrivedAddPool(_walkTarget));
        _jumpsLeft = _record.RoolNum;
        _arriving = false;
        SetStep(BoardGameActivtyStep.Move);
    }

    public void AddJackCoin(int coin)
    {
        int oldLevel = _config.GetJackCoinSpineLevel(_record.JackCoin);
        _record.JackCoin = Math.Max(0, _record.JackCoin + coin);
        _view.PlayPool(coin, oldLevel, _config.GetJackCoinSpineLevel(_record.JackCoin));
    }

    /// <summary>Advances the walk and the automatic roll by one frame of <paramref name="dt"/> seconds.</summary>
    public void Update(double dt)
    {
        if (_jumpsLeft > 0) StepWalk(dt);
        if (_autoRollTimeLeft > 0)
        {
            _autoRollTimeLeft -= dt;
            if (_autoRollTimeLeft <= 1e-9)
            {
                _autoRollTimeLeft = -1;
                if (IsIdel) Rool();
            }
        }
    }

    /// <summary>
    /// Each jump waits its length before the next; the last one also waits the token's arrival before the landing
    /// resolves, so the landing shows with the token standing on its cell.
    /// </summary>
    void StepWalk(double dt)
    {
        _walkWait -= dt;
        while (_jumpsLeft > 0 && _walkWait <= 1e-9)
        {
            if (_arriving)
            {
                _jumpsLeft = 0;
                _arriving = false;
                _walkWait = 0;
                _record.CurrIndex = _walkTarget;
                Arrive(_walkTarget);
                return;
            }
            int next = _cells.Wrap(_walkAt + 1);
            bool last = _jumpsLeft == 1;
            _view.PlayJump(_walkAt, next, last);
            _walkAt = next;
            if (Variant.WritesIndexEveryJump && !last) AdvanceSavedWalk(next);
            if (last)
            {
                _arriving = true;
                _walkWait += JumpSeconds + ArrivedSeconds;
            }
            else
            {
                _jumpsLeft--;
                _walkWait += JumpSeconds;
            }
        }
    }

    /// <summary>
    /// The saved walk moves on with the token: the cell reached and the cells still to go, so a walk cut off
    /// resumes from there to the same target. The last jump is saved by the arrival itself.
    /// </summary>
    void AdvanceSavedWalk(int reached)
    {
        _record.CurrIndex = reached;
        _record.RoolNum--;
    }

    /// <summary>The token stops on a cell: its count grows, then its kind decides the landing.</summary>
    void Arrive(int index)
    {
        _record.AddGridArrivedCount(index);
        var cell = _config.GetGridConfig(index);
        switch (cell?.CellType)
        {
            case BoardGameActivtyCellType.JackPot: GotJackCoin(); break;
            case BoardGameActivtyCellType.Rerool: Rerool(); break;
            case BoardGameActivtyCellType.Random: Random(); break;
            case BoardGameActivtyCellType.GroupAward: LandOnGroup(index); break;
            case BoardGameActivtyCellType.NormalAward: GotAward(cell.Award); break;
            default: EndLanding(); break;
        }
    }

    public void GotJackCoin()
    {
        var award = new SystemAwardItem(SysteItemType.Diamond, 0, _record.JackCoin);
        GotAward(award);
        AddJackCoin(-_record.JackCoin);
    }

    /// <summary>
    /// The window tells the player before a re-roll and calls the action when it has: the re-roll is queued and the
    /// landing ended first, so a process cut off meanwhile keeps the re-roll for the player's next tap.
    /// </summary>
    public Action<Action>? BeforeRerool { get; set; }

    /// <summary>A re-roll is queued at the front and rolled at once; the queued-roll event finds the board busy.</summary>
    public void Rerool()
    {
        _record.AddRoll(BoardGameActivityRollSource.Rerool);
        if (BeforeRerool is not { } tell)
        {
            Rool();
            return;
        }
        FinishRool();
        tell(Rool);
    }

    public void Random()
    {
        int ordinal = _record.GetRollCount();
        var force = Variant.ForcesCards ? _config.GetForceConfigPolicy(_record.Policy, ordinal) : null;
        BoardGameActivityRandomGridConfig? card;
        if (force != null)
        {
            card = _config.GetRandomGridResult(force.RandomId);
            if (card is { Cutscene: > 0 }) _record.GetCutsceneRandomGridConfig(card);
        }
        else card = null;
        if (card == null)
        {
            card = _config.GetRandomGridResult();
            if (card is { Cutscene: > 0 }) card = _record.GetCutsceneRandomGridConfig(null);
        }
        if (Variant.ForcesCards && DiceBoardDevOverrides.RandomId is { } devCard) card = _config.GetRandomGridResult(devCard) ?? card;
        _record.RandomGridConfig = card;
        SetStep(BoardGameActivtyStep.RandomAnim);
        if (card is { Award: null, Cutscene: <= 0, AddMove: >= 1 }) SetRoolNum(card.AddMove);
        PlayRandomAnim();
    }

    public void PlayRandomAnim()
    {
        if (_record.RandomGridConfig is not { } card)
        {
            AutoRool(AutoRollSeconds);
            return;
        }
        _view.ShowRandomCard(card);
    }

    /// <summary>The reveal closed: credit its award, walk on, close for its cutscene, or end the roll.</summary>
    public void OnRandomAnimFinish()
    {
        var card = _record.RandomGridConfig;
        if (card?.Award != null)
        {
            var award = new SystemAwardItem(card.Award) { trackSource = Variant.AwardTrackSource };
            if (Variant.CreditsOnce) _record.RandomGridConfig = card.WithoutAward();
            _view.CreditAward(award);
            EndLanding();
        }
        else if (card is { AddMove: > 0 })
        {
            _record.RoolNum = card.AddMove;
            PlayCheerMoveAnim(true);
        }
        else if (card is { Cutscene: > 0 } && Variant.CutsceneCardClosesBoard)
        {
            FinishRool();
            _view.CloseForCutscene(card.Cutscene);
        }
        else
        {
            if (card is { AddThrow: > 0 } && Variant.AddThrowQueuesRolls)
                for (int i = 0; i < card.AddThrow; i++) _record.AddRoll(BoardGameActivityRollSource.Random);
            EndLanding();
        }
    }

    void LandOnGroup(int index)
    {
        var award = _cells.LandOnGroup(index);
        if (award == null) EndLanding();
        else GotAward(award);
    }

    /// <summary>
    /// A landing pays its award through the award step; one that pays nothing (no award, or an amount below one, as
    /// the jackpot with an empty pool) shows no reward and the roll goes on; a group it paid goes unlit at once.
    /// </summary>
    public void GotAward(SystemAwardItem? award)
    {
        if (award is not { num: >= 1 })
        {
            _cells.UnlightPaidGroups();
            EndLanding();
            return;
        }
        award = new SystemAwardItem(award) { trackSource = Variant.AwardTrackSource };
        _record.AwardItem = award;
        SetStep(BoardGameActivtyStep.Award);
        PlayAwardAnim();
    }

    public void PlayAwardAnim()
    {
        if (_record.AwardItem is not { } award)
        {
            AutoRool(AutoRollSeconds);
            return;
        }
        _view.ShowAward(award);
        if (Variant.AutoRolls) FinishRool();
    }

    /// <summary>The award's view closed: the groups it paid go unlit and the next roll follows.</summary>
    public void OnAwardAnimFinish()
    {
        _cells.UnlightPaidGroups();
        if (Variant.AutoRolls) _autoRollTimeLeft = AwardClosedAutoRollSeconds;
        else EndLanding();
    }

    void EndLanding()
    {
        if (Variant.LandingEndStep == BoardGameActivtyStep.Prog)
        {
            SetStep(BoardGameActivtyStep.Prog);
            if (LandingEnded is { } ended) ended();
            else FinishRool();
            return;
        }
        AutoRool(AutoRollSeconds);
    }

    public void AutoRool(double seconds)
    {
        if (Variant.AutoRolls) _autoRollTimeLeft = seconds;
        FinishRool();
    }

    public void FinishRool()
    {
        _record.RoolNum = 0;
        _record.RandomGridConfig = null;
        _record.AwardItem = null;
        SetStep(BoardGameActivtyStep.None);
    }
}
