/*
 * Checks that the engine can be given a level directly, with no level controller present. The
 * level is created from JSON, its grid is selected, and only then are level and grid handed to the
 * engine singleton.
 */
using Game.Tests.Framework;
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

/// <summary>An engine with no level controller, as the level robot runs it, plays its own level.</summary>
public sealed class OwnLevelTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Only the first four of nine colour weights are above zero, so exactly four colours may be
    /// reported as used.
    /// </summary>
    static string FourColourLevel() => BoardFixture.LevelJson("""{"type":3,"subType":1,"color":1,"num":20}""", 20,
        """ "generators":[{"id":1,"elements":[{"type":1,"weight":100}]}],"levelGenerator":{"colorWeight":[100,100,100,100,0,0,0,0,0]} """,
        grids: BoardFixture.GridJson(["rbgy", "bgyr", "gyrb", "yrbg"]));

    [Fact]
    public void AnEngineWithoutAControllerDrawsTheLevelsColoursOnlyAndBuildsTheLevelQuietly()
    {
        // Logging is switched on before the capture, so that an empty capture means nothing was
        // logged about LevelController rather than that logging was off.
        fw.EnableLog();
        using var log = new LogCapture("LevelController", thisThreadOnly: true);
        var level = LevelModel.Create(QDRuna.Level.LevelConfig.TryRead(FourColourLevel())!, 7)!;
        level.SetCurrentGrid(0);
        var engine = QDRuna.Board.Engine.Instance;
        engine.Init(level);
        engine.grid = level.currentGrid;

        Assert.Equal([ElementColor.Red, ElementColor.Blue, ElementColor.Green, ElementColor.Yellow],
            engine.GetAllUsedColorTypes().OrderBy(c => c));
        Assert.Same(level, QDRuna.Board.Engine.PlayedLevel);
        Assert.Empty(log.Lines);
    }
}
