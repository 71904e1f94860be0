using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The level camera: shows a window of the board (the viewport), moves it from one camera point of the grid to
/// another through a queue of eased segments, or follows a traced node, and tells the level when a move starts,
/// goes on and ends. One start and one complete event bracket a whole queue; handlers added or removed while an
/// event is raised take part from its next raise.
/// </summary>
public sealed partial class GridCamera : Behaviour
{
    /// <summary>The handler of the camera's events: the camera node's world position when the event is raised.</summary>
    public delegate void MoveHandler(Vector3 position);

    sealed class Slot
    {
        public GridCamera? current;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    /// <summary>The live level camera, none outside the level scene.</summary>
    public static GridCamera? current
    {
        get
        {
            var camera = slot.Value.current;
            return camera == null ? null : camera;
        }
    }

    public event MoveHandler? MoveStartEvent;
    public event MoveHandler? MovingEvent;
    public event MoveHandler? MoveCompleteEvent;
    public event MoveHandler? MoveCompleteEventLevelBegin;

    /// <summary>The node that carries the level's scene camera; this component's own node when the scene sets none.</summary>
    public Transform? cameraHolder;
    public readonly LinkedList<CameraMoveController> moveCtls = new();
    /// <summary>The end point of the segment most recently started, in world units.</summary>
    public Vector2 curOrTargetCameraPos;
    public float scale = 1f;
    GridViewport? _viewport;
    bool _isLevelBeginSequenceOver;
    bool _isMoving;
    Stack<int>? cameraIds;
    public Transform? tracedTrans;
    public GridRange cameraCenterLimitRange;
    GridModel? _grid;

    public GridViewport? viewport => _viewport;
    public bool isMoving => _isMoving;
    public bool isLevelBeginSequenceOver => _isLevelBeginSequenceOver;

    Transform Holder => cameraHolder != null ? cameraHolder : Transform;

    /// <summary>The grid in play; the grid the camera was set up for while no level runs.</summary>
    GridModel? CurrentGrid => LevelController.Current?.level?.currentGrid ?? _grid;

