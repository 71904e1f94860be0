using System.Numerics;
using Platform;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The home map's cutscene player: it plays cutscene templates by name, remembers what each running one was started
/// for, lets at most one blocking and one feedback cutscene run at a time, holds the home status at Cutscene while a
/// blocking one runs and announces start, finish and cancel on the event bus. Finish and cancel handling may run
/// inside <see cref="Play"/> or <see cref="StopAllCutScene"/>, so both walk copies of the registrations.
/// </summary>
public sealed class CutsceneManager : Behaviour
{
    public const string CutsceneStartEvent = "CutsceneManagerCutsceneStart";
    public const string CutsceneFinishEvent = "CutsceneManagerCutsceneFinish";
    public const string CutsceneCancelEvent = "CutsceneManagerCutsceneCancel";
    public const string EventCutsceneTrigger = "Event_Cutscene_trigger";
    public const string MyCutsceneCancel = "MyCutsceneCancel";
    public const string MyCutsceneFinish = "MyCutsceneFinish";
    /// <summary>The dialogue panel's letterbox events.</summary>
    public const string DialogueShowEvent = PopupPanel.DialoguePanelShowEvent;
    public const string DialogueHideEvent = "hide";
    /// <summary>The cutscene that pays the player the user model's cutscene coins each time it finishes.</summary>
    public const string CoinCutsceneName = "T_EntranceKeyFour";
    public const float CameraZoomBackSeconds = 0.5f;

    /// <summary>The map camera; the map manager's camera when the scene sets none.</summary>
    public MapCamera? _camera;

    readonly List<(Cutscene cutscene, CutsceneStartType startType)> _cutscenes = [];
    Cutscene? _currBlockCutscene;
    Cutscene? _currFeedbackCutscene;

    /// <summary>The scene's cutscene manager, or none.</summary>
    public static CutsceneManager? Current => SingleObject.Get<CutsceneManager>();

    MapCamera? MapCamera => _camera != null ? _camera : MapManager.Current?.mapCamera;

    /// <summary>
    /// Plays the template of that name (a bundle path or a bare name looked up under "Cutscenes/") for a start type;
    /// the cutscene started, or null for an empty name or a missing template.
    /// </summary>
    public Cutscene? Play(string? cutsceneName, CutsceneStartType startType, bool trackable = false, bool ignoreCamTrack = false, CutsceneInfo? cutscenInfo = null)
    {
        if (string.IsNullOrEmpty(cutsceneName)) return null;
        bool blocking = startType.IsBlocking();
        if (blocking && IsLive(_currBlockCutscene)) _currBlockCutscene!.Stop();
        if (startType == CutsceneStartType.Feedback && IsLive(_currFeedbackCutscene)) _currFeedbackCutscene!.Skip();

        var cutscene = AssetUtility.GetCutscene(cutsceneName);
        if (cutscene == null)
        {
            GameBaseInit.LogError("[CutsceneManager] Play cutscene is not exist! cutscenName : " + cutsceneName);
            return null;
        }
        cutscene.AssetPath = cutsceneName;
        if (ignoreCamTrack) SwitchOffCameraSteps(cutscene);
        cutscene.Info = cutscenInfo;
        if (IndexOf(cutscene) >= 0) return cutscene;
        if (!ignoreCamTrack) AimCameraStepsPastScroll(cutscene);

        DialogueEvent.Attach(cutscene);
        DialogueBackdropsAhead.DrawAhead(cutscene);
        cutscene.Finished += OnCutsceneFinished;
        cutscene.Cancelled += OnCutsceneCanceled;
        if (blocking)
        {
            _currBlockCutscene = cutscene;
            if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.Cutscene;
            EventManager.ExecuteEvent(DialogueShowEvent);
            MapCamera?.SetOrthographicSizeToDefaultByQDAction(CameraZoomBackSeconds);
        }
        if (startType == CutsceneStartType.Feedback) _currFeedbackCutscene = cutscene;
        _cutscenes.RemoveAll(e => !IsLive(e.cutscene));
        cutscene.Trackable = trackable;
        _cutscenes.Add((cutscene, startType));
        EventManager.ExecuteEvent(CutsceneStartEvent, cutscene, startType);
        // A task's scene plays on the map as the player's tasks stand: a timed build, finished as its end scene
        // starts, shows its new look in the scene that puts it in place.
        if (startType == CutsceneStartType.Task) MapManager.Current?.UpdateViews();
        cutscene.Play();
        return cutscene;
    }

