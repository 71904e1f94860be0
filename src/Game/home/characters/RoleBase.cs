using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using Platform.Navigation;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A story character on the home map: a state machine the map manager steps once per frame. It walks between the
/// map's points on the navigation mesh, acts at the point it reached, stands still while its tap feedback plays,
/// and is taken over by blocking cutscenes and handed back when they end. The movement half lives in
/// RoleBase.Movement.cs.
/// </summary>
/// <remarks>
/// The map is drawn facing the camera, so the character's object itself never turns: its facing is kept in
/// <see cref="Rotation"/>, and the figure below it shows the facing by looking left or right.
/// </remarks>
public partial class RoleBase : MapObject
{
    public const string IdleState = "Idle";
    public const string WalkAction = "Walk";
    public const string RunAction = "Run";
    public const string StandAction = "Stand";
    public const string SitAction = "Sit";
    public const string StandUpAction = "StandUp";
    /// <summary>The figure child whose look follows the facing.</summary>
    public const string FigureName = "Figure";
    /// <summary>The child above the head that bubbles stand on.</summary>
    public const string HeadRootName = "headRoot";

    /// <summary>The phase of a point interaction.</summary>
    public enum PointAnimState
    {
        None = 0,
        StarAction = 1,
        LoopAction = 2,
        EndAction = 3,
    }

    public NavMeshAgent? navMeshAgent;
    public Animator? animator;
    public float waitIdleIntervalTime = 3f;

    RoleState _roleState;
    RoleState _lastRoleState;
    PointAnimState _pointAnimState;
    double _curWaitIdleTime;
    MoveTarget? _curMoveTarget;
    /// <summary>The one target every walk aims at again, so a new walk allocates nothing.</summary>
    [NonCopied] readonly MoveTarget _walkTarget = new(Vector3.Zero, Quaternion.Identity);
    MapPoint? _curMovePoint;
    MapPoint? _lastMoveTarget;
    MapPoint? _nextMoveTarget;
    Action? _curMoveFinish;
    Quaternion _rotation = Quaternion.Identity;
    Transform? _figure;

    public bool theRoleBeClick;
    public bool cutsceenType;
    public bool editorType;
    public bool buildFinishType;
    public bool buildFinishMoveDown;
    public readonly List<MapRoleObject> needCheckRole = [];
    public bool endSetDestinationType;
    public bool isCutsceenFinishTag;
    public MapPoint? cutsceenFinishToPoint;
    public string curtsceenMoveOverIdel = "";
    public float curtsceenMoveOverIdelCrossTime = 0.2f;
    public string sActionName = "";
    public string endActionName = "";

    [NonCopied] readonly Action<Cutscene, CutsceneStartType> _onClickFinish;
    [NonCopied] readonly Platform.UI.TimerCallback _enableAgent;
    [NonCopied] readonly Action _onStopActionEnd;

    public RoleBase()
    {
        _onClickFinish = OnClickCutsceneFinish;
        _enableAgent = _ => RestartAgent();
        _onStopActionEnd = OnStopActionEnd;
    }

    /// <summary>
    /// The state; a change away from Idle restarts the idle wait, one away from a point interaction drops the end of
    /// its stop action still fading in, and the old state is kept as the last one.
    /// </summary>
    public RoleState roleState
    {
        get => _roleState;
        set
        {
            if (value == _roleState) return;
            if (_roleState == RoleState.Idle) _curWaitIdleTime = 0;
            if (_roleState == RoleState.InteractionForPoint) DropPendingStopAction();
            _lastRoleState = _roleState;
            _roleState = value;
        }
    }

    public RoleState LastRoleState => _lastRoleState;
    public PointAnimState pointAnimState => _pointAnimState;
    public MapPoint? CurMovePoint => _curMovePoint;
    public MapPoint? LastMoveTarget => _lastMoveTarget;
    public MapPoint? NextMoveTarget => _nextMoveTarget;
    /// <summary>Where the current walk goes; the next walk aims the same target elsewhere.</summary>
    public MoveTarget? CurMoveTarget => _curMoveTarget;

