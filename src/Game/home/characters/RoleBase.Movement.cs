using System.Numerics;
using Platform;
using Platform.Navigation;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Walking: the Move step steers along the agent's path, picks the walking, running or stairs posture from the
/// move row and the slope, turns on arrival, recovers a character that left the walkable ground and parks one that
/// walked off the map; <see cref="ChangeMapPoint"/> chooses where to go next.
/// </summary>
public partial class RoleBase
{
    public const string MainCharactorId = "C1";
    /// <summary>Tries at putting a character that left the walkable ground back on it, per frame.</summary>
    public const int OffMeshSampleTries = 10;

    public float stopDistance = 0.25f;
    public float walkFusionTime = 0.1f;
    public float stairSpeed = 0.6f;
    public float moveRotateSpeed = 0.16f;
    public float rotationSpeedTime = 2f;
    public float accelerationRange = 1.03f;
    public float accelerationRatio = 4.5f;
    public bool departureDetection;
    public Vector3 outSceenPos = new(-77, 0, 60);
    public float roleSelectNewRomePointProbability = 0.8f;

    Vector3 _lastSetDes;
    readonly List<MapPoint> _targetIdelPoints = [];
    readonly List<MapPoint> _topOrderPoints = [];
    CharactorMoveAnimConfigItem? _currCharactorMoveAnimConfigItem;
    float _currSpeedF = 1;
    string _curMoveAnim = "";
    float _moveAnimatorSpeed;
    Quaternion _targetQuaternion;
    double _rotateTimeLength, _rotateTimeCount;

    public IReadOnlyList<MapPoint> TargetIdelPoints => _targetIdelPoints;
    public double RotateTimeLength => _rotateTimeLength;
    public float CurrSpeedF => _currSpeedF;

    public string curMoveAnim
    {
        get => _curMoveAnim;
        set => _curMoveAnim = value;
    }

    /// <summary>Walks to the transform's place and facing (the old target stays when there is none); the callback runs once on arrival.</summary>
    public void MoveTo(Transform? pos, Action? onMoveFinish)
    {
        StopAction(_curMovePoint);
        if (pos != null)
        {
            _curMoveTarget = AimAt(pos);
            _curMoveFinish = onMoveFinish;
        }
        roleState = RoleState.Move;
    }

    public void MoveTo(Vector3 position, Quaternion rotation, Action? moveFinish)
    {
        StopAction(_curMovePoint);
        _curMoveTarget = AimAt(position, rotation);
        _curMoveFinish = moveFinish;
        roleState = RoleState.Move;
    }

    MoveTarget AimAt(Transform transform) => AimAt(transform.Position, transform.Rotation);

    MoveTarget AimAt(Vector3 position, Quaternion rotation)
    {
        (_walkTarget.Position, _walkTarget.Rotation) = (position, rotation);
        return _walkTarget;
    }

    /// <summary>Off the walkable ground counts as arrived; else within the stopping distance once the path is known.</summary>
    public bool IsMoveDone()
    {
        if (navMeshAgent == null || !navMeshAgent.IsOnNavMesh) return true;
        if (navMeshAgent.PathPending) return false;
        return navMeshAgent.RemainingDistance <= navMeshAgent.StoppingDistance + NavMeshAgent.ArrivalTolerance;
    }

    /// <summary>Starts a turn to the facing, lasting the angle's share of <see cref="rotationSpeedTime"/> per full turn (at least 0.01 s).</summary>
    public void SetRotateTo(Quaternion quaternion)
    {
        // A zero rotation (a walk off the map) keeps the facing.
        _targetQuaternion = quaternion.LengthSquared() < 1e-12f ? _rotation : Quaternion.Normalize(quaternion);
        _rotateTimeLength = Math.Max(AngleBetween(_rotation, quaternion) * rotationSpeedTime / 360.0, 0.01);
        _rotateTimeCount = 0;
    }

    public void OnMoveRotateFinished()
    {
        _rotateTimeLength = 0;
        _rotateTimeCount = 0;
    }

