using System.Numerics;
using Platform;
using Platform.Cutscenes;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.DevTools;

namespace QDRuna.Home;

public sealed partial class MapManager
{
    /// <summary>
    /// A tap on a map object: "MAP_OBJECT_ON_CLICK", the tap streak, then a feedback cutscene of the object's
    /// rows (a character never gets the one it played last while it has others).
    /// </summary>
    public void ClickObject(string id)
    {
        if (_pause || BlockingCutscenePlays || MapEditorManager.BeMapEditorPlay) return;
        EventManager.ExecuteEvent(MAP_OBJECT_ON_CLICK, id);
        if (id != _clickObjectId)
        {
            _clickObjectCount = 0;
            _clickObjectId = id;
            _clickObjectCooldown = ClickStreakSeconds;
        }
        _clickObjectCount++;
        if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("点击角色播放剧情");
        // The rows' tap-count ranges answer the taps of the streak so far.
        ClickFeedbackConfig.Current.GetItems(ref _clickFeedbackItems, _clickObjectId, _clickObjectCount, User);
        if (_clickFeedbackItems.Count == 0) return;
        string pick;
        if (Charactors.TryGetValue(id, out var character))
        {
            var ids = _clickFeedbackItems.SelectMany(item => item.cutsceneIds).ToList();
            if (ids.Count > 1) ids.Remove(feedbackFige);
            if (ids.Count == 0) return;
            character.roleState = RoleState.Click;
            pick = ids[Platform.SharedRandom.Range(0, ids.Count)];
            feedbackFige = pick;
        }
        else
        {
            pick = _clickFeedbackItems[0].RandomCutsceneId();
        }
        CutsceneManager.Current?.Play(pick, CutsceneStartType.Feedback, false, false, null);
    }

    /// <summary>Screen position of the last short tap on the map, with z 0; null before the first.</summary>
    public Vector3? lastShootPosition;

    /// <summary>
    /// A short tap on the map: the duck hunt's ducks, and with the development switch the main character walks there.
    /// A tap that a window, the HUD or a panel takes first is theirs, not the map's.
    /// </summary>
    public void ShootingMap(Vector3 screenPos)
    {
        lastShootPosition = screenPos;
        if (BlockingCutscenePlays || InterfaceTakes(screenPos)) return;
        QDRuna.Activities.FindDucksActivityMapDucksManager.Instance?.HitDuck(screenPos);
        if (CheatPanel.cheatMove && Charactors.Count > 0) MoveToTap(screenPos);
    }

    static bool InterfaceTakes(Vector3 screenPos)
        => Platform.UI.Widgets.EventSystem.Current?.RaycastAt(new Vector2(screenPos.X, screenPos.Y)) is { IsValid: true, Module: not Platform.UI.Widgets.PhysicsRaycaster };

    void MoveToTap(Vector3 screenPos)
    {
        if (Platform.Rendering.Camera.Main is not { } camera) return;
        var origin = camera.ScreenToWorldPoint(screenPos with { Z = 0 });
        var hits = Platform.Physics.Physics.RaycastAll(new Platform.Physics.Ray(origin, camera.Transform.Forward), 500);
        foreach (var hit in hits)
        {
            if (!hit.Collider.GameObject.CompareTag(EnvColliderLayer)) continue;
            if (GetMapCharactorObject(currControlCharactorId) is { } character)
            {
                var marker = new GameObject("MoveMarker");
                marker.Transform.Position = hit.Point;
                marker.Transform.LocalScale = new Vector3(0.5f);
                marker.RunActions(new QDDelayTime(1), new QDCallFunc(() => Destroy(marker)));
                character.MoveTo(marker.Transform, null);
            }
            return;
        }
    }

    /// <summary>Replays the start-building cutscene of every task being built in an open area; the last one played, or none.</summary>
    public Cutscene? ReplayBuildingCutscene(bool ignoreCam)
    {
        Cutscene? last = null;
        foreach (var taskId in User.GetTasks(TaskStatus.Build))
        {
            if (TaskConfig.Current.GetItem(taskId) is not { } task) continue;
            if (!mapArea.TryGetValue(task.areaId, out var area) || !area.IsUnlock) continue;
            if (CutsceneManager.Current?.Play(task.GetStartBuildCutsceneIdPath(), CutsceneStartType.Task, false, ignoreCam, null) is { } cutscene)
            {
                cutscene.Replay();
                last = cutscene;
            }
        }
        return last;
    }
}
