using Platform.Input;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scenes;
using Platform.Storage;

namespace Platform;

/// <summary>
/// One running instance of the platform: clocks, scenes, the behaviour lists and every service.
/// Static facades (<see cref="Time"/>, <see cref="GameObject.Find(string)"/>, …) act on <see cref="Current"/>,
/// which flows with the execution context so that tests running side by side each see their own runtime.
/// </summary>
public sealed class Runtime : IDisposable
{
    static readonly AsyncLocal<Runtime?> current = new();

    public static Runtime Current => current.Value ?? throw new InvalidOperationException("No platform runtime is running.");
    public static Runtime? CurrentOrNull => current.Value;

    public TimeState Time { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public StoragePaths Paths { get; }
    public Preferences Preferences { get; }
    public BuiltinResources Resources { get; }
    public Templates Templates { get; }
    public ScreenState Screen { get; } = new();
    public RenderWorld Rendering { get; }
    /// <summary>Per-runtime values of code above the platform (the game's run-wide singletons and tables).</summary>
    public RuntimeSlots Slots { get; } = new();

    internal BehaviourLoop Loop { get; }
    internal RoutineScheduler Routines { get; }
    internal DestroyQueue Destroyer { get; }

    /// <summary>Frame systems run after LateUpdate (toolkit timers and tweens, animation runtimes).</summary>
    readonly List<IFrameSystem> lateSystems = [];

    /// <summary>Called between LateUpdate and end-of-frame routines with the frame's draw list; the window host draws it.</summary>
    public Action<DrawList>? Presenter { get; set; }

    public bool IsQuitting { get; private set; }
    public bool InFrame { get; private set; }

    /// <summary>
    /// Whether a frame builds its draw list (<see cref="RenderWorld.LastFrame"/>) when no presenter shows it (see
    /// <see cref="RuntimeOptions.DrawsFrames"/>); a frame with a presenter always builds it.
    /// </summary>
    public bool DrawsFrames { get; }

    /// <summary>Whether safe file writes wait for the disk before they replace their target (see <see cref="RuntimeOptions.DurableWrites"/>).</summary>
    public bool DurableWrites { get; }

    /// <summary>The caller's transport (see <see cref="RuntimeOptions.HttpHandler"/>); null for the network.</summary>
    internal HttpMessageInvoker? HttpInvoker { get; }
    /// <summary>Whether worker-thread work runs in the frame it is asked for (see <see cref="RuntimeOptions.InlineWork"/>).</summary>
    public bool InlineWork { get; }

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Paths = new StoragePaths(options.DataDirectory, options.ContentDirectory);
        DurableWrites = options.DurableWrites;
        DrawsFrames = options.DrawsFrames;
        InlineWork = options.InlineWork;
        if (options.HttpHandler != null) HttpInvoker = new HttpMessageInvoker(options.HttpHandler, disposeHandler: false);
        Time = new TimeState(options.Clock ?? new ManualClock());
        Input = new InputState(options.InputSource ?? new ScriptedInput());
        Preferences = new Preferences(Path.Combine(Paths.PersistentDataPath, "preferences.json"));
        Resources = new BuiltinResources(Paths);
        Loop = new BehaviourLoop();
        Routines = new RoutineScheduler(this);
        Destroyer = new DestroyQueue();
        Scenes = new SceneManager(this);
        Templates = new Templates(this);
        Rendering = new RenderWorld(this);
        current.Value = this;
    }

    /// <summary>Makes this runtime the current one for the calling execution context.</summary>
    public void MakeCurrent() => current.Value = this;

    public void AddLateSystem(IFrameSystem system) => lateSystems.Add(system);
    public void RemoveLateSystem(IFrameSystem system) => lateSystems.Remove(system);

