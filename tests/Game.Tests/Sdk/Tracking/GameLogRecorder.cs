using UCommonModule;

namespace Game.Tests.Sdk.Tracking;

/// <summary>The game logs the desktop log reporter hands to its server-test hook, as (event, text) in order.</summary>
public sealed class GameLogRecorder
{
    readonly List<(string name, string text)> logs = [];

    public GameLogRecorder() => TestHelper.RegisterServerTest("log_eventsLog", (_, datas, _) => logs.Add((datas["event"], datas["action"])));

    public IReadOnlyList<(string name, string text)> Logs => logs;

    public string Single(string name) => Assert.Single(logs, l => l.name == name).text;
}
