using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The view of one red-carpet square. The level's carpet outline draws the carpet from the corner flags of the
/// squares; while a roll passes, a square is laid in two halves (<see cref="State.ScrollingPart1"/> and
/// <see cref="State.ScrollingPart2"/>) and then lies <see cref="State.Still"/>.
/// </summary>
public sealed class RedCarpetAddition : Addition
{
    public enum State { None = 0, Still = 1, ScrollingPart1 = 2, ScrollingPart2 = 3, Eliminate = 4, Destoryed = 5 }

    const double EliminateTime = 0.6;
    const string EliminateEffect = "Effects/Particle/carpet/carpet_eliminate";

    RedCarpetSmoothGrid? _redCarpetSmoothGrid;
    State _state;
    double _stateTime;

    public State state => _state;

    protected override void Init()
    {
        base.Init();
        _redCarpetSmoothGrid = LevelController.Current?.CurRedCarpetSmoothGrid;
        if (_state != State.None)
        {
            _state = State.None;
            _stateTime = 0;
        }
        if (model != null) _redCarpetSmoothGrid?.AddView(new GridPosition(model.row, model.col), this);
    }

    /// <summary>The carpet's look comes from its outline, not from a skin.</summary>
    public override void UpdateAnimSkin(string anim, bool loop, float start)
    {
        // The outline's corner pieces draw the carpet.
    }

    public void SetState(State next)
    {
        if (next == _state) return;
        _state = next;
        _stateTime = 0;
        switch (next)
        {
            case State.Still:
                SetCorners(true, true, true, true);
                break;
            case State.ScrollingPart1:
                SetCorners(false, false, false, false);
                break;
            case State.Eliminate:
                ShowAnim("eliminate", false, 0f, true);
                EffectController.Current?.ShowEffectAndDestroy(EliminateEffect, Transform.Position, 0f, 2f, 1f, null, null, EffectController.KeepRotation);
                break;
            case State.Destoryed:
                var own = GameObject;
                App.AssetUtility.PoolDestroy(pooledObj);
                if (own != pooledObj) Platform.EngineObject.Destroy(own);
                break;
        }
    }

    /// <summary>A roll reaches the square: it starts to be laid, unless it is laid or being laid already.</summary>
    public void BeginScroll()
    {
        if (_state is State.Still or State.ScrollingPart1 or State.ScrollingPart2) return;
        SetState(State.ScrollingPart1);
    }

    /// <summary>The second half: the side towards which the carpet rolls is laid.</summary>
    public void ScrollPart2(bool leftToRight)
    {
        if (_state == State.Still) return;
        if (leftToRight) (rightUpActive, rightDownActive) = (true, true);
        else (leftUpActive, leftDownActive) = (true, true);
        Redraw();
        SetState(State.ScrollingPart2);
    }

    public void ScrollDown() => SetState(State.Still);

    public void CollectFlyOver() => SetState(State.Destoryed);

    void SetCorners(bool leftUp, bool leftDown, bool rightUp, bool rightDown)
    {
        (leftUpActive, leftDownActive, rightUpActive, rightDownActive) = (leftUp, leftDown, rightUp, rightDown);
        Redraw();
    }

    void Redraw()
    {
        if (model != null) _redCarpetSmoothGrid?.UpdateView(new GridPosition(model.row, model.col));
    }

    protected override void Update() => Step(Platform.Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        _stateTime += deltaTime;
        if (_state == State.Eliminate && _stateTime >= EliminateTime) SetState(State.Destoryed);
    }

    /// <summary>
    /// A hit that counts for no goal plays the carpet's elimination on the spot; one that counts flies the square
    /// itself to its goal and ends the view on landing.
    /// </summary>
    public override bool ShowCollectAnim(int index, float delayShow, float delayFly)
    {
        childNode?.GameObject.SetActive(true);
        if (index < 0)
        {
            SetState(State.Eliminate);
            return false;
        }
        ShowAnim("flying", false, 0f, true);
        if (EffectController.Current is { } effects)
            effects.ItemFlyToTargetByAnimCurve(GameObject, index, false, 0f, 0, CollectFlyOver, true, false);
        else CollectFlyOver();
        return true;
    }

    /// <summary>A crushed square leaves the board's item map and the outline; its collection or elimination ends the view.</summary>
    public override void OnHPChange()
    {
        if (model is not { hp: < 1 } square) return;
        OnRecycled();
        LevelController.Current?.currGridView?.RemoveFromMap(this);
        _redCarpetSmoothGrid?.RemoveView(new GridPosition(square.row, square.col));
    }
}
