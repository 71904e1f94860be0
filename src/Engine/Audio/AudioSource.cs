namespace Platform.Audio;

/// <summary>
/// Plays clips at the object: one main clip (<see cref="Play"/>, looping or not) and any number of overlapping
/// one-shots. <see cref="Stop"/> cuts them all; <see cref="Pause"/> holds them all. Volumes multiply: one-shot
/// scale × <see cref="Volume"/> × the group's global switch. Sources play nothing on activation unless
/// <see cref="PlayOnAwake"/> is set, play nothing while disabled, and go silent when disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [NonCopied] AudioVoice? main;
    [NonCopied] readonly List<AudioVoice> oneShots = [];
    float volume = 1f;
    [NonCopied] float fadeFrom, fadeTo, fadeDuration, fadeElapsed;
    [NonCopied] bool fadeStops;

    public AudioClip? Clip { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioGroup Group { get; set; }
    public bool Mute { get; set; }

    public bool Loop
    {
        get => field;
        set { field = value; if (main != null) main.Loop = value; }
    }

    /// <summary>0 to 1; setting it cancels a running fade.</summary>
    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); fadeDuration = 0; }
    }

    /// <summary>The main clip or a one-shot is sounding (or waiting out its delay), and not paused.</summary>
    public bool IsPlaying => (main != null && !main.IsPaused) || oneShots.Exists(v => !v.IsPaused);

    public bool IsPaused => (main?.IsPaused ?? false) || oneShots.Exists(v => v.IsPaused);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => main?.Position ?? 0f;

    AudioSystem System => AudioSystem.For(Runtime);

    internal float EffectiveVolume => Mute ? 0f : volume;

    /// <summary>Plays the main clip from its start, replacing the one playing.</summary>
    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float delay)
    {
        if (main != null) System.Stop(main);
        main = Clip == null || Clip.IsDestroyed || !IsActiveAndEnabled ? null : System.Start(this, Clip, 1f, Loop, oneShot: false, delay);
    }

    /// <summary>Plays a clip once over whatever else plays, after <paramref name="delay"/> seconds (real time).</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, float delay = 0f)
    {
        if (clip == null || clip.IsDestroyed || !IsActiveAndEnabled) return;
        oneShots.Add(System.Start(this, clip, Math.Max(0, volumeScale), loop: false, oneShot: true, delay));
    }

    public void Stop()
    {
        if (main != null) System.Stop(main);
        main = null;
        foreach (var v in oneShots) System.Stop(v);
        oneShots.Clear();
        fadeDuration = 0;
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    /// <summary>Moves the volume linearly to <paramref name="target"/> over <paramref name="seconds"/> of real time; optionally stops at the end.</summary>
    public void FadeTo(float target, float seconds, bool stopWhenDone = false)
    {
        fadeFrom = volume;
        fadeTo = Math.Clamp(target, 0f, 1f);
        fadeElapsed = 0;
        fadeStops = stopWhenDone;
        fadeDuration = Math.Max(seconds, 1e-5f);
        System.AddFading(this);
    }

    /// <summary>Advances the fade; false once no fade runs.</summary>
    internal bool TickFade(float dt)
    {
        if (fadeDuration <= 0 || IsDestroyed) return false;
        fadeElapsed += dt;
        float t = Math.Min(1f, fadeElapsed / fadeDuration);
        volume = fadeFrom + (fadeTo - fadeFrom) * t;
        if (t < 1f) return true;
        fadeDuration = 0;
        if (fadeStops) Stop();
        return false;
    }

    internal void OnVoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(voice, main)) main = null;
        else oneShots.Remove(voice);
    }

    void SetPaused(bool paused)
    {
        if (main != null) System.SetPaused(main, paused);
        foreach (var v in oneShots) System.SetPaused(v, paused);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();
}
