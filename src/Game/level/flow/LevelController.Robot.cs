using LevelEditor;

namespace QDRuna.Level;

/// <summary>What the level flow leaves to the development profile's level robot while it plays.</summary>
public sealed partial class LevelController
{
    /// <summary>Judges the ended round again, so that a level the robot gave up ends in the normal way.</summary>
    public void CheatLevelOverRobot() => OnEngineStateChange(Board.Engine.Instance.state);

    /// <summary>
    /// A level met while the robot plays: with a level to go on to (or the same to replay) the robot reloads after its
    /// wait and the normal end is skipped; otherwise the robot stops and the win goes on as usual.
    /// </summary>
    static bool RobotTakesCompleteLevel()
    {
        if (!LevelRobot.IsSimulating()) return false;
        var robot = LevelRobot.Instance!;
        if (robot.HasNextLevel())
        {
            robot.SimRestartLv();
            return true;
        }
        robot.Stop();
        return false;
    }
}
