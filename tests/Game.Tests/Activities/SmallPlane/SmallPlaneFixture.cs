/*
 * Builds a small-plane controller on a test runtime and brings it to a started run, ready for
 * level events. The table is a real component whose reader returns JSON chosen by the test, and
 * the clock stands at the opening time. Tests then send level starts and results through Win, Fail
 * or the controller itself and read the outcome from Model. Disposing the fixture disposes the
 * runtime beneath it.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.SmallPlane;

/// <summary>A started small-plane run over a table of the test's choice, counting the levels it is given.</summary>
public sealed class SmallPlaneFixture : IDisposable
{
    public const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public SmallPlaneConfig Table { get; }
    public SmallPlaneActivityController Controller { get; }
    /// <summary>
    /// Goes up each time the controller asks for its main window; no real window is opened.
    /// </summary>
    public int windowsShown;

    public SmallPlaneFixture(QDJSONObject? table = null, params string[] unlockCharacters)
    {
        Table = new GameObject("SmallPlaneConfig").AddComponent<SmallPlaneConfig>();
        var json = table ?? Json(SampleTable);
        // The reader must be in place before the first lookup, because the table loads itself on
        // request.
        Table.ReadTable = () => json;
        _runtime.Clock.ServerTime = Open;
        Controller = new SmallPlaneActivityController(() => Table, () => windowsShown++) { Environment = _runtime.Environment };
        Controller.Init();
        var config = ActivityTestRuntime.Config(Open, Close);
        config.Add("unlockCharacters", string.Join(",", unlockCharacters));
        Controller.SetConfigData(config);
        Controller.SetUserModel(null, Open);
        Controller.UpdatePeriod();
    }

    /// <summary>Bars of 0, 30, 26 and 22 experience giving 0 to 3 planes; every kind adds its own number.</summary>
    public const string SampleTable = """
        {"SmallPlaneConfig": {"maxExpList": [0, 30, 26, 22], "expList": [0, 1, 2, 3],
          "plane": 1, "rocket": 2, "bomb": 3, "colorBomb": 4, "rocket_rocket": 5, "plane_plane": 6, "bomb_bomb": 7,
          "colorBomb_colorBomb": 8, "rocket_plane": 9, "bomb_plane": 10, "bomb_rocket": 11, "colorBomb_plane": 12,
          "colorBomb_rocket": 13, "colorBomb_bomb": 14}}
        """;

    public static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    public ActivityTestRuntime Runtime => _runtime;
    public SmallPlaneActivityUserModel Model => Controller.UserModel;

    /// <summary>The characters the player's character book holds.</summary>
    public IEnumerable<string> BookCharacters => _runtime.User.GetDataModel<CharacterInfoUserModel>()!.unlockedCharacters.Keys;

    /// <summary>
    /// Level 5 of the main group by default. Pass an activity group for a level the event must
    /// ignore.
    /// </summary>
    public LevelStatus Level(LevelGroupType group = LevelGroupType.Main) => new(_runtime.User, 5, group);

    /// <summary>
    /// Start and win share one status object. The start moves the streak into lastStreakCount and
    /// the win sets it one higher, up to 3, so a streak of 1 becomes 2.
    /// </summary>
    public void Win()
    {
        var level = Level();
        Controller.OnLevelStart(level);
        Controller.OnLevelWin(level);
    }

    /// <summary>
    /// The start has already cleared the streak and a loss does not give it back, so it stays at 0.
    /// </summary>
    public void Fail()
    {
        var level = Level();
        Controller.OnLevelStart(level);
        Controller.OnLevelFaild(level);
    }

    public void Dispose() => _runtime.Dispose();
}
