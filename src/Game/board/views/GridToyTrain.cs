using System.Numerics;
using Platform;
using Platform.Audio;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The toy train of a board view: its carriage views head first, its station and the looping sound of the moving
/// train. A roll moves the model cell by cell at once, records every carriage's cells, and lets the carriages replay
/// the path; the roll ends when every carriage has come to rest.
/// </summary>
public sealed class GridToyTrain : Behaviour
{
    public enum State { Still = 0, Rolling = 1 }

    const float MovingVolumeBase = 0.3f;
    const float SlowSpeed = 1.5f;
    const float FastSpeed = 2f;
    const int SlowPathNodes = 3;

    readonly List<ElementTrainCarriage> _carriages = [];
    readonly List<ElementTrainCarriage> _sorted = [];
    readonly Dictionary<Transform, Vector3> _initialScales = [];
    AudioSource? _movingSound;
    Action? _onRolled;
    State _state;

    public ToyTrainModel? model { get; private set; }
    public ElementTrainStation? station { get; private set; }
    public IReadOnlyList<ElementTrainCarriage> carriages => _carriages;
    public State state => _state;
    public AudioSource? movingSound => _movingSound;

    /// <summary>Takes the carriage views in the model's order and links each to the one behind; finds the station.</summary>
    public void Init(ToyTrainModel train, Grid grid)
    {
        model = train;
        _movingSound = GameObject.AddComponent<AudioSource>();
        _movingSound.Loop = true;
        _movingSound.Clip = SoundManager.Instance?.GetCatchedAudioClip(SoundManager.Instance.toyTrainForwardName);
        _carriages.Clear();
        foreach (var carriage in train.trainCarriages)
            if (grid.GetElement(carriage) is ElementTrainCarriage view) _carriages.Add(view);
        for (int i = 0; i < _carriages.Count; i++) _carriages[i].SetNextCarriage(i + 1 < _carriages.Count ? _carriages[i + 1] : null);
        station = FindStation(grid);
    }

    static ElementTrainStation? FindStation(Grid grid)
    {
        var range = grid.model!.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.model.GetCellAt(row, col)?.element is { type: ElementType.TrainStation } piece)
                    return grid.GetElement(piece) as ElementTrainStation;
        return null;
    }

    /// <summary>
    /// Moves the model one cell at a time until it stops, recording each carriage's cell before every move and once
    /// after the last; the carriages then replay their paths and <paramref name="onRolled"/> runs when all rest.
    /// </summary>
    public void BeginRoll(Action onRolled)
    {
        var train = model!;
        _onRolled = onRolled;
        foreach (var carriage in _carriages) carriage.movePath.Clear();
        for (int step = 0; ; step++)
        {
            foreach (var carriage in _carriages)
                if (carriage.NodeFor(CellOf(carriage), step) is { } node) carriage.movePath.Add(node);
            if (step > train.trainTracks.Count || !train.MoveTrainFordwardOneCell(SwapCells)) break;
        }
        int headNodes = _carriages.Count > 0 ? _carriages[0].movePath.Count : 0;
        ElementTrainCarriage.MoveController.maxSpeed = headNodes < SlowPathNodes ? SlowSpeed : FastSpeed;
        foreach (var carriage in _carriages) carriage.InitMoveController();
        _state = State.Rolling;
    }

    static void SwapCells(CellModel a, CellModel b) => Engine.Instance.SwapCell(a, b, true, true);

    CellModel? CellOf(ElementTrainCarriage carriage)
        => carriage.element is { } e ? model?.trainCarriagesCells.FirstOrDefault(c => c.element == e) : null;

    protected override void Update()
    {
        if (_state == State.Rolling && _carriages.TrueForAll(c => !c || c.IsMoveOver())) EndRoll();
    }

    void EndRoll()
    {
        SettlePushedPieces();
        model!.ClearLockedCells();
        _state = State.Still;
        var done = _onRolled;
        _onRolled = null;
        done?.Invoke();
    }

    /// <summary>The pieces the train pushed stand on their new cells at full size.</summary>
    void SettlePushedPieces()
    {
        var grid = LevelController.Current?.currGridView;
        foreach (var cell in model!.lockedCells)
        {
            if (grid?.GetElement(cell.element) is not { } view || view is ElementTrainCarriage) continue;
            view.ResetPosition();
            var child = view.childNode ?? view.Transform;
            if (_initialScales.TryGetValue(child, out var scale)) child.LocalScale = scale;
        }
    }

    protected override void LateUpdate()
    {
        _sorted.Clear();
        foreach (var carriage in _carriages)
            if (carriage) _sorted.Add(carriage);
        _sorted.Sort((x, y) => x.CompareTo(y));
        for (int i = 0; i < _sorted.Count; i++) _sorted[i].UpdateCarriageSortingZ(i);
        for (int i = 0; i < _sorted.Count; i++) _sorted[i].UpdateJointSortingZ(i);
    }

    /// <summary>The scale a pushed piece's drawn part had when the train first touched it.</summary>
    public Vector3 InitialScale(Transform child)
    {
        if (!_initialScales.TryGetValue(child, out var scale)) _initialScales[child] = scale = child.LocalScale;
        return scale;
    }

    public void OnClick()
    {
        foreach (var carriage in _carriages)
            if (carriage) carriage.OnClick();
    }

    /// <summary>The spoon collects the whole train.</summary>
    public void UseSpoon()
    {
        if (model != null) model.collected = true;
        foreach (var carriage in _carriages)
            if (carriage && !carriage.TestState(ElementTrainCarriage.State.Collect)) carriage.SetState(ElementTrainCarriage.State.Collect);
    }

    public void SetMovingSoundVolume(float level)
    {
        if (_movingSound != null) _movingSound.Volume = MovingVolumeBase + (1 - MovingVolumeBase) * Math.Clamp(level, 0f, 1f);
    }

    public void PlayMovingSound()
    {
        if (_movingSound is { Clip: not null, IsPlaying: false }) _movingSound.Play();
    }

    public void StopMovingSound() => _movingSound?.Stop();
}