    /// <summary>Whether a registered, live cutscene has that object name (or, with <paramref name="isPath"/>, that template path), case ignored.</summary>
    public bool Has(string cutsceneName, bool isPath) => Get(cutsceneName, isPath) != null;

    public Cutscene? Get(string cutsceneName, bool isPath)
    {
        foreach (var (cutscene, _) in _cutscenes)
        {
            if (!IsLive(cutscene)) continue;
            var name = isPath ? cutscene.Path : cutscene.GameObject.Name;
            if (string.Equals(name, cutsceneName, StringComparison.OrdinalIgnoreCase)) return cutscene;
        }
        return null;
    }

    public bool Has(CutsceneStartType startType) => Get(startType) != null;

    /// <summary>
    /// For Feedback the current feedback cutscene, for Block the current blocking one; for any other value the first
    /// live cutscene whose own start type the value contains (so one started with None matches every question).
    /// </summary>
    public Cutscene? Get(CutsceneStartType startType)
    {
        if (startType == CutsceneStartType.Feedback) return IsLive(_currFeedbackCutscene) ? _currFeedbackCutscene : null;
        if (startType == CutsceneStartType.Block) return IsLive(_currBlockCutscene) ? _currBlockCutscene : null;
        foreach (var (cutscene, own) in _cutscenes)
            if (IsLive(cutscene) && startType.Contains(own)) return cutscene;
        return null;
    }

    /// <summary>Stops every registered cutscene and the current feedback cutscene; called when the map unloads.</summary>
    public void StopAllCutScene()
    {
        foreach (var (cutscene, _) in _cutscenes.ToList())
            if (IsLive(cutscene)) cutscene.Stop();
        if (IsLive(_currFeedbackCutscene)) _currFeedbackCutscene!.Stop();
    }

    /// <summary>Whether any cutscene is registered.</summary>
    public bool CheckCutsceneType() => _cutscenes.Count > 0;

    void OnCutsceneFinished(Cutscene cutscene)
    {
        if (Detach(cutscene) is not { } startType) return;
        if (startType.IsBlocking())
        {
            EndBlocking(cutscene);
            if (DialoguePanelExists()) EventManager.ExecuteEvent(DialogueHideEvent);
            else
            {
                UserInfoWindow.Instance?.CutsceneFinshi();
                MainWindow.Instance?.CutsceneFinshi();
                if (PanelExists(PanelName.JumpToolsPanel)) FairyUIManager.Instance!.DestroyPanel(PanelName.JumpToolsPanel);
                BlackCurtainPanel.Instance?.DestroyWhenStill();
            }
        }
        if (cutscene.ClearCloseupCacheCharactorID) Closeup.Current?.ClearCacheCharactorIds();
        if (startType == CutsceneStartType.Task && MapManager.Current is { } map)
        {
            map.UpdateViews();
            map.UnloadForMapAreaFinish();
        }
        if (cutscene.GameObject.Name == CoinCutsceneName && GameManager.Instance?.User is { } user)
            user.AddCash(user.cutsceneCoinNum, TrackGotSource.Cutscene);
        Unregister(cutscene);
        EventManager.ExecuteEvent(CutsceneFinishEvent, cutscene, startType);
        Release(cutscene);
    }

    /// <summary>A cutscene abandoned rather than played to its end: it is reverted and the letterbox comes down.</summary>
    void OnCutsceneCanceled(Cutscene cutscene)
    {
        if (Detach(cutscene) is not { } startType) return;
        if (startType.IsBlocking())
        {
            EndBlocking(cutscene);
            HandBackCharactors(cutscene);
            EventManager.ExecuteEvent(DialogueHideEvent);
            EventManager.ExecuteEvent(MyCutsceneCancel);
        }
        if (startType == CutsceneStartType.Task) MapManager.Current?.UpdateViews();
        EventManager.ExecuteEvent(CutsceneCancelEvent, cutscene, startType);
        Unregister(cutscene);
        Release(cutscene);
        if (PanelExists(PanelName.JumpToolsPanel)) FairyUIManager.Instance!.HidePanel(PanelName.DialoguePanel);
    }

    /// <summary>Detaches both handlers, forgets a feedback cutscene and answers the registered start type.</summary>
    CutsceneStartType? Detach(Cutscene cutscene)
    {
        cutscene.Finished -= OnCutsceneFinished;
        cutscene.Cancelled -= OnCutsceneCanceled;
        int index = IndexOf(cutscene);
        if (index < 0) return null;
        var startType = _cutscenes[index].startType;
        if (startType == CutsceneStartType.Feedback && ReferenceEquals(_currFeedbackCutscene, cutscene)) _currFeedbackCutscene = null;
        return startType;
    }

