using Platform;
using Platform.Cutscenes;
using QDRuna.App;

namespace QDRuna.Home;

public sealed partial class MapManager
{
    /// <summary>
    /// The characters of the cutscene's character groups (an actor the sequencer has not bound yet is found by its
    /// path); a group whose actor is no character is logged and passed over.
    /// </summary>
    IEnumerable<MapRoleObject> CutsceneCharactors(Cutscene cutscene)
    {
        foreach (var group in cutscene.TrackGroups.Where(g => g.IsCharacter))
        {
            var actor = group.Actor ?? (group.IsActorGroup ? GameObject.Find(group.ActorPath) : null);
            if (actor?.GetComponent<MapRoleObject>() is { } role) yield return role;
            else QDDebug.LogError("[MapManager]OnCutsceneStarted: cutscene = " + cutscene + ", charactors [i].actor" + group.Actor);
        }
    }

    /// <summary>
    /// A blocking cutscene ends the tap streak and the queued points, resets and holds its characters, and keeps
    /// them running while the map's pause reaches everything else at once; a feedback cutscene pauses its
    /// characters; any other cutscene becomes its characters' current one.
    /// </summary>
    public void OnCutsceneStarted(Cutscene cutscene, CutsceneStartType startType)
    {
        bool blocking = startType.IsBlocking();
        if (blocking)
        {
            JumpToolsPanel.OpenForCutscene();
            EndClickStreak();
            NextPoints = null;
            _lockMapPoints.Clear();
        }
        foreach (var role in CutsceneCharactors(cutscene).ToList())
        {
            if (blocking)
            {
                _pasusExceptKeys.Add(role.id);
                role.Reset();
                role.roleState = RoleState.CutsceenType;
                // Exempt from the map's pause, so a character held by a window's pause walks for the cutscene too.
                role.PauseOrResume(false);
            }
            else if (startType == CutsceneStartType.Feedback)
            {
                role.PauseOrResume(true, false);
            }
            else
            {
                if (cutscene.ResetCharactorAnim) role.ResetAnim();
                role.SetCurrCutscene(cutscene);
            }
        }
        if (blocking) UpdateObjectsPauseOrResume(_pause);
    }

    /// <summary>Releases the cutscene's characters (the pause reaches them again on a later frame) and queues the follow-up map cutscene.</summary>
    public void OnCutsceneFinished(Cutscene cutscene, CutsceneStartType startType)
    {
        if (startType.IsBlocking())
        {
            _pasusExceptKeys.Clear();
            _pauseDirtyFrameCount = Time.FrameCount;
            foreach (var role in CutsceneCharactors(cutscene).ToList())
            {
                if (role.roleState != RoleState.Move) role.roleState = RoleState.Idle;
                role.isCutsceenFinishTag = true;
                role.cutsceenType = false;
                if (role.navMeshAgent != null) role.navMeshAgent.StoppingDistance = role.stopDistance;
                role.walkFusionTime = 0.1f;
            }
        }
        else
        {
            ReleaseCharactors(cutscene, startType);
        }
        // A follow-up still waiting for a free step (the greeting on arrival) is not dropped by a cutscene without one.
        var next = FeedbackConfig.Current.GetCutsceneFinishMapCutsceneId(cutscene.GameObject.Name);
        if (next.Length > 0) NextCutsceneId = next;
    }

    /// <summary>Like a finish, without the characters' reset and without a follow-up cutscene.</summary>
    public void OnCutsceneCancel(Cutscene cutscene, CutsceneStartType startType)
    {
        if (startType.IsBlocking())
        {
            _pasusExceptKeys.Clear();
            _pauseDirtyFrameCount = Time.FrameCount;
            return;
        }
        ReleaseCharactors(cutscene, startType);
    }

    void ReleaseCharactors(Cutscene cutscene, CutsceneStartType startType)
    {
        foreach (var role in CutsceneCharactors(cutscene).ToList())
        {
            if (startType == CutsceneStartType.Feedback) role.PauseOrResume(false, false);
            else if (ReferenceEquals(role.CurrCutscene, cutscene)) role.SetCurrCutscene(null);
        }
    }
}
