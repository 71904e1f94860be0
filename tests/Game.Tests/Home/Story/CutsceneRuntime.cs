using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Home.Story;

/// <summary>
/// A runtime over a temporary content folder whose cutscene templates the test writes, with the map's home
/// controller and cutscene manager placed and the log switch on.
/// </summary>
public sealed class CutsceneRuntime : IDisposable
{
    public const float Step = 0.1f;

    readonly string root = Path.Combine(Path.GetTempPath(), "cutscene-tests-" + Guid.NewGuid().ToString("N"));

    public Runtime Runtime { get; }
    public KelEnvController Home { get; }
    public CutsceneManager Manager { get; }

    public CutsceneRuntime()
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = Path.Combine(root, "content") });
        GameBaseInit.Profile = BuildProfile.Development;
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
        Home = new GameObject("KelEnv").AddComponent<KelEnvController>();
        Home.Status = KelEnvStatus.Normal;
        Manager = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
    }

    /// <summary>Writes a cutscene template "Cutscenes/{name}.json" that lasts the given seconds.</summary>
    public void Template(string name, float seconds = 2f, string groups = "[]")
    {
        var path = Path.Combine(root, "content", "Cutscenes", name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $$"""{ "duration": {{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "groups": {{groups}} }""");
    }

    /// <summary>Writes any content file, relative to the content folder.</summary>
    public void Content(string relative, string text)
    {
        var path = Path.Combine(root, "content", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step(Step);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