    void EndBlocking(Cutscene cutscene)
    {
        if (ReferenceEquals(_currBlockCutscene, cutscene)) _currBlockCutscene = null;
        if (cutscene.ResetMapCameraDefaultOrthographic) MapCamera?.SetOrthographicSizeToDefaultByQDAction(CameraZoomBackSeconds);
        RestoreHomeStatus();
    }

    /// <summary>The Cutscene status goes back to the event map's own status it came from, else to Normal.</summary>
    static void RestoreHomeStatus()
    {
        if (KelEnvController.Current is not { Status: KelEnvStatus.Cutscene } home) return;
        home.Status = KelEnvController.IsActivity(home.LastStatus) ? home.LastStatus : KelEnvStatus.Normal;
    }

    /// <summary>The map characters of the cutscene's character groups go back to Idle with their walking settings.</summary>
    static void HandBackCharactors(Cutscene cutscene)
    {
        foreach (var group in cutscene.TrackGroups.Where(g => g.IsCharacter))
        {
            if (group.Actor?.GetComponent<RoleBase>() is not { } role) continue;
            role.roleState = RoleState.Idle;
            role.isCutsceenFinishTag = true;
            role.cutsceenType = false;
            if (role.navMeshAgent != null) role.navMeshAgent.StoppingDistance = role.stopDistance;
            role.walkFusionTime = 0.1f;
        }
    }

    void Unregister(Cutscene cutscene)
    {
        int index = IndexOf(cutscene);
        if (index >= 0) _cutscenes.RemoveAt(index);
    }

    static void Release(Cutscene cutscene)
    {
        AssetBundleManager.Instance?.UnloadAssetBundleByAsset(cutscene.AssetPath, false, false);
        Destroy(cutscene.GameObject);
    }

    /// <summary>With the map camera present, the cutscene's transform and path steps on the camera are switched off.</summary>
    void SwitchOffCameraSteps(Cutscene cutscene)
    {
        if (MapManager.Current == null || MapCamera is not { } mapCamera) return;
        var cameraObject = mapCamera.GameObject;
        var engineCameraObject = mapCamera.camera?.GameObject;
        foreach (var item in cutscene.Items)
        {
            if (item is not (TransformAction or PathAction)) continue;
            var actor = ActorOf(cutscene, item.Track.Group);
            if (actor != null && (actor == cameraObject || actor == engineCameraObject)) item.Enabled = false;
        }
    }

    /// <summary>
    /// A cutscene's moves of the map camera name the spot to frame, as the camera sees it with no scroll of the
    /// player's; each move is shifted back by the player's scroll, so the scene frames its spot wherever the player
    /// had scrolled, and the move's revert still gives the player's view back.
    /// </summary>
    void AimCameraStepsPastScroll(Cutscene cutscene)
    {
        if (MapCamera is not { } mapCamera) return;
        var rig = mapCamera.Transform;
        var scroll = mapCamera.ScrollAtDefaultSize();
        if (scroll == Vector3.Zero) return;
        var world = rig.TransformVector(scroll);
        var local = Vector3.Transform(scroll * rig.LocalScale, rig.LocalRotation);
        foreach (var item in cutscene.Items)
        {
            if (item is not TransformAction { Position: { } aim } move || ActorOf(cutscene, item.Track.Group) != mapCamera.GameObject) continue;
            move.Position = aim - (move.Local ? local : world);
        }
    }

    static GameObject? ActorOf(Cutscene cutscene, TrackGroup group)
    {
        if (group.Actor != null) return group.Actor;
        if (!group.IsActorGroup) return null;
        return cutscene.Transform.Find(group.ActorPath)?.GameObject ?? GameObject.Find(group.ActorPath);
    }

    int IndexOf(Cutscene cutscene) => _cutscenes.FindIndex(e => ReferenceEquals(e.cutscene, cutscene));

    static bool IsLive(Cutscene? cutscene) => cutscene is { IsDestroyed: false } && cutscene.GameObject is { IsDestroyed: false };

    static bool DialoguePanelExists() => PanelExists(PanelName.DialoguePanel);

    static bool PanelExists(PanelName panel) => FairyUIManager.Instance?.CurrPanelName.Contains(panel.ToString()) == true;
}
