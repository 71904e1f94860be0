/*
 * ConveyorMoveCmd creates one of these per belt cell and runs them in three phases: OnStart on
 * each, OnUpdate until each reports true, then OnDone on each. Between OnStart and OnDone the
 * carried models belong to neither cell and live only in the fields here, so a move that skipped
 * OnDone would lose them. Because sources are emptied in the first phase and targets filled in the
 * last, neighbouring moves do not overwrite one another's items.
 */
using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The move of everything on one belt cell to the next belt cell: the models leave the cell at the start and
/// are placed at the end, the views slide there at 6 cells per second. Through a teleport the views start one
/// cell before the exit, while copies of them ("Fake_…") slide out of the entrance and are recycled at the end.
/// </summary>
public sealed class ConveyorMoveInfo
{
    public const float Speed = 6f;

    readonly Grid? _gridView;
    readonly CellModel _fromCell, _targetCell;
    readonly Vector2 _targetPos;
    readonly bool _isTeleIn;
    readonly Vector2 _conveyorDirection;
    int _dirRow, _dirCol;
    /// <summary>
    /// What was picked up, kept until OnDone; null, or false for the jam, means the cell had no
    /// such item.
    /// </summary>
    ElementModel? _element;
    ObstacleModel? _obstalce;
    AdditionModel? _addition;
    JamView? _jamView;
    bool _jam;
    DyeRug? _dyeRug;
    RoadNodeModel? _roadNodeModel;
    CollectionModel? _collectionModel;
    StreamWeights? _targetMinPosWeights;
    readonly List<Transform> _viewsTransform = [];
    readonly List<ItemView> temporaryMaskedObjects = [];
    readonly List<ItemView> _fakeViewsTransform = [];
    bool _firstUpdateFlag;
    bool _finished;

    public ConveyorMoveInfo(CellModel fromCell, CellModel targetCell, Grid? gridView)
    {
        _fromCell = fromCell;
        _targetCell = targetCell;
        _gridView = gridView;
        var from = fromCell.conveyor!;
        // An id above 0 marks the source cell as a teleport entrance.
        _isTeleIn = from.teleInId > 0;
        _conveyorDirection = from.outDirection;
        _targetPos = new Vector2(targetCell.col, targetCell.row);
        SetDirection(from.outDirection);
    }

    public bool Finished => _finished;

    /// <summary>
    /// X counts columns and Y counts rows, so (0, -1) gives _dirRow = -1 and _dirCol = 0. The casts
    /// drop fractions, so a direction has to be a whole step along one axis.
    /// </summary>
    void SetDirection(Vector2 direction)
    {
        _dirCol = (int)direction.X;
        _dirRow = (int)direction.Y;
    }

    /// <summary>Picks up what the cell carries; true when there is nothing to carry.</summary>
    public bool OnStart()
    {
        // Read before this move or a later one empties the target. If an earlier move has already
        // taken the target's piece, this is null and OnDone has the weights computed instead.
        _targetMinPosWeights = _targetCell.element?.MinPosWeight;
        PickUp();
        if (_element == null && _obstalce == null && _addition == null && !_jam && _dyeRug == null && _roadNodeModel == null
            && _collectionModel == null)
        {
            // An empty move finishes before any lock is taken, so it has none to give back.
            _finished = true;
            return true;
        }
        if (_isTeleIn && _targetCell.conveyor is { } exit)
        {
            // After a teleport the views travel in the exit's incoming direction; the copies keep
            // _conveyorDirection, the way out of the entrance.
            SetDirection(exit.inDirection);
            MakeDepartureCopies();
        }
        // A belt cell is usually the source of one move and the target of another, so each move
        // adds its own lock to both cells and Arrive removes exactly those.
        _fromCell.AddOneOtherLocker();
        _targetCell.AddOneOtherLocker();
        return false;
    }

