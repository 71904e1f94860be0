/*
 * Runs the started map's frame: a pending pause change first, then the objects' steps, the tap
 * streak, the queued cutscene and the points. Objects step even while the map is paused, since
 * each is held by its own pause flag; this keeps the characters exempted by a blocking cutscene
 * walking. Everything after them waits until neither a pause nor a blocking cutscene holds the
 * map.
 */
using Platform;
using QDRuna.Utils;

namespace QDRuna.Home;

public sealed partial class MapManager
{
    static bool BlockingCutscenePlays => CutsceneManager.Current is { } cutscenes && cutscenes.Has(CutsceneStartType.Block);

    // Scratch copies for the frame's walks: a step may add or remove objects and points.
    readonly List<MapObject> _frameObjects = new();
    readonly List<MapPoint> _framePoints = new();

    protected override void Update()
    {
        if (!_init) return;
        // A pause set in frame 10 is applied in frame 11 at the earliest, or once the blocking
        // cutscene has ended; -1 means nothing is pending.
        if (_pauseDirtyFrameCount >= 0 && _pauseDirtyFrameCount < Time.FrameCount && !BlockingCutscenePlays)
            UpdateObjectsPauseOrResume(_pause);
        _frameObjects.Clear();
        _frameObjects.AddRange(MapObjects.Values);
        foreach (var obj in _frameObjects)
            if (!obj.IsDestroyed && obj.GameObject.ActiveSelf && !obj.IsPuase()) obj.Step();
        if (_pause || BlockingCutscenePlays || MapEditorManager.BeMapEditorPlay) return;
        StepClickStreak(Time.DeltaTimeAsDouble);
        PlayNextCutscene();
        TriggerPoints();
        _framePoints.Clear();
        _framePoints.AddRange(MapPoints.Values);
        foreach (var point in _framePoints)
            if (point.IsActive()) point.Step();
    }

    void StepClickStreak(double delta)
    {
        // Further taps on the same object don't renew the cooldown, so a streak ends 3 seconds
        // after its first tap.
        if (_clickObjectCooldown <= 0) return;
        _clickObjectCooldown -= delta;
        if (_clickObjectCooldown <= Platform.TimeState.Tolerance) EndClickStreak();
    }

    void EndClickStreak()
    {
        _clickObjectCount = 0;
        _clickObjectCooldown = -1;
        _clickObjectId = "";
    }

    void PlayNextCutscene()
    {
        if (string.IsNullOrEmpty(NextCutsceneId)) return;
        var id = NextCutsceneId;
        // Cleared before the check, so a cutscene that may not play now is dropped, not retried.
        NextCutsceneId = null;
        if (FeedbackConfig.Current.CanPlayFeedback()) CutsceneManager.Current?.Play(id, CutsceneStartType.MapNext, false, false, null);
    }

    void TriggerPoints()
    {
        if (NextPoints != null && NextPoints.CanAction(false))
        {
            // Cleared before the trigger, so points locked during the action survive.
            _lockMapPoints.Clear();
            NextPoints.TriggerAction(true);
            NextPoints = null;
            return;
        }
        DataUtil.ShuffleList(_lockMapPoints);
        // Borrows the scratch list; Update refills it before stepping the points.
        _framePoints.Clear();
        _framePoints.AddRange(_lockMapPoints);
        foreach (var point in _framePoints)
            if (!point.IsAction() && point.CanAction(false)) point.TriggerAction(false);
    }

    /// <summary>Applies the map's pause to every object but the exempt ones, the animal areas and the walkers; a running feedback cutscene is skipped first.</summary>
    void UpdateObjectsPauseOrResume(bool value)
    {
        if (!_init) return;
        // Cutscene handlers un-pause a feedback's characters, so the skip must precede the pause
        // below.
        if (CutsceneManager.Current?.Get(CutsceneStartType.Feedback) is { } feedback) feedback.Skip();
        _pauseDirtyFrameCount = -1;
        foreach (var (key, obj) in MapObjects.ToList())
            if (!_pasusExceptKeys.Contains(key)) obj.PauseOrResume(value);
        foreach (var area in _mapAnimalAreas) area.PauseOrResume(value);
        foreach (var walkers in GameObject.GetComponentsInChildren<MapNPCManager>(true)) walkers.PauseOrResume(value);
    }
}
