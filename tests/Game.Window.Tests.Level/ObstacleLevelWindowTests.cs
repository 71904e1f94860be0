/*
 * Plays two obstacle levels in a captured window run and checks how much of one obstacle kind is
 * left. The setup callback opens the level, sets the mouse player's maxMoves and adds a probe,
 * whose Update overwrites its counts on each frame that has a grid. The assertions run after
 * WindowCapture.Run returns, so they judge the probe's last reading.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The obstacle sample levels played in the window with mouse drags: the obstacles take hits and count for their goals.</summary>
[Collection("Window")]
public class ObstacleLevelWindowTests
{
    /// <summary>Notes each frame how many obstacles of a kind the board holds and what their goal still needs.</summary>
    sealed class ObstacleProbe : Behaviour
    {
        public ObstacleType type;
        /// <summary>
        /// Both start at -1, below the ranges asserted later, so a run in which no grid was ever
        /// read fails.
        /// </summary>
        public int left = -1, goalLeft = -1;

        protected override void Update()
        {
            // Without a level or grid the last reading stays, and ObstaclesLeft can rely on both
            // being there.
            if (LevelController.Current?.level is not { currentGrid: not null } level) return;
            left = ObstaclesLeft(type);
            goalLeft = level.CheckThenGetRemainNumOfTarget(ItemType.Obstacle, (int)type, ElementColor.None);
        }
    }

    static ObstacleProbe Probe(ObstacleType type)
    {
        var probe = new GameObject("ObstacleProbe").AddComponent<ObstacleProbe>();
        probe.type = type;
        // Keeps the probe across scene loads, so it goes on reading after a change of scene.
        EngineObject.DontDestroyOnLoad(probe.GameObject);
        return probe;
    }

    static int ObstaclesLeft(ObstacleType type) => GridCells.All(LevelController.Current!.level!.currentGrid!).Count(c => c.obstacle?.type == type);

    [Fact]
    public void The_pretzel_level_counts_broken_pretzels_towards_its_goal()
    {
        MouseLevel.MousePlayer? player = null;
        ObstacleProbe? probe = null;
        WindowCapture.Run("level-pretzels", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, 6);
            player.maxMoves = 12;
            probe = Probe(ObstacleType.Pretzel);
        }, frames: 1500);
        Assert.True(player!.dragged >= 6, $"only {player.dragged} moves were played");
        Assert.InRange(probe!.goalLeft, 0, 13);
        Assert.InRange(probe.left, 0, 9);
    }

    [Fact]
    public void The_container_level_lets_the_hidden_pieces_out_of_broken_boxes()
    {
        MouseLevel.MousePlayer? player = null;
        ObstacleProbe? probe = null;
        WindowCapture.Run("level-containers", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, 4);
            player.maxMoves = 15;
            probe = Probe(ObstacleType.Container);
        }, frames: 1800);
        Assert.True(player!.dragged >= 6, $"only {player.dragged} moves were played");
        Assert.InRange(probe!.left, 0, 4);
    }
}
