/*
 * Runs the life of one map animal as a loop. Step counts down the hiding time and then calls
 * ComeOut, which picks a path and starts the first leg. StartMove chooses the next point and runs
 * the walk, whose closing call, OnMoveEnd, hides the animal, lets it idle or starts another leg.
 * While it idles, each completed idle animation comes back through OnComplete to IdleChoice. The
 * steps share _targetPointIndex, _outMove and _moveActionState, so a tap can redirect the loop in
 * the middle of a leg.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A ground animal: it hides for a second or two, comes out at the start of the path nearest the camera, walks
/// out along it, idles at points that allow it, walks back and hides again. A tap sends it hurrying back. Its
/// walks are tween actions; the area that holds it steps its hiding and its draw order.
/// </summary>
public sealed class MapTerrestrialAnimal : MapSortingOrderItem
{
    public MapTerrestrialPath[] pathes = [];
    public float moveSpeed = 1;
    public string[] skins = [];
    public string[] idelAnims = [];
    public string upMoveAnim = "";
    public string downMoveAnin = "";
    public bool needHide = true;

    MapTerrestrialPath? _currPath;
    bool _outMove;
    bool _quicklyMove;
    /// <summary>
    /// While walking, the index of the point being walked to; after arrival, the point the animal
    /// stands on.
    /// </summary>
    int _targetPointIndex;
    /// <summary>
    /// The run of the current leg, null whenever no leg is under way; taps, idling and draw order
    /// all test it.
    /// </summary>
    QDSpeedState? _moveActionState;
    /// <summary>
    /// Seconds of hiding left: positive while hidden, set to -1 on coming out.
    /// </summary>
    double _hideTimeLeft;
    int _idleRate = 70;
    SortingGroup? _sortingGroup;
    SkeletonAnimation? _skeletonAnimation;
    // The walk is made once for this animal (a copy makes its own) and only given its leg and speed at each start.
    // Its two runs are taken in turn: a leg starts at the end of the one before, whose run is still being stepped.
    [NonCopied] readonly QDMoveTo _leg = new(0, Vector3.Zero, true);
    [NonCopied] readonly QDSpeed _move;
    [NonCopied] readonly QDActionState?[] _moveRuns = new QDActionState?[2];
    [NonCopied] int _nextMoveRun;

    public MapTerrestrialAnimal() => _move = new QDSpeed(new QDSequence(_leg, new QDCallFunc(OnMoveEnd)), 1);

    public bool IsHide => _hideTimeLeft > 0;
    public bool IsMoving => _moveActionState != null;
    public int TargetPointIndex => _targetPointIndex;
    public MapTerrestrialPath? CurrPath => _currPath;
    public double HideTimeLeft => _hideTimeLeft;

    public override void SetOrder(int order)
    {
        if (_sortingGroup != null) _sortingGroup.SortingOrder = order;
    }

    public override Vector3 CheckPositon() => Transform.Position;

    protected override void Start()
    {
        _sortingGroup = GameObject.GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        _skeletonAnimation = GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        if (_skeletonAnimation?.AnimationState is { } state) state.Complete += OnComplete;
        EventTriggerListener.Get(GameObject).onDown += OnPointerDown;
        Hide();
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnBeforeEnterMap);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnBeforeEnterMap);
        if (_skeletonAnimation?.AnimationState is { } state) state.Complete -= OnComplete;
        GameObject.StopAllActions();
    }

    void OnBeforeEnterMap(bool sceneChanged)
    {
        GameObject.StopAllActions();
        // A stopped walk does not reach OnMoveEnd, so its state is cleared here; otherwise
        // IsMoving would stay true.
        _moveActionState = null;
        Hide();
    }

    void Hide()
    {
        _hideTimeLeft = SharedRandom.Range(1, 3);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Resuming leaves an animal that is still hiding inactive, so only ComeOut reveals it.
    /// </summary>
    public void PauseOrResume(bool pause) => GameObject.SetActive(!pause && !IsHide);

    public void Step(double delta)
    {
        // The caller drives this countdown, so it goes on while Hide keeps the object inactive.
        // Once out, the draw order is renewed only during a leg.
        if (_hideTimeLeft > 0)
        {
            _hideTimeLeft -= delta;
            if (_hideTimeLeft <= TimeState.Tolerance) ComeOut();
        }
        else if (_moveActionState != null) SetOrder(CurrOrder());
    }

    void ComeOut()
    {
        if (MapManager.Current is not { } map || _skeletonAnimation == null) return;
        // A sliver of time within the tolerance may remain, so it is forced negative to make
        // IsHide false.
        _hideTimeLeft = -1;
        GameObject.SetActive(true);
        if (skins.Length > 0) _skeletonAnimation.SetSkin(skins[SharedRandom.Range(0, skins.Length)]);
        _outMove = true;
        _quicklyMove = false;
        _targetPointIndex = 0;
        _currPath = NearestPath(map.mapCamera?.camera?.Transform.LocalPosition ?? Vector3.Zero);
        if (_currPath == null || _currPath.points.Length == 0) return;
        Transform.Position = _currPath.points[0].GetPos();
        StartMove();
    }

    /// <summary>The path whose camera position is nearest in x and y by squared distance; the first of equals wins.</summary>
    MapTerrestrialPath? NearestPath(Vector3 camera)
    {
        MapTerrestrialPath? best = null;
        float bestDistance = float.MaxValue;
        foreach (var path in pathes)
        {
            float dx = path.cameraPos.X - camera.X, dy = path.cameraPos.Y - camera.Y;
            float d = dx * dx + dy * dy;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = path;
            }
        }
        return best;
    }

    /// <summary>
    /// Picks the next point from the current one. With three points and needHide the targets run 1,
    /// 2, 1, 0, and the animal hides at 0. Without needHide they run 1, 2, 1, 1, 2: point 1 is
    /// targeted twice, the second time to turn outward again, so point 0 is not revisited.
    /// </summary>
    void StartMove()
    {
        if (_currPath == null || MapManager.Current is not { } map || _skeletonAnimation?.AnimationState is null) return;
        int i = _targetPointIndex, n = _currPath.points.Length;
        int target;
        if (i + 1 == n) _outMove = false;
        if (i + 1 != n && _outMove) target = i + 1;
        else if (i == 1 && !needHide)
        {
            target = 1;
            _outMove = true;
        }
        else target = i - 1;
        _targetPointIndex = target;
        // A path with a single point gives target -1, and no walk starts.
        if (target < 0 || target >= n) return;
        var p = _currPath.points[target].GetPos();
        var q = Transform.Position;
        float duration = Vector3.DistanceSquared(p, q) / moveSpeed;
        (_leg.Duration, _leg.EndPosition, _move.Speed) = (duration, p, _quicklyMove ? 2 : 1);
        // The leg inside the sequence has just been given a new duration, so the sequence must
        // take its total again before it runs.
        _move.InnerAction.RetakeDuration();
        var run = GameObject.RunAction(_move, _moveRuns[_nextMoveRun]);
        _moveRuns[_nextMoveRun] = run;
        _nextMoveRun ^= 1;
        _moveActionState = run as QDSpeedState;
        Face(map, p, q);
    }

    /// <summary>
    /// Compares target p with position q as the camera sees them, so the facing follows the screen:
    /// a target further right mirrors the model, a higher one plays the up animation, and a level
    /// one plays the down animation.
    /// </summary>
    void Face(MapManager map, Vector3 p, Vector3 q)
    {
        if (_skeletonAnimation == null) return;
        var camera = map.mapCamera;
        var P = camera?.WorldToCameraPoint(p) ?? p;
        var Q = camera?.WorldToCameraPoint(q) ?? q;
        _skeletonAnimation.TimeScale = _quicklyMove ? 2 : 1;
        _skeletonAnimation.Transform.LocalScale = P.X > Q.X ? new Vector3(-1, 1, 1) : Vector3.One;
        _skeletonAnimation.AnimationState?.Play(0, P.Y > Q.Y ? upMoveAnim : downMoveAnin, true);
    }

    void OnMoveEnd()
    {
        _moveActionState = null;
        if (GameManager.Instance?.IsActiveMapScene != true) return;
        // Each arrival restores the full chance of idling, which IdleChoice then wears down.
        _idleRate = 70;
        if (_targetPointIndex == 0 && needHide) Hide();
        else if (!_quicklyMove && _currPath != null && _currPath.points[_targetPointIndex].canIdel) IdleChoice();
        else StartMove();
    }

    /// <summary>
    /// Rolls 0 to 99 against _idleRate: the first idle has a 70% chance, the next 60%, and so on.
    /// After seven idles at one point the rate is 0, every roll fails and the animal walks on.
    /// </summary>
    void IdleChoice()
    {
        if (SharedRandom.Range(0, 100) >= _idleRate || _skeletonAnimation == null || idelAnims.Length == 0)
        {
            StartMove();
            return;
        }
        _idleRate -= 10;
        _skeletonAnimation.Transform.LocalScale = SharedRandom.Range(0, 100) > 49 ? Vector3.One : new Vector3(-1, 1, 1);
        _skeletonAnimation.AnimationState?.Play(0, idelAnims[SharedRandom.Range(0, idelAnims.Length)], true);
    }

    void OnComplete(TrackEntry entry)
    {
        // Walk animations loop and complete too, so only a finished idle animation with no leg
        // under way rolls again.
        if (_moveActionState == null && Array.IndexOf(idelAnims, entry.Name) >= 0) IdleChoice();
    }

    /// <summary>
    /// With needHide, a tap during a leg doubles that leg's speed but lets it reach its point; the
    /// way back starts from there. An idling animal sets off at once. Without needHide, a tap only
    /// cuts an idle short.
    /// </summary>
    public void OnPointerDown(GameObject go)
    {
        if (IsHide) return;
        if (needHide)
        {
            _outMove = false;
            _quicklyMove = true;
            if (_moveActionState != null)
            {
                _moveActionState.Speed = 2;
                if (_skeletonAnimation != null) _skeletonAnimation.TimeScale = 2;
            }
            else StartMove();
        }
        else if (_moveActionState == null) StartMove();
    }
}