    /// <summary>
    /// Runs one frame: scene loads, input, Start, FixedUpdate, Update, routines, LateUpdate, late systems,
    /// render, end-of-frame routines, then the objects destroyed this frame.
    /// </summary>
    public void Step(double unscaledDelta)
    {
        MakeCurrent();
        InFrame = true;
        Time.Advance(unscaledDelta);
        Scenes.ProcessPending();
        Input.Update(Time.UnscaledTimeAsDouble);
        Loop.RunStarts();
        RunFixedSteps();
        Loop.RunUpdate();
        Routines.Resume(RoutinePhase.Update);
        Loop.RunLateUpdate();
        for (int i = 0; i < lateSystems.Count; i++) lateSystems[i].Tick(Time);
        if (DrawsFrames || Presenter != null)
        {
            var drawList = Rendering.Collect();
            Presenter?.Invoke(drawList);
        }
        Routines.Resume(RoutinePhase.EndOfFrame);
        Destroyer.Flush(Time.ScaledTimeAsDouble);
        Loop.Compact();
        InFrame = false;
    }

    void RunFixedSteps()
    {
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            Loop.RunFixedUpdate();
            Routines.Resume(RoutinePhase.FixedUpdate);
            Time.EndFixedStep();
        }
    }

    /// <summary>Runs frames with a fixed step; used by tests, tools and the headless host.</summary>
    public void RunFrames(int frames, double step = 1.0 / 60)
    {
        for (int i = 0; i < frames; i++) Step(step);
    }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Tells every live behaviour that the application went to the background (focus lost, minimised) or came
    /// back; once per change. Going to the background saves the preferences, as the process may not come back.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        MakeCurrent();
        Broadcast(b => b.OnApplicationPause(paused));
        if (paused) Preferences.Save();
    }

    /// <summary>Raises OnApplicationQuit, marks the runtime quitting and saves the preferences.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Broadcast(b => b.OnApplicationQuit());
        Preferences.Save();
    }

    void Broadcast(Action<Behaviour> callback)
    {
        foreach (var go in Scenes.AllObjects(includeInactive: false).ToList())
            foreach (var component in go.Components.ToArray())
                if (component is Behaviour b && b.IsActiveAndEnabled) Lifecycle.Guard(b, c => callback((Behaviour)c));
    }

    public void Dispose()
    {
        Quit();
        if (current.Value == this) current.Value = null;
    }
}

public sealed class RuntimeOptions
{
    /// <summary>Persistent data folder; the user's data folder when null.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Packaged data folder (the repository's <c>content/</c>); searched for when null.</summary>
    public string? ContentDirectory { get; init; }
    public IClock? Clock { get; init; }
    public IInputSource? InputSource { get; init; }
    /// <summary>
    /// Whether safe file writes are flushed to the disk before they replace their target (on by default). A
    /// throwaway runtime whose data folder is deleted after its run (a headless play) turns it off: its writes stay
    /// whole, as they still go through a copy and a rename, but no longer wait for the disk.
    /// </summary>
    public bool DurableWrites { get; init; } = true;
    /// <summary>
    /// Whether every frame builds its draw list, shown or not (on by default, so tests can read the last frame). A
    /// run with its views off that never looks at its frames (a headless play) turns it off and saves the walk over
    /// every renderer each frame; a presenter set later still gets every frame drawn.
    /// </summary>
    public bool DrawsFrames { get; init; } = true;
    /// <summary>
    /// A transport of the caller's own for every <see cref="Platform.Net.WebRequest"/>: each request is answered
    /// through it at once, on the sending thread, instead of over a socket (null: the network). Tests pass one that
    /// answers from in-process servers, so their exchanges take no wall time.
    /// </summary>
    public HttpMessageHandler? HttpHandler { get; init; }
    /// <summary>
    /// Whether work the game would hand to a worker thread (opening a bundle file, a download's transfer) runs in
    /// the frame it is asked for instead (off by default). A test window on the fixed step turns it on with an
    /// in-process <see cref="HttpHandler"/>, so what it sees after N frames does not depend on the machine's speed.
    /// </summary>
    public bool InlineWork { get; init; }
}

/// <summary>A per-frame system ticked after LateUpdate.</summary>
public interface IFrameSystem
{
    void Tick(TimeState time);
}