    void PickUp()
    {
        if (_fromCell.element is { } element)
        {
            _element = element;
            AddView(_gridView?.GetView(element));
            _fromCell.ReplaceElement(null);
        }
        if (_fromCell.obstacle is { } obstacle)
        {
            _obstalce = obstacle;
            AddView(_gridView?.GetView(obstacle));
            _fromCell.RemoveObstacle();
        }
        // Only an addition flagged as conveyable travels; another kind stays on its cell.
        if (_fromCell.addition is { IsConvey: true } addition)
        {
            _addition = _fromCell.TakeAddition();
            AddView(_gridView?.GetView(addition));
        }
        if (_fromCell.hasJam)
        {
            _jam = true;
            _fromCell.hasJam = false;
            _jamView = _gridView?.GetJamView(_fromCell);
            // Jam views are looked up by cell, so this one is deregistered from the source here
            // and registered under the target in OnDone.
            if (_jamView != null) _gridView!.RemoveJamView(_fromCell, false);
            AddView(_jamView);
        }
        if (_fromCell.dyeRug is { } rug)
        {
            _dyeRug = rug;
            AddView(_gridView?.GetDyeRugView(rug));
            _fromCell.dyeRug = null;
        }
        if (_fromCell.roadNodeModel is { } node)
        {
            _roadNodeModel = node;
            AddView(_gridView?.GetRoadNodeView(node));
            _fromCell.roadNodeModel = null;
        }
        // The collection keeps its old row and col for now, since PlaceCollection needs them to
        // move its view entry.
        if (_fromCell.collectionModel is { type: CollectionType.Mice or CollectionType.Antique } collection)
        {
            _collectionModel = collection;
            AddView(_gridView?.GetCollection(collection));
            _fromCell.collectionModel = null;
        }
    }

    /// <summary>The copies that leave through the teleport entrance while the items come out of the exit; a collection has none.</summary>
    void MakeDepartureCopies()
    {
        if (_gridView == null) return;
        if (_element != null) AddCopy(AssetUtility.CreateElement(_element, true), GridHolderType.Elements);
        if (_obstalce != null) AddCopy(AssetUtility.CreateObstacle(_obstalce, true), GridHolderType.Obstacles);
        if (_addition != null) AddCopy(AssetUtility.CreateAddition(_addition, true), GridHolderType.Addition);
        if (_jam) AddCopy(AssetUtility.CreateJamView(_fromCell, true), GridHolderType.Jams);
        if (_dyeRug != null) AddCopy(AssetUtility.CreateDyeRug(_dyeRug, true), GridHolderType.DyeRug);
        if (_roadNodeModel != null) AddCopy(AssetUtility.CreateRoadNodeView(_roadNodeModel), GridHolderType.Road);
    }

    void AddCopy(ItemView? copy, GridHolderType holder)
    {
        if (copy == null) return;
        copy.Name = "Fake_" + copy.Name;
        // The depth the copy was created with is kept; only its column and row are set to the
        // entrance.
        float z = copy.Transform.LocalPosition.Z;
        copy.Transform.SetParent(_gridView!.GetHolder(holder), false);
        copy.Transform.LocalPosition = new Vector3(_fromCell.col, _fromCell.row, z);
        if (copy is Element { element.type: ElementType.FlyMob } mob) mob.StopAnim();
        _fakeViewsTransform.Add(copy);
    }

    /// <summary>The departure copies made for a teleport entrance.</summary>
    public IReadOnlyList<ItemView> fakeViews => _fakeViewsTransform;

    void AddView(Component? view)
    {
        if (view != null) _viewsTransform.Add(view.Transform);
    }

    /// <summary>Slides the carried views; true once they have reached the target cell.</summary>
    public bool OnUpdate(float deltaTime)
    {
        if (_finished) return true;
        if (_isTeleIn && !_firstUpdateFlag) CrossTeleport();
        _firstUpdateFlag = true;
        // With no views to slide, 0 counts as arrived, so a move on an undrawn board ends at its
        // first update. Otherwise the loop replaces the value.
        float overshoot = _viewsTransform.Count == 0 ? 0f : float.NegativeInfinity;
        foreach (var view in _viewsTransform)
        {
            var p = view.LocalPosition;
            if (_dirCol != 0) p.X += Speed * deltaTime * _dirCol;
            if (_dirRow != 0) p.Y += Speed * deltaTime * _dirRow;
            view.LocalPosition = p;
            // Multiplying by the direction makes the value negative before the target and positive
            // past it, whichever way the belt runs. Moving down to row 3 with _dirRow = -1, y =
            // 3.2 gives -0.2 and goes on, while y = 2.9 gives 0.1 and arrives.
            overshoot = _dirRow != 0 ? (p.Y - _targetPos.Y) * _dirRow : (p.X - _targetPos.X) * _dirCol;
        }
        foreach (var copy in _fakeViewsTransform)
            if (copy) copy.Transform.LocalPosition += new Vector3(_conveyorDirection * Speed * deltaTime, 0);
        if (_dirRow == 0 && _dirCol == 0)
        {
            QDDebug.LogError("[ConveyorMoveInfo] a conveyor without a direction at " + _fromCell.pos + " places its items at once");
            overshoot = 0f;
        }
        if (overshoot < 0f) return false;
        Arrive();
        return true;
    }