    /// <summary>Which way the character faces (forward is the rotated +z).</summary>
    public Quaternion Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            ShowFacing();
        }
    }

    public CharactorConfigItem? CharactorConfigItem => CharactorConfig.Current.GetItem(id);

    /// <summary>The anchor above the head for bubbles; the character itself when its template has none.</summary>
    public Transform headRoot => Transform.Find(HeadRootName) ?? Transform;

    protected override void OnCreate()
    {
        base.OnCreate();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        animator ??= GetComponent<Animator>();
        _figure = Transform.Find(FigureName);
        if (navMeshAgent != null)
        {
            navMeshAgent.UpdateRotation = false;
            stopDistance = navMeshAgent.StoppingDistance;
        }
        _currSpeedF = 1;
        GameObject.Tag = "Player";
        Reset();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(CutsceneManager.CutsceneFinishEvent, _onClickFinish);
        base.OnDestroy();
    }

    /// <summary>Stops the point action, hides held items and parks the character in None with no targets.</summary>
    public virtual void Reset()
    {
        StopAction(_curMovePoint);
        HideAllHoldItems();
        roleState = RoleState.None;
        _lastSetDes = Vector3.Zero;
        _curMoveTarget = null;
        _curMoveFinish = null;
        _lastMoveTarget = null;
        _nextMoveTarget = null;
        _targetIdelPoints.Clear();
        if (animator != null && animator.HasState(0, Animator.StringToHash(StandAction)))
        {
            animator.Play(StandAction, 0);
            animator.Update(0);
        }
    }

    /// <summary>Ends the point's action and forgets the action phase, a stop action still fading in with it.</summary>
    void StopAction(MapPoint? curActivePoint)
    {
        if (curActivePoint == null) return;
        curActivePoint.StopAction();
        DropPendingStopAction();
        sActionName = "";
        loopItem = null;
        _pointAnimState = PointAnimState.None;
    }

    /// <summary>
    /// Puts the character on its birth point (Editor in the map editor, else Idle); the agent restarts 0.05 s later,
    /// and the first Idle step walks to the point, arrives at once and plays its actions.
    /// </summary>
    public void BirthPointSelection(MapPoint birthMapPoint)
    {
        Transform.Position = birthMapPoint.Transform.Position;
        Rotation = birthMapPoint.Transform.Rotation;
        if (navMeshAgent != null)
        {
            navMeshAgent.Enabled = false;
            UIToolkit.Current.Timers.Add(0.05f, 1, _enableAgent);
        }
        var state = MapEditorManager.BeMapEditorPlay ? RoleState.Editor : RoleState.Idle;
        roleState = state;
        _lastRoleState = state;
        _lastMoveTarget = birthMapPoint;
        _nextMoveTarget = birthMapPoint;
    }

    /// <summary>The agent of a just-placed character walks again: the map manager stops it when the character loads.</summary>
    void RestartAgent()
    {
        if (navMeshAgent == null || IsDestroyed) return;
        navMeshAgent.Enabled = true;
        navMeshAgent.IsStopped = false;
    }

    /// <summary>The next point to go to, taken up by the Idle step; a new one clears the cutscene hand-back's wait.</summary>
    public void SetNextTargetPoint(MapPoint? mapPoint)
    {
        if (ReferenceEquals(mapPoint, _nextMoveTarget)) return;
        _nextMoveTarget = mapPoint;
        isCutsceenFinishTag = false;
        cutsceenFinishToPoint = null;
    }

    /// <summary>
    /// The bubbles on the way to a point: its picture at once for 1.5 s, then one of its speech sequences picked at
    /// random, each line after its own delay.
    /// </summary>
    public virtual void SetDialogueAndPicturesOnMove(MapPoint mapPoint)
    {
        if (mapPoint.pointItemEditorConfig is not { } row || RoleBubbleManage.Instance is not { } bubbles) return;
        if (IsGiven(row.simage)) bubbles.ShowImageBubble(id, headRoot, 0, 1.5f, row.simage, 0);
        if (row.sdialogue.Count == 0) return;
        foreach (var line in row.sdialogue[SharedRandom.Range(0, row.sdialogue.Count)])
        {
            var key = line.translates.m_langKey;
            if (!IsGiven(key)) continue;
            if (GameBaseInit.Instance is { beShowLog: true }) Log.Info("[RoleBase] " + id + " says " + key + " on its way");
            bubbles.ShowTextBubble(id, headRoot, line.delay / 1000, line.duration / 1000, key, 0);
        }
    }

    /// <summary>A picture or line of a table is given unless it is empty or the text null.</summary>
    static bool IsGiven(string? value) => !string.IsNullOrEmpty(value) && value != "null" && value != "Null";

    /// <summary>The bubbles of a loop action: its picture, then its speech lines after the picture's time.</summary>
    void ShowBubble(ActionInformationItem1 item)
    {
        if (RoleBubbleManage.Instance is not { } bubbles) return;
        if (IsGiven(item.image)) bubbles.ShowImageBubble(id, headRoot, item.imageDelay / 1000, item.imageDuration / 1000, item.image, 0);
        int after = (item.imageDelay + item.imageDuration) / 1000;
        foreach (var line in item.actionInfoSpeekItems)
            bubbles.ShowTextBubble(id, headRoot, after + line.delay / 1000, line.duration / 1000, line.translates.m_langKey, 0);
    }

    public override void Step()
    {
        base.Step();
        if (!GameObject.ActiveInHierarchy) return;
        switch (_roleState)
        {
            case RoleState.Idle: IdleStep(); break;
            case RoleState.Move: MoveStep(); break;
            case RoleState.Click: ClickStep(); break;
            case RoleState.InteractionForPoint:
                Turn();
                PointActionStep();
                break;
            case RoleState.InteractionForRole: RoleInteractionStep(); break;
            case RoleState.CutsceenType: CutsceneStep(); break;
            case RoleState.Editor:
                _nextMoveTarget = null;
                Turn();
                editorType = true;
                break;
            case RoleState.BuildFinish: BuildFinishStep(); break;
        }
    }

    void IdleStep()
    {
        Turn();
        if (isCutsceenFinishTag)
        {
            if (animator != null)
            {
                var state = AnimatorExtension.GetEffectiveAnimatorStateInfo(animator, 0);
                if (!state.IsName(IdleState) && !state.IsName(StandAction)) return;
            }
            if (_nextMoveTarget == null && cutsceenFinishToPoint != null) SetNextTargetPoint(cutsceenFinishToPoint);
            isCutsceenFinishTag = false;
            return;
        }
        if (_nextMoveTarget == null)
        {
            _curWaitIdleTime += Time.DeltaTimeAsDouble;
            if (_curWaitIdleTime + TimeState.Tolerance < waitIdleIntervalTime) return;
            if (_targetIdelPoints.Count == 0) ChangeMapPoint();
            else _nextMoveTarget = _targetIdelPoints[SharedRandom.Range(0, _targetIdelPoints.Count)];
            return;
        }
        StopAction(_curMovePoint);
        _curMoveTarget = AimAt(_nextMoveTarget.Transform);
        _curMovePoint = _nextMoveTarget;
        _nextMoveTarget = null;
        roleState = RoleState.Move;
    }

    /// <summary>Where the arrival leaves the character: the first flag that is set decides, else it acts at the point.</summary>
    void ArrivalDecision()
    {
        if (buildFinishType) roleState = RoleState.BuildFinish;
        else if (cutsceenType) roleState = RoleState.CutsceenType;
        else if (rolesMoveTag) roleState = RoleState.InteractionForRole;
        else if (editorType) roleState = RoleState.Editor;
        else if (endSetDestinationType)
        {
            endSetDestinationType = false;
            roleState = RoleState.Idle;
        }
        else if (MapEditorManager.BeMapEditorPlay) roleState = RoleState.CutsceenType;
        else roleState = RoleState.InteractionForPoint;
    }

    void ClickStep()
    {
        if (theRoleBeClick) return;
        theRoleBeClick = true;
        if (navMeshAgent is { IsOnNavMesh: true }) navMeshAgent.IsStopped = true;
        EventManager.RegisterEvent(CutsceneManager.CutsceneFinishEvent, _onClickFinish);
    }

    void OnClickCutsceneFinish(Cutscene cutscene, CutsceneStartType startType)
    {
        EventManager.UnregisterEvent(CutsceneManager.CutsceneFinishEvent, _onClickFinish);
        theRoleBeClick = false;
        if (navMeshAgent != null) navMeshAgent.IsStopped = false;
        roleState = _lastRoleState;
    }

    void CutsceneStep()
    {
        _nextMoveTarget = null;
        Turn();
        if (cutsceenType) return;
        cutsceenType = true;
        if (IsPuase()) PauseOrResume(false);
    }

    void BuildFinishStep()
    {
        Turn();
        if (_nextMoveTarget != null)
        {
            ReleaseBuildFinishRoles();
            return;
        }
        if (!buildFinishType)
        {
            buildFinishType = true;
            needCheckRole.Clear();
            if (MapManager.Current is not { } map) return;
            foreach (var other in map.CharactorsNeedLoad())
                if (map.GetMapCharactorObject(other) is { } role && (role.roleState == RoleState.BuildFinish || role.buildFinishType))
                    needCheckRole.Add(role);
            return;
        }
        if (buildFinishMoveDown) roleState = RoleState.InteractionForPoint;
    }

    void ReleaseBuildFinishRoles()
    {
        foreach (var role in needCheckRole)
        {
            role.buildFinishType = false;
            role.buildFinishMoveDown = false;
            role.roleState = RoleState.Idle;
        }
    }

    /// <summary>
    /// Animator speed 0 while paused; the agent's stop flag follows the pause on the mesh; the figure (every direct
    /// child) hides while paused. True when the flag changed.
    /// </summary>
    public override bool PauseOrResume(bool pause)
    {
        if (animator != null) animator.Speed = pause ? 0 : 1;
        if (navMeshAgent is { Enabled: true, IsOnNavMesh: true }) navMeshAgent.IsStopped = pause;
        if (!pause) GameObject.SetActive(true);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(!pause);
        return base.PauseOrResume(pause);
    }

    /// <summary>Fades the animator to the state and plays it at normal speed.</summary>
    public override void PlayAnim(string animName, bool loop, float crossTime)
    {
        if (animator == null) return;
        AnimatorExtend.CrossFade(animator, animName, crossTime, null);
        animator.Speed = 1;
    }

    public virtual void ControlRoleHoldObject(IReadOnlyList<string> items, bool isShow)
    {
        // A character holds nothing by itself; the concrete map character shows its held items.
    }

    public virtual void HideAllHoldItems()
    {
        // See ControlRoleHoldObject.
    }

    /// <summary>
    /// The main character takes its full animator once the common House bundle is present; the others keep the
    /// animator of their template.
    /// </summary>
    public void RefreshAniController()
    {
        const string controllerPath = "Assets/Bundles/d-c1_model.ab/AnimationClip/AniClip/Animation/C1";
        if (GameObject.Name != "C1" || animator == null || animator.ControllerName == "C1") return;
        if (AssetBundleManager.Instance is not { } bundles || bundles.HasMissingAssets(true, ["env_house_common.ab"])) return;
        var target = animator;
        bundles.LoadAssetAsync<AnimatorControllerData>(controllerPath, controller =>
        {
            if (controller != null && !target.IsDestroyed) target.RuntimeController = controller;
        });
    }

    /// <summary>The figure looks right or left with the facing; a facing straight along the map's depth keeps the last look.</summary>
    void ShowFacing()
    {
        if (_figure == null) return;
        var forward = Vector3.Transform(Vector3.UnitZ, _rotation);
        if (MathF.Abs(forward.X) < 0.05f) return;
        var scale = _figure.LocalScale;
        float x = MathF.Abs(scale.X) * (forward.X < 0 ? -1 : 1);
        if (x != scale.X) _figure.LocalScale = scale with { X = x };
    }
}
