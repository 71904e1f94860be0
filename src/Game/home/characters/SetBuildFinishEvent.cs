using Platform;

namespace QDRuna.Home;

/// <summary>
/// The building-finished step: the character takes state BuildFinish with the map point "pointName" to walk to
/// once the blocking cutscene ends; the step's end lets it go down there.
/// </summary>
public sealed class SetBuildFinishEvent : HoldingActorEvent
{
    public const string KindName = "buildFinish";

    public string pointName = "";

    public override void Configure(Platform.Animation.DataRecord fields)
    {
        base.Configure(fields);
        pointName = fields.String("pointName");
    }

    protected override void OnTrigger()
    {
        if (Role is not { } role) return;
        role.roleState = RoleState.BuildFinish;
        role.cutsceenFinishToPoint = MapManager.Current?.GetPoint(pointName);
    }

    protected override void OnEnd()
    {
        if (Role is { } role) role.buildFinishMoveDown = true;
    }

    /// <summary>Cutscenes are not played backwards; a reverse only says so.</summary>
    protected override void OnReverse() => Log.Warning("[SetBuildFinishEvent] reverse is not supported; nothing undone.");
}
