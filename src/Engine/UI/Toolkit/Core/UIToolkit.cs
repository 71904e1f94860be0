using System.Runtime.CompilerServices;
using Platform.Audio;

namespace Platform.UI;

/// <summary>
/// The package UI toolkit of one runtime: its settings, packages, root, stage, timers and tweens. It is made on
/// first use and then ticks each frame after LateUpdate: input, timers, tweens and transitions, then the
/// per-frame layout of lists, loaders and hosted objects; it draws through the UI overlay camera.
/// </summary>
public sealed class UIToolkit : IFrameSystem
{
    static readonly ConditionalWeakTable<Runtime, UIToolkit> all = new();

    public Runtime Runtime { get; }
    public UIConfig Config { get; }
    public GRoot Root { get; }
    public Stage Stage { get; }
    public Timers Timers { get; } = new();
    internal TweenManager Tweens { get; } = new();
    internal PackageRegistry Packages { get; }
    internal TransitionPlayer Transitions { get; } = new();
    internal StageRenderer Renderer { get; private set; }
    readonly List<IHostedContent> hosted = [];

    UIToolkit(Runtime runtime)
    {
        Runtime = runtime;
        Config = new UIConfig(runtime, PlayClip);
        Packages = new PackageRegistry(this);
        Root = new GRoot(this);
        Stage = new Stage(this);
        Root.FitScreen(runtime.Screen.Width, runtime.Screen.Height);
        Renderer = StageRenderer.Create(this);
        runtime.AddLateSystem(this);
    }

    /// <summary>The toolkit of the current runtime, made on first use.</summary>
    public static UIToolkit Current => For(Runtime.Current);

    public static UIToolkit? CurrentOrNull => Runtime.CurrentOrNull is { } r && all.TryGetValue(r, out var t) ? t : null;

    public static UIToolkit For(Runtime runtime) => all.GetValue(runtime, r => new UIToolkit(r));

    public void Tick(TimeState time)
    {
        if (Renderer == null) Renderer = StageRenderer.Create(this);
        Root.FitScreen(Runtime.Screen.Width, Runtime.Screen.Height);
        Stage.ProcessInput();
        Timers.Tick(time.UnscaledDeltaTime);
        Tweens.Tick(time.DeltaTime, time.UnscaledDeltaTime);
        Transitions.Tick(time.DeltaTime, time.UnscaledDeltaTime);
        Root.Advance();
        foreach (var content in hosted.ToArray()) content.EndFrame();
    }

    internal void AddHosted(IHostedContent content)
    {
        if (!hosted.Contains(content)) hosted.Add(content);
    }

    internal void RemoveHosted(IHostedContent content) => hosted.Remove(content);

    void PlayClip(string clip, float volume)
    {
        var source = Renderer.GetComponent<AudioSource>();
        source?.PlayOneShot(AudioSystem.For(Runtime).Clips.Get(clip), volume);
    }

    /// <summary>Plays a sound given as a package url ("ui://pkg/sound") or a clip name; empty is silence.</summary>
    public void PlaySound(string? sound, float volume)
    {
        if (string.IsNullOrEmpty(sound)) return;
        var clip = sound.StartsWith("ui://", StringComparison.Ordinal) ? Packages.GetItemByUrl(sound)?.AssetName : sound;
        if (clip == null)
        {
            Log.Warning($"[UI] No sound at '{sound}'.");
            return;
        }
        Config.PlaySound(clip, volume);
    }

    /// <summary>The object a modal wait shows: the component at <paramref name="url"/>, else a transparent full-size blocker.</summary>
    internal GObject CreateModalWaitObject(string url)
    {
        var made = string.IsNullOrEmpty(url) ? null : Packages.CreateObjectFromUrl(url);
        if (made != null) return made;
        var blocker = new GGraph { Name = "ModalWait" };
        blocker.DrawRect(Root.Width, Root.Height, 0, Rendering.Color.Clear, Rendering.Color.Clear);
        return blocker;
    }
}
