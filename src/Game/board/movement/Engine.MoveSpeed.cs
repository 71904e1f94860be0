using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The fall speed the move commands read, raised as a round keeps cascading.</summary>
public sealed partial class Engine
{
    const int CalmCascades = 3;
    const float ScalePerCascade = 0.1f;
    const float MaxSpeedScale = 1.3f;
    const float MaxJammingSpeedScale = 1.5f;

    ElemMoveSpeedController? _ownSpeedController;

    /// <summary>The level controller's speed controller; an engine without a level uses its own at scale 1.</summary>
    public ElemMoveSpeedController moveSpeedController
        => LevelController.Current?.elemMoveSpeedController ?? (_ownSpeedController ??= ElemMoveSpeedController.CreateDefault());

    /// <summary>From the fourth cascade (or automatic bomb) of a round on, each one adds a tenth to the fall speed, up to a cap.</summary>
    void UpdateElementMoveSpeedInfo()
    {
        int n = _roundInfo.collapseTimes + _roundInfo.jammingTimeAutoBombTimes;
        if (n <= CalmCascades) return;
        float cap = MaxSpeedScale;
        if (LevelController.Current?.PlayStep == LevelPlayStep.JammingTime)
        {
            cap = MaxJammingSpeedScale;
            _level?.ItemGeneratorManager?.EnableCommonGenerator();
        }
        moveSpeedController.UpdateSpeed(Math.Min(1f + ScalePerCascade * (n - CalmCascades), cap));
    }
}
