using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>The level's fall speed: base values the scene may change, and the controller the move commands read.</summary>
public sealed partial class LevelController
{
    ElemMoveSpeedController? _elemMoveSpeedController;

    public float startMoveVelocity { get; set; } = ElemMoveSpeedController.DefaultStartVelocity;
    public float maxMoveVelocity { get; set; } = ElemMoveSpeedController.DefaultMaxVelocity;
    public float accelerationMove { get; set; } = ElemMoveSpeedController.DefaultAcceleration;

    /// <summary>Made on first use from the base values, at scale 1.</summary>
    public ElemMoveSpeedController elemMoveSpeedController
    {
        get
        {
            if (_elemMoveSpeedController == null)
            {
                _elemMoveSpeedController = new ElemMoveSpeedController();
                _elemMoveSpeedController.SetSpeed(startMoveVelocity, maxMoveVelocity, accelerationMove);
                _elemMoveSpeedController.Reset();
            }
            return _elemMoveSpeedController;
        }
    }
}
