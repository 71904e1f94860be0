using System.Numerics;
using Platform;
using Platform.Cutscenes;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// A meeting of several characters: the one that starts it sends everyone of the row to their meeting points, and
/// once all stand there the row's cutscene plays; its end, or any character being sent elsewhere, returns them all
/// to Idle.
/// </summary>
public partial class RoleBase
{
    /// <summary>How close to its meeting point a character counts as arrived.</summary>
    public const float MeetingPointReach = 0.15f;

    public RolesItem? _curRolesItem;
    public bool rolesMoveTag;
    public bool roleCutscenesTag;
    public bool roleInterrupt;

    [NonCopied] Action<Cutscene, CutsceneStartType>? _onInteractionCutsceneFinish;

    void RoleInteractionStep()
    {
        Turn();
        if (_nextMoveTarget != null)
        {
            // Only marking would keep this character here for ever, marking the others again each frame: it leaves
            // the meeting at once and the Idle step takes its target up.
            MarkRoleInterrupt();
            FinishRoleInteraction();
            return;
        }
        if (roleInterrupt)
        {
            FinishRoleInteractionForAll();
            return;
        }
        if (_curRolesItem is not { } row) return;
        if (!rolesMoveTag)
        {
            foreach (var (role, msg) in RowCharactors(row))
            {
                role.rolesMoveTag = true;
                role._curRolesItem = row;
                role.roleState = RoleState.InteractionForRole;
                role.MoveTo(MapManager.Current?.GetPoint(msg.pointName)?.Transform, null);
            }
            return;
        }
        if (roleCutscenesTag || !DetectRolesAndPointsDistance(row)) return;
        roleCutscenesTag = true;
        _onInteractionCutsceneFinish ??= (_, _) => FinishRoleInteractionForAll();
        EventManager.RegisterEvent(CutsceneManager.CutsceneFinishEvent, _onInteractionCutsceneFinish);
        // A cutscene that cannot play would hold the meeting for ever: it ends at once instead.
        if (CutsceneManager.Current?.Play(row.cutscenesName, CutsceneStartType.Feedback, false, false, null) == null) FinishRoleInteractionForAll();
    }

    /// <summary>The row's characters that stand on the map, with their part; the others are passed over.</summary>
    static IEnumerable<(RoleBase Role, RoleMsg Msg)> RowCharactors(RolesItem row)
    {
        if (MapManager.Current is not { } map) yield break;
        foreach (var msg in row.rolesList)
            if (map.GetMapCharactorObject(msg.name) is { } role) yield return (role, msg);
    }

    IEnumerable<RoleBase> InteractionMembers()
        => _curRolesItem is { } row ? RowCharactors(row).Select(pair => pair.Role).ToList() : [this];

    void MarkRoleInterrupt()
    {
        foreach (var role in InteractionMembers()) role.roleInterrupt = true;
    }

    void FinishRoleInteractionForAll()
    {
        foreach (var role in InteractionMembers()) role.FinishRoleInteraction();
    }

    /// <summary>Whether every character of the row stands within reach of its meeting point.</summary>
    static bool DetectRolesAndPointsDistance(RolesItem row)
    {
        if (MapManager.Current is not { } map) return false;
        foreach (var msg in row.rolesList)
        {
            if (map.GetMapCharactorObject(msg.name) is not { } role || map.GetPoint(msg.pointName) is not { } point) return false;
            if (Vector3.Distance(role.Transform.Position, point.Transform.Position) > MeetingPointReach) return false;
        }
        return true;
    }

    void FinishRoleInteraction()
    {
        roleInterrupt = false;
        rolesMoveTag = false;
        roleCutscenesTag = false;
        _curRolesItem = null;
        if (_onInteractionCutsceneFinish != null) EventManager.UnregisterEvent(CutsceneManager.CutsceneFinishEvent, _onInteractionCutsceneFinish);
        if (_nextMoveTarget == null) ChangeMapPoint();
        roleState = RoleState.Idle;
    }

    /// <summary>
    /// A meeting this character could start now: of the rows of exactly the characters of a row it takes part in,
    /// the last whose other characters all stand within its distance; none when it takes part in no row.
    /// </summary>
    public RolesItem? DetectionPointInteraction()
    {
        if (MapManager.Current is not { } map) return null;
        RolesItem? found = null;
        foreach (var own in RoleInteractionConfig.Current.GetRoleItemsById(id))
        {
            var ids = own.rolesList.Select(role => role.name).ToList();
            foreach (var row in RoleInteractionConfig.Current.GetRoleItemsByIds(ids) ?? [])
            {
                var others = ids.Where(other => other != id).ToList();
                bool allClose = others.All(other => map.GetMapCharactorObject(other) is { } role
                    && Vector3.Distance(role.Transform.Position, Transform.Position) <= row.distance);
                if (allClose) found = row;
            }
        }
        return found;
    }
}