    protected override void Awake() => slot.Value.current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(slot.Value.current, this)) slot.Value.current = null;
    }

    /// <summary>Sets the board scale, the viewport centred on the grid's first level-begin point and the centre limits.</summary>
    public void Init(GridModel grid, float boardScale)
    {
        _grid = grid;
        if (boardScale > 0) scale = boardScale;
        else QDDebug.LogError("[GridCamera] Init: the board scale must be positive, not " + boardScale + "; 1 is used");
        var start = StartPointOf(grid);
        var startPos = start?.pos ?? Vector2.Zero;
        _viewport = new GridViewport(grid, new GridSize(grid.cameraRowCount, grid.cameraColCount),
            startPos.X - grid.cameraColCount * 0.5f + 0.5f, startPos.Y - grid.cameraRowCount * 0.5f + 0.5f,
            grid.cameraRowCount, grid.cameraColCount);
        InitCameraCenterLimitRange();
    }

    static GridCameraPointConfig? StartPointOf(GridModel grid)
    {
        var sequence = grid.cameraInfo.cameraSequenceLevelBegin;
        if (sequence.Length > 0 && grid.cameraTargets.TryGetValue(Math.Abs(sequence[0]), out var point)) return point;
        QDDebug.LogError("[GridCamera] the grid has no level-begin camera point");
        return null;
    }

    // ---- moves ----

    /// <summary>Queues a move to the point with that id; with <paramref name="immediately"/> the camera jumps there at its next update.</summary>
    public void LookAt(int cameraTarget, bool immediately)
    {
        if (PointOf(cameraTarget) is not { } target) return;
        var end = GetCameraEndPoint();
        if (moveCtls.Count == 0) CallMoveStartEvent();
        var segment = new CameraMoveController(immediately);
        segment.Init(immediately || end == null ? [target] : new List<GridCameraPointConfig> { end, target });
        moveCtls.AddLast(segment);
        StartSequenceIfNotStarted();
    }

    /// <summary>Jumps to the first point of the grid's level-begin sequence.</summary>
    public void LookAtGridInitPoint(GridModel grid)
    {
        var sequence = grid.cameraInfo.cameraSequenceLevelBegin;
        if (sequence.Length == 0)
        {
            QDDebug.LogError("[GridCamera] LookAtGridInitPoint: the grid has no level-begin sequence");
            return;
        }
        LookAt(Math.Abs(sequence[0]), true);
    }

    /// <summary>
    /// Stands on the last point of the grid's level-begin sequence with the preview counted as over, as the preview
    /// leaves the camera: the start of a board played without the level scene.
    /// </summary>
    public void StandWhereLevelBeginEnds(GridModel grid)
    {
        var sequence = grid.cameraInfo.cameraSequenceLevelBegin;
        if (sequence.Length == 0 || PointOf(Math.Abs(sequence[^1]), grid, true) is not { } point) return;
        UpdateCameraPosAndViewport(new Vector3(point.posScaledWithBoard, 0));
        curOrTargetCameraPos = point.pos * scale;
        _isLevelBeginSequenceOver = true;
    }

    /// <summary>
    /// The level-begin preview: travels through every id of the sequence but the first, resting at negative ids
    /// (whose points keep their key-stop mark), then raises the level-begin complete event.
    /// </summary>
    public void LookAtSequenceExceptFirst(int[]? targetIds)
    {
        if (targetIds == null || targetIds.Length < 2) return;
        var points = new List<GridCameraPointConfig>();
        for (int i = 1; i < targetIds.Length; i++)
        {
            if (PointOf(Math.Abs(targetIds[i])) is not { } point) continue;
            point.keyPointStop = targetIds[i] < 0;
            points.Add(point);
        }
        if (points.Count == 0) return;
        LookAtSequence([.. points]);
        moveCtls.Last!.Value.overCallBack = () =>
        {
            _isLevelBeginSequenceOver = true;
            CallMoveOverLevelBeginEvent();
        };
    }

    /// <summary>Queues a travel through the points: one segment per key stop, each easing in and out on its own.</summary>
    public void LookAtSequence(GridCameraPointConfig[] positions)
    {
        if (positions.Length == 0) return;
        if (moveCtls.Count == 0) CallMoveStartEvent();
        var list = StartOfLeg();
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            list.Add(p);
            if (!p.keyPointStop && i != positions.Length - 1) continue;
            var segment = new CameraMoveController(false);
            segment.Init(list);
            moveCtls.AddLast(segment);
            list = StartOfLeg();
        }
        StartSequenceIfNotStarted();
    }

    List<GridCameraPointConfig> StartOfLeg() => GetCameraEndPoint() is { } end ? [end] : [];

    /// <summary>The end of the last queued segment; the grid's current camera point when nothing is queued.</summary>
    GridCameraPointConfig? GetCameraEndPoint()
        => moveCtls.Last != null ? moveCtls.Last.Value.GetEndPoint() : CurrentGrid is { } grid ? PointOf(grid.cameraInfo.curCameraTarget, grid, false) : null;

    void StartSequenceIfNotStarted()
    {
        var first = moveCtls.First?.Value;
        if (first == null || first.state != CameraMoveController.State.NotStarted) return;
        first.Start();
        BeginSegment(first);
    }

    void BeginSegment(CameraMoveController segment)
    {
        segment.RefreshCurCameraId();
        if (segment.GetEndPoint() is { } end) curOrTargetCameraPos = end.pos * scale;
    }

    GridCameraPointConfig? PointOf(int id) => CurrentGrid is { } grid ? PointOf(id, grid, true) : null;

    static GridCameraPointConfig? PointOf(int id, GridModel grid, bool logMissing)
    {
        if (grid.cameraTargets.TryGetValue(id, out var point)) return point;
        if (logMissing) QDDebug.LogError("[GridCamera] the grid has no camera point " + id);
        return null;
    }

    // ---- per frame ----

    protected override void Update()
    {
        if (tracedTrans != null)
        {
            TraceUpdate();
            return;
        }
        if (moveCtls.First is not { } head) return;
        var segment = head.Value;
        var pos = segment.UpdatePos(Time.DeltaTime);
        UpdateCameraPosAndViewport(pos);
        if (!segment.IsOver())
        {
            CallMovingEvent();
            return;
        }
        if (moveCtls.Count == 1)
        {
            moveCtls.Clear();
            CallMoveOverEvent();
        }
        else
        {
            moveCtls.RemoveFirst();
            var next = moveCtls.First!.Value;
            next.Start();
            if (!next.IsOver()) next.headWaitTime = CommonConfig.Instance.cameraWaitTime;
            BeginSegment(next);
        }
        segment.OverNotification();
    }

    void UpdateCameraPosAndViewport(Vector3 pos)
    {
        Holder.Position = new Vector3(pos.X, pos.Y, 0);
        var grid = CurrentGrid;
        int cols = grid?.cameraColCount ?? 0, rows = grid?.cameraRowCount ?? 0;
        _viewport?.SetOffset(pos.X / scale - cols * 0.5f + 0.5f, pos.Y / scale - rows * 0.5f + 0.5f);
    }

    // ---- tracing ----

    /// <summary>Follows the node (its local position, in cells) within the centre limits until <see cref="ClearTracedTrans"/>.</summary>
    public void SetTracedTran(Transform? traced)
    {
        if (tracedTrans != null) ClearTracedTrans();
        tracedTrans = traced;
        CallMoveStartEvent();
    }

    public void ClearTracedTrans()
    {
        if (tracedTrans == null) return;
        TraceUpdate();
        tracedTrans = null;
        CallMoveOverEvent();
    }

    void TraceUpdate()
    {
        var p = tracedTrans!.LocalPosition;
        var limits = cameraCenterLimitRange;
        float x = ClampLowFirst(p.X, limits.minCol, limits.maxCol);
        float y = ClampLowFirst(p.Y, limits.minRow, limits.maxRow);
        UpdateCameraPosAndViewport(new Vector3(x * scale, y * scale, Holder.Position.Z));
        CallMovingEvent();
    }

    static float ClampLowFirst(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>The camera centre keeps four cells from each board edge, or sits on the middle row or column of a small board.</summary>
    void InitCameraCenterLimitRange()
    {
        var range = (LevelController.Current?.currGridView?.model ?? _grid)?.range ?? default;
        int firstRow = range.minRow + 4, lastRow = range.maxRow - 4;
        if (lastRow < firstRow) firstRow = lastRow = (int)((range.rowSpan - 1) * 0.5);
        int firstCol = range.minCol + 4, lastCol = range.maxCol - 4;
        if (lastCol < firstCol) firstCol = lastCol = (int)((range.colSpan - 1) * 0.5);
        cameraCenterLimitRange = new GridRange(firstRow, firstCol, lastRow - firstRow + 1, lastCol - firstCol + 1);
    }

    // ---- tools and queries ----

    /// <summary>Jumps to the next camera point not yet visited (the grid's points in reverse order) and answers its id; 0 once all are seen.</summary>
    public int UpdateForScreenShot()
    {
        if (cameraIds == null)
        {
            cameraIds = new Stack<int>();
            if (CurrentGrid is { } grid) foreach (var id in grid.cameraTargets.Keys) cameraIds.Push(id);
        }
        if (cameraIds.Count == 0) return 0;
        int next = cameraIds.Pop();
        LookAt(next, true);
        return next;
    }

    public bool IsCurrentOrTargetPosScaled(Vector2 pos) => curOrTargetCameraPos == pos;

    public bool InCurrentOrTargetPosNotScaled(Vector2 pos) => curOrTargetCameraPos == pos * scale;

    // ---- events ----

    Vector3 HolderPosition => Holder.Position;

    void CallMoveStartEvent()
    {
        _isMoving = true;
        MoveStartEvent?.Invoke(HolderPosition);
    }

    void CallMovingEvent() => MovingEvent?.Invoke(HolderPosition);

    void CallMoveOverEvent()
    {
        _isMoving = false;
        MoveCompleteEvent?.Invoke(HolderPosition);
    }

    void CallMoveOverLevelBeginEvent() => MoveCompleteEventLevelBegin?.Invoke(HolderPosition);
}