    static double AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2.0 * Math.Acos(dot) * 180.0 / Math.PI;
    }

    /// <summary>One frame of the turn toward the target facing.</summary>
    void Turn()
    {
        _rotateTimeCount += Time.DeltaTimeAsDouble;
        if (_rotateTimeLength <= 0) return;
        double share = Math.Min(1, _rotateTimeCount / _rotateTimeLength);
        Rotation = Quaternion.Slerp(_rotation, _targetQuaternion, (float)share);
        if (share + TimeState.Tolerance < 1) return;
        _rotateTimeLength = 0;
        _rotateTimeCount = 0;
    }

    /// <summary>The move row in use; without one (and on a map) the character's walk row for the map's user is selected first.</summary>
    public CharactorMoveAnimConfigItem? CurrCharactorMoveAnimConfigItem
    {
        get
        {
            if (_currCharactorMoveAnimConfigItem == null && MapManager.Current is { } map
                && CharactorConfig.Current.Items.TryGetValue(id, out var row))
                SetCurrCharactorMoveAnimConfigItem(row.GetWalkAnim(map.User), -1, 0.2f, "");
            return _currCharactorMoveAnimConfigItem;
        }
    }

    /// <summary>Takes the character's move row of that animation when it is another row, with its arrival animation, and applies its speed.</summary>
    public void SetCurrCharactorMoveAnimConfigItem(string moveAnim, float animPlaySopeed, float moveIdleCrossTime, string moveOverIdel)
    {
        var item = CharactorMoveAnimConfig.Current.GetAnimItem(id, moveAnim);
        if (item == null || ReferenceEquals(item, _currCharactorMoveAnimConfigItem)) return;
        _currCharactorMoveAnimConfigItem = item;
        curtsceenMoveOverIdel = moveOverIdel;
        curtsceenMoveOverIdelCrossTime = moveIdleCrossTime;
        SetSpeed(GetCurrMoveSpeed(moveAnim), true, animPlaySopeed);
    }

    public float GetCurrMoveSpeed(string moveAnim)
    {
        var row = _currCharactorMoveAnimConfigItem;
        if (row == null) return 0;
        if (moveAnim.Length == 0) return row.defaultSpeed;
        if (moveAnim == row.walkAnim) return row.walkSpeed;
        if (moveAnim == row.runAnim) return row.runSpeed;
        return row.defaultSpeed;
    }

    /// <summary>Walks or runs at the speed (at least the walk speed), with the matching posture and playback speed.</summary>
    public void SetSpeed(float value, bool checkAnim, float animPlaySpeed)
    {
        if (_currCharactorMoveAnimConfigItem is not { } row) return;
        float speed = Math.Max(row.walkSpeed, value);
        string posture;
        float playback;
        if (row.runSpeed < row.walkSpeed || speed < row.runSpeed)
        {
            playback = animPlaySpeed > 0 ? animPlaySpeed : speed / row.walkSpeed;
            posture = row.walkAnim;
        }
        else
        {
            playback = animPlaySpeed > 0 ? animPlaySpeed : speed / row.runSpeed;
            posture = row.runAnim;
        }
        _moveAnimatorSpeed = playback;
        bool playsMove = animator != null && CharactorMoveAnimConfig.Current.IsMove(id, AnimatorExtension.GetEffectiveAnimatorStateInfo(animator, 0));
        if (!checkAnim || playsMove)
        {
            PlayAnim(posture, false, 0.2f);
            _curMoveAnim = posture;
        }
        if (navMeshAgent != null) navMeshAgent.Speed = speed * _currSpeedF;
        if (animator != null) animator.Speed = _moveAnimatorSpeed;
    }

    public void SetSpeedForCutscene(float value, bool checkAnim)
    {
        if (_currCharactorMoveAnimConfigItem != null) _currSpeedF = value;
    }

    /// <summary>The point's viewport place under the main camera lies strictly inside the ranges and between the camera's planes.</summary>
    public static bool CheckPointOnTheScreen(Vector3 pointPom, float xStart, float xEnd, float yStart, float yEnd)
    {
        if (Camera.Main is not { } camera) return false;
        var viewport = camera.WorldToViewportPoint(pointPom);
        return viewport.X > xStart && viewport.X < xEnd && viewport.Y > yStart && viewport.Y < yEnd
            && viewport.Z > camera.NearClipPlane && viewport.Z < camera.FarClipPlane;
    }

    /// <summary>Only the main character: it is farther than <see cref="accelerationRange"/> from the screen's middle outside a cutscene status.</summary>
    public bool CheckPointOnTheScreenCenter()
        => id == MainCharactorId && GetDistanceBetweenCharacterAndScreenCenter() > accelerationRange
           && KelEnvController.Current is { } home && home.Status != KelEnvStatus.Cutscene;

    static bool HomeInCutscene => KelEnvController.Current is { Status: KelEnvStatus.Cutscene };

    void MoveStep()
    {
        if (_nextMoveTarget != null)
        {
            roleState = RoleState.Idle;
            if (rolesMoveTag) MarkRoleInterrupt();
            if (buildFinishType) ReleaseBuildFinishRoles();
            return;
        }
        if (roleInterrupt)
        {
            FinishRoleInteraction();
            return;
        }
        if (!MapEditorManager.BeMapEditorPlay && !HomeInCutscene && departureDetection && !CheckPointOnTheScreen(Transform.Position, 0, 1, 0, 1))
        {
            Park();
            return;
        }
        if (_curMoveTarget is not { } target) return;
        if (navMeshAgent != null && (_lastSetDes == Vector3.Zero || _lastSetDes != target.Position))
        {
            _lastSetDes = target.Position;
            navMeshAgent.SetDestination(target.Position);
        }
        if (navMeshAgent is { Enabled: true, IsOnNavMesh: false })
        {
            BackOnMesh(navMeshAgent, target.Position);
            return;
        }
        if (IsMoveDone())
        {
            Arrive(target);
            return;
        }
        var desired = navMeshAgent!.DesiredVelocity;
        if (desired != Vector3.Zero)
        {
            var up = navMeshAgent.GroundUp;
            var flat = desired - Vector3.Dot(desired, up) * up;
            if (flat.LengthSquared() > 1e-8f) Rotation = Quaternion.Slerp(_rotation, EulerMath.LookRotation(flat, up), moveRotateSpeed);
        }
        CheckWalkingPosture();
    }

    /// <summary>Off screen while leaving the map: warped to the parking place, paused (hidden) and reset to None.</summary>
    void Park()
    {
        navMeshAgent?.Warp(outSceenPos);
        Transform.Position = outSceenPos;
        PauseOrResume(true);
        departureDetection = false;
        Reset();
        if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("[RoleBase] " + id + " parked at " + outSceenPos);
    }

    /// <summary>Up to ten samples around the agent within 1 unit; the first hit, else the target, becomes its place.</summary>
    void BackOnMesh(NavMeshAgent agent, Vector3 targetPosition)
    {
        var place = targetPosition;
        for (int i = 0; i < OffMeshSampleTries; i++)
        {
            if (!NavMesh.SamplePosition(agent.Transform.Position + SharedRandom.InsideUnitSphere, out var hit, 1, NavMesh.AllAreas)) continue;
            place = hit.Position;
            break;
        }
        agent.Transform.Position = place;
        _lastSetDes = Vector3.Zero;
        if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("[RoleBase] " + id + " back on the walkable ground at " + place);
    }

    void Arrive(MoveTarget target)
    {
        _currSpeedF = 1;
        SetCurrCharactorMoveAnimConfigItem(WalkAction, -1, 0.2f, "");
        _lastSetDes = Vector3.Zero;
        _targetIdelPoints.Clear();
        _pointAnimState = PointAnimState.StarAction;
        SetRotateTo(target.Rotation);
        _currCharactorMoveAnimConfigItem = null;
        _lastMoveTarget = _curMovePoint;
        _curMoveFinish?.Invoke();
        _curMoveFinish = null;
        if (animator != null)
        {
            if (curtsceenMoveOverIdel.Length > 0) AnimatorExtend.CrossFade(animator, curtsceenMoveOverIdel, curtsceenMoveOverIdelCrossTime, null);
            else AnimatorExtend.CrossFade(animator, StandAction, 0.2f, null);
            animator.Speed = 1;
        }
        ArrivalDecision();
    }

    /// <summary>Walking, running or stairs posture and speed for this frame.</summary>
    void CheckWalkingPosture()
    {
        if (CurrCharactorMoveAnimConfigItem is not { } row || navMeshAgent == null) return;
        if (row.runAnim.Length > 0 && _curMoveAnim == row.runAnim) return;
        var velocity = navMeshAgent.Velocity;
        var forward = Vector3.Transform(Vector3.UnitZ, _rotation);
        float angle = AngleOf(velocity, forward);
        float vy = Vector3.Dot(velocity, navMeshAgent.GroundUp);
        string posture;
        float speed;
        if (angle >= 20 && vy < 0 && row.DecenStairsAnim.Length > 0)
        {
            posture = row.DecenStairsAnim;
            speed = stairSpeed * _currSpeedF;
        }
        else if (angle >= 20 && vy > 0 && row.ClimbStairsAnim.Length > 0)
        {
            posture = row.ClimbStairsAnim;
            speed = stairSpeed * _currSpeedF;
        }
        else
        {
            speed = row.walkSpeed * _currSpeedF;
            // A row without a run animation keeps walking at any speed.
            posture = row.runSpeed > speed || row.runAnim.Length == 0 ? row.walkAnim : row.runAnim;
        }
        if (animator != null)
        {
            var state = AnimatorExtension.GetEffectiveAnimatorStateInfo(animator, 0);
            if (!state.IsName(posture) || (state.IsName(StandAction) && posture != StandAction))
                AnimatorExtend.CrossFade(animator, posture, walkFusionTime, null);
        }
        if (CheckPointOnTheScreenCenter() && CutsceneManager.Current?.CheckCutsceneType() != true)
            speed = speed * accelerationRatio * _currSpeedF;
        navMeshAgent.Speed = speed;
    }

    static float AngleOf(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0;
        float cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>
    /// Chooses the next idle point among the character's active idle points (not the last one, nor one sharing its
    /// decor or mutex with it; for "C1" only points on screen) and triggers its action; without any the character
    /// walks off the map. Characters other than "C1" wait with chance 1 − <see cref="roleSelectNewRomePointProbability"/>,
    /// else prefer the points of the highest order.
    /// </summary>
    public void ChangeMapPoint()
    {
        if (animator == null) return;
        _targetIdelPoints.Clear();
        var last = _lastMoveTarget;
        var map = MapManager.Current;
        if (!ExitRoom() && map != null)
        {
            foreach (var point in map.GetIdelPoints(id))
            {
                if (last != null && (ReferenceEquals(point, last) || CheckTwoPointOnTheDecoration(last, point) || CheckMutexPoints(last, point))) continue;
                if (id == MainCharactorId && !FilterPointConditions(point)) continue;
                if (point.IsActive()) _targetIdelPoints.Add(point);
            }
            if (_targetIdelPoints.Count == 0)
            {
                if (last != null && last.IsActive()) _targetIdelPoints.Add(last);
                else
                    foreach (var point in map.GetIdelPoints(id))
                        if (point.IsActive()) _targetIdelPoints.Add(point);
            }
        }
        if (HomeInCutscene || MapEditorManager.BeMapEditorPlay) return;
        if (_targetIdelPoints.Count == 0)
        {
            departureDetection = true;
            MoveTo(outSceenPos, new Quaternion(0, 0, 0, 0), null);
            return;
        }
        MapPoint pick;
        if (id == MainCharactorId) pick = _targetIdelPoints[SharedRandom.Range(0, _targetIdelPoints.Count)];
        else
        {
            if (SharedRandom.Value > roleSelectNewRomePointProbability) return;
            CollectTopOrderPoints();
            pick = _topOrderPoints.Count >= 2
                ? _topOrderPoints[SharedRandom.Range(0, _topOrderPoints.Count)]
                : _targetIdelPoints[SharedRandom.Range(0, _targetIdelPoints.Count)];
        }
        pick.TriggerAction(false);
    }

    void CollectTopOrderPoints()
    {
        _topOrderPoints.Clear();
        int top = int.MinValue;
        foreach (var point in _targetIdelPoints) top = Math.Max(top, AllMapPointConfig.Current.GetPointOrder(point.id));
        foreach (var point in _targetIdelPoints)
            if (AllMapPointConfig.Current.GetPointOrder(point.id) == top) _topOrderPoints.Add(point);
    }

    /// <summary>The first room-lock row naming this character keeps it out while a lock is in force and its unlock task is not finished.</summary>
    public bool ExitRoom()
    {
        if (MapManager.Current?.User is not { } user) return false;
        foreach (var room in PointRoomLockConfig.Current.GetAllConfs())
        {
            if (!room.roleIds.Contains(id)) continue;
            int count = Math.Min(room.lockTasks.Count, room.unlockTasks.Count);
            for (int k = 0; k < count; k++)
            {
                bool locked = room.lockTasks[k].Length == 0 || user.GetTaskInfo(room.lockTasks[k]).Status == TaskStatus.Finish;
                bool lifted = room.unlockTasks[k].Length > 0 && user.GetTaskInfo(room.unlockTasks[k]).Status == TaskStatus.Finish;
                if (locked && !lifted) return true;
            }
            return false;
        }
        return false;
    }

    /// <summary>The point is one of the mutex points of the last point's row.</summary>
    public bool CheckMutexPoints(MapPoint last, MapPoint point)
        => GetPointItemEditorConfigByPointName(last.id)?.mutexPoints.Contains(point.id) == true;

    public static bool CheckTwoPointOnTheDecoration(MapPoint point1, MapPoint point2)
        => MapObjectConfig.Current.CheckTwoPointOnTheDecoration(point1.id, point2.id);

    /// <summary>"C1"'s candidates lie within viewport x 0.05 to 0.95 and y 0 to 0.86.</summary>
    public static bool FilterPointConditions(MapPoint mapPoint) => CheckPointOnTheScreen(mapPoint.Transform.Position, 0.05f, 0.95f, 0, 0.86f);

    public static PointItemEditorConfig? GetPointItemEditorConfigByPointName(string pointId) => AllMapPointConfig.Current.GetItem(pointId);
}
