using Platform;
using QDRuna.App;

namespace Board.Bench;

/// <summary>
/// The runtime that headless plays run in, with its throwaway data folder: one play's own, or one that plays level
/// after level as the game does, each level in a scene of its own. What the game keeps from level to level (the app's
/// helpers on the persistent objects, the preferences and saves, the clock) stays; the level's objects go with its
/// scene when the next level loads. A loss that returns to the start scene marks the level as left.
/// </summary>
public sealed class PlayRuntime : IDisposable
{
    const string LevelScene = "HeadlessLevel";

    /// <summary>
    /// Where a runtime keeps its data folder, deleted with it: the memory-backed folder where the system has one, as
    /// the level start writes the preferences and the saves a few times, else the temporary folder.
    /// </summary>
    static readonly string ThrowawayFolder = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();

    readonly string dataDirectory;
    int levels;

    public PlayRuntime()
    {
        dataDirectory = Path.Combine(ThrowawayFolder, "headless-play-" + Guid.NewGuid().ToString("N"));
        Runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = dataDirectory,
            Clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            DurableWrites = false,
            DrawsFrames = false,
        });
        Runtime.Scenes.Register(SceneNames.BootScene, _ => LeftTheLevel = true);
        Runtime.Scenes.Register(LevelScene, _ => { });
    }

    public Runtime Runtime { get; }

    /// <summary>True once the current level's loss took the player back to the start scene.</summary>
    public bool LeftTheLevel { get; private set; }

    /// <summary>
    /// Makes the runtime current for a new level: from the second level on, the level scene is loaded in one frame,
    /// which takes the last level's objects away, as the game's road through the map does.
    /// </summary>
    public void BeginLevel()
    {
        Runtime.MakeCurrent();
        if (levels++ > 0)
        {
            Runtime.Scenes.LoadScene(LevelScene);
            Runtime.Step(HeadlessPlay.Dt);
        }
        LeftTheLevel = false;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }
}
