using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// A place on the map where characters act, keyed by its row of the point table. Element 0 of
/// <see cref="charactorIds"/> is the point's main character and element 0 of <see cref="charactorPositions"/> its
/// reference position. The point only says whether it may act and sends its characters there; the characters
/// run the action.
/// </summary>
public class MapPoint : Behaviour
{
    public string id = "";
    public string nextId = "";
    public string[] charactorIds = [];
    public Vector3[] charactorPositions = [];
    public Quaternion[] charactorRotations = [];
    bool _isAction;
    bool _enable = true;
    readonly HashSet<MapRoleObject> _finishMovingCharactor = [];
    Platform.Cutscenes.Cutscene? _cutscene;
    int _leftMActionCount;
    string pointName = "";

    static readonly Dictionary<string, string> RoomNames = new(StringComparer.Ordinal)
    {
        ["1"] = "Entrance", ["2"] = "LivingRoom", ["3"] = "PianoRoom", ["4"] = "Bedroom",
        ["5"] = "Toilet", ["6"] = "DiningRoom", ["7"] = "Kitchen", ["8"] = "FourAreas",
    };

    public bool Enable { get => _enable; set => _enable = value; }

    /// <summary>The player's own user model, not the one of a visited home.</summary>
    public QDRuna.Data.UserModel? user => QDRuna.App.GameManager.Instance?.User;

    public int LeftMActionCount => _leftMActionCount;

    /// <summary>The cutscene running for this point; <see cref="StopAction"/> skips it.</summary>
    public Platform.Cutscenes.Cutscene? Cutscene
    {
        get => _cutscene;
        set => _cutscene = value;
    }

    /// <summary>The point's row of the point table, or none.</summary>
    public PointItemEditorConfig? pointItemEditorConfig => AllMapPointConfig.Current.GetItem(id);

    public void Reset()
    {
        _isAction = false;
        _finishMovingCharactor.Clear();
        _cutscene = null;
        _leftMActionCount = 0;
    }

    public bool IsAction() => _isAction;

    /// <summary>An idle point (type 0) joins the idle-point set of each of its characters.</summary>
    public void AddIdelPoints(MapManager mapManager)
    {
        if (pointItemEditorConfig is not { type: 0 }) return;
        foreach (var character in charactorIds) mapManager.GetIdelPoints(character).Add(this);
    }

    /// <summary>Enabled on the current map in the normal home status, every character of the point loaded there, and unlocked.</summary>
    public bool IsActive()
    {
        if (MapManager.Current is not { } map || !_enable) return false;
        if (KelEnvController.Current is { } home && home.Status != KelEnvStatus.Normal) return false;
        foreach (var character in charactorIds)
            if (map.GetMapCharactorObject(character) == null) return false;
        return IsUnlock();
    }

    /// <summary>No room lock holds the main character out, and the point table's task windows let the point act for the map's user.</summary>
    public bool IsUnlock()
    {
        var user = MapManager.Current?.User;
        if (user == null) return false;
        if (charactorIds.Length > 0 && IsRoomLocked(charactorIds[0], user)) return false;
        return AllMapPointConfig.Current.ItemIsActive(id, user);
    }

    static bool IsRoomLocked(string character, QDRuna.Data.UserModel user)
    {
        bool Finished(string task) => task.Length > 0 && user.GetTaskInfo(task).Status == TaskStatus.Finish;
        foreach (var room in PointRoomLockConfig.Current.GetAllConfs())
        {
            if (!room.roleIds.Contains(character)) continue;
            for (int k = 0; k < room.lockTasks.Count; k++)
            {
                bool inForce = room.lockTasks[k].Length == 0 || Finished(room.lockTasks[k]);
                bool lifted = k < room.unlockTasks.Count && Finished(room.unlockTasks[k]);
                if (inForce && !lifted) return true;
            }
        }
        return false;
    }

    /// <summary>Active, no exclusive point acting, and none of its characters held by a cutscene.</summary>
    public bool CanAction(bool checkMapPoint)
    {
        if (!IsActive() || MapManager.Current is not { } map) return false;
        foreach (var other in pointItemEditorConfig?.mutexPoints ?? [])
            if (other.Length > 0 && map.GetPoint(other) is { } point && point.IsAction()) return false;
        foreach (var character in charactorIds)
            if (map.GetMapCharactorObject(character) is { roleState: RoleState.CutsceenType }) return false;
        return true;
    }

    /// <summary>Starts the action: each character in turn is sent here and shows its walking bubbles, stopping at the first not on the map.</summary>
    public void TriggerAction(bool manual)
    {
        if (_isAction) return;
        _isAction = true;
        foreach (var character in charactorIds)
        {
            if (MapManager.Current?.GetMapCharactorObject(character) is not { } role) break;
            role.SetNextTargetPoint(this);
            role.SetDialogueAndPicturesOnMove(this);
        }
    }

    /// <summary>Ends a running action and skips the point's cutscene to its end.</summary>
    public void StopAction()
    {
        if (!_isAction) return;
        _isAction = false;
        _leftMActionCount = -1;
        _finishMovingCharactor.Clear();
        var cutscene = _cutscene;
        _cutscene = null;
        cutscene?.Skip();
    }

    public void OnCutscenePlayFinish(object sender, EventArgs e) => StopAction();

    /// <summary>Places the character on its slot of this point; false when it is not one of the point's characters.</summary>
    public bool InitCharactors(MapRoleObject charactor)
    {
        int i = Array.IndexOf(charactorIds, charactor.id);
        if (i < 0) return false;
        if (i < charactorPositions.Length) charactor.Transform.Position = charactorPositions[i];
        if (i < charactorRotations.Length) charactor.Rotation = charactorRotations[i];
        return true;
    }

    /// <summary>The room of the area number that starts the id ("4_bed_01" is "Bedroom"); empty for other ids.</summary>
    public string GetRoomName()
    {
        if (pointName.Length > 0) return pointName;
        var first = id.Split('_')[0];
        pointName = "";
        if (!RoomNames.TryGetValue(first, out var room)) return "";
        pointName = room;
        return room;
    }

    public void Step()
    {
        // A point acts only through its characters; the per-frame hook stays for points that animate.
    }
}
