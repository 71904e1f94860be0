/*
 * Checks that a pooled board piece hit by two eliminations in the same frame is returned to its
 * pool only once. The constructor mounts the pools, opens level 150 and steps until the board is
 * playable; the test then starts two commands on one cup and listens for logged errors while their
 * effects run.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using Game.Tests.Window;

namespace Game.Tests.Level;

/// <summary>
/// Level 150 played headless with its pools as the loading scene warms them: a teacup of two hit points hit twice in
/// one frame (two eliminations of one round, the second killing it) goes back to its pool once.
/// </summary>
public sealed class PooledPieceHitTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly FrameworkRuntime fw = new();
    readonly LevelController controller;

    public PooledPieceHitTests()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        KelPoolsManager.Mount();
        LevelScene.Open(150);
        // Warms the level's pools by hand after the scene opens and before its first frame is
        // stepped.
        GameObjectPoolManager.instance!.OnSceneLoad(PoolPlace.Level, null);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
        for (int frame = 0; frame < 600 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    [Fact]
    public void A_piece_hit_twice_in_one_frame_is_destroyed_and_pooled_once()
    {
        var errors = new List<string>();
        int thread = Environment.CurrentManagedThreadId;
        // The sink hears lines from other threads too, so only errors logged on the test's own
        // thread are kept.
        void Hear(LogLevel level, string line)
        {
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == thread) errors.Add(line);
        }
        (GameBaseInit.Instance ?? new GameObject("GameBaseInit").AddComponent<GameBaseInit>()).beShowLog = true;
        var grid = controller.level!.currentGrid!;
        var cup = GridCells.All(grid).Select(c => c.element).OfType<ElementModel>().First(e => e.type == ElementType.CupCake);
        var view = controller.currGridView!.GetElement(cup)!;
        // The test means something only if this view came from a pool, so that is checked first.
        Assert.NotNull(view.pooledObj!.GetComponent<PooledObj>());
        cup.hp = 2;
        Log.AddSink(Hear);
        try
        {
            // Hit points go 2 to 1 for the first command and 1 to 0 for the second, and both start
            // before a frame passes.
            cup.hp -= 1;
            var first = new ElimElementCmd(cup, -1);
            cup.hp -= 1;
            var second = new ElimElementCmd(cup, -1);
            first.Start();
            second.Start();
            for (int frame = 0; frame < 60; frame++) fw.Runtime.Step(Dt);
        }
        finally
        {
            // Sinks are static, so this one is removed even when a step throws.
            Log.RemoveSink(Hear);
        }
        Assert.True(view.IsDestroyed);
        Assert.Empty(errors);
    }
}