    /// <summary>The views leave the entrance and come out one cell before the exit, masked until they arrive.</summary>
    void CrossTeleport()
    {
        // For an exit at column 5, row 2 entered in direction (1, 0), the views start at column 4,
        // row 2.
        var start = _targetPos - new Vector2(_dirCol, _dirRow);
        foreach (var view in _viewsTransform)
        {
            view.LocalPosition = new Vector3(start, view.LocalPosition.Z);
            if (view.GetComponent<ItemView>() is not { } item) continue;
            AssetUtility.Mask(item.GameObject, true);
            // Remembered so that Arrive takes the temporary mask off just these items.
            temporaryMaskedObjects.Add(item);
        }
        foreach (var copy in _fakeViewsTransform) AssetUtility.Mask(copy.GameObject, true);
    }

    void Arrive()
    {
        // Snapping to the target removes whatever the last step overshot. The models are still
        // held here and join the cell only in OnDone.
        foreach (var view in _viewsTransform) view.LocalPosition = new Vector3(_targetPos, view.LocalPosition.Z);
        foreach (var item in temporaryMaskedObjects) AssetUtility.Mask(item.GameObject, false);
        _targetCell.RemoveOneOtherLocker();
        _fromCell.RemoveOneOtherLocker();
        _finished = true;
    }

    /// <summary>Places the carried models on the target cell.</summary>
    public void OnDone()
    {
        int row = _targetCell.row, col = _targetCell.col;
        if (_element != null)
        {
            _element.SetPosition(row, col);
            // The arriving piece takes over the weights of the piece that stood on the target at
            // the start, so they stay with the position and do not travel along the belt.
            if (_targetMinPosWeights is { } weights) _element.SetMinPosWeights(weights);
            else _element.UpdateMinPosWeight(_targetCell);
            _targetCell.AddElement(_element);
        }
        if (_obstalce != null)
        {
            _obstalce.SetPosition(row, col);
            _targetCell.AddObstacle(_obstalce);
        }
        if (_addition != null) _targetCell.PutAddition(_addition);
        if (_dyeRug != null)
        {
            _dyeRug.SetPosition(row, col);
            _targetCell.dyeRug = _dyeRug;
        }
        if (_roadNodeModel != null)
        {
            _roadNodeModel.SetPosition(row, col);
            _targetCell.roadNodeModel = _roadNodeModel;
        }
        if (_jam)
        {
            if (_jamView != null)
            {
                _gridView!.AddJamView(_targetCell, _jamView);
                _jamView.cell = _targetCell;
            }
            _targetCell.hasJam = true;
        }
        if (_collectionModel != null) PlaceCollection(row, col);
        // Runs for an empty move too, because OnDone is called whether or not anything was
        // carried.
        _targetCell.ResetCellReceiveModeOnStable();
        foreach (var copy in _fakeViewsTransform) _gridView?.DestroyItem(copy, true);
        _fakeViewsTransform.Clear();
        // Checks the target's present addition, so honey that stayed on the cell is redrawn as
        // well as honey that arrived.
        if (_targetCell.addition?.type == AdditionType.Honey) _gridView?.GetView(_targetCell.addition)?.UpdateView();
    }

    void PlaceCollection(int row, int col)
    {
        var collection = _collectionModel!;
        // The old position is read before it is overwritten because MoveCollection takes both the
        // old and the new one.
        int fromRow = collection.row, fromCol = collection.col;
        if (_gridView != null) _gridView.MoveCollection(collection, fromRow, fromCol, row, col);
        collection.row = row;
        collection.col = col;
        _targetCell.collectionModel = collection;
        if (_gridView?.GetCollection(collection) is { } view)
            view.Transform.LocalPosition = new Vector3(col, row, view.Transform.LocalPosition.Z);
    }
}
