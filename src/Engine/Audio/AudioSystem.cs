using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>
/// The audio of one runtime: every voice of every <see cref="AudioSource"/>, advanced in real (unscaled) time after
/// each frame's updates, the global music and sound switches (which mute their group and keep it playing), and
/// the backend that makes voices heard. Without a backend the same timing runs silently, and <see cref="History"/>
/// records every clip that began to sound.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    const int HistoryLimit = 256;
    static readonly ConditionalWeakTable<Runtime, AudioSystem> all = new();

    readonly List<AudioVoice> voices = [];
    readonly List<AudioPlay> history = [];
    readonly List<AudioSource> fading = [];
    readonly Runtime runtime;
    IAudioBackend? backend;
    int nextVoice;

    AudioSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Clips = new AudioClips(runtime);
        runtime.AddLateSystem(this);
    }

    public static AudioSystem For(Runtime runtime) => all.GetValue(runtime, r => new AudioSystem(r));
    public static AudioSystem Current => For(Runtime.Current);

    /// <summary>Clips by name: packaged sound files first, else synthesised.</summary>
    public AudioClips Clips { get; }

    public bool MusicEnabled { get; set; } = true;
    public bool SoundEnabled { get; set; } = true;
    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<AudioVoice> Voices => voices;
    /// <summary>The latest clips that began to sound, oldest first.</summary>
    public IReadOnlyList<AudioPlay> History => history;

    /// <summary>The sound device; voices already playing are taken over by a new one (from their start).</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            if (backend != null) foreach (var v in voices) if (v.Started) backend.Stop(v.Id);
            backend = value;
            foreach (var v in voices) { v.Started = false; v.SentVolume = -1; }
        }
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, float delay)
    {
        var voice = new AudioVoice(++nextVoice, source, clip, volumeScale, loop, oneShot, Math.Max(0, delay));
        voices.Add(voice);
        if (voice.Delay <= 0) Begin(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voices.Remove(voice)) return;
        if (voice.Started) backend?.Stop(voice.Id);
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.IsPaused == paused) return;
        voice.IsPaused = paused;
        if (!voice.Started) return;
        if (paused) backend?.Pause(voice.Id); else backend?.Resume(voice.Id);
    }

    public void Tick(TimeState time)
    {
        float dt = time.UnscaledDeltaTime;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var v = voices[i];
            if (v.IsPaused) continue;
            if (v.Delay > 0)
            {
                v.Delay -= dt;
                if (v.Delay > 0) continue;
                v.Position = -v.Delay;
                v.Delay = 0;
                Begin(v);
            }
            else v.Position += dt;
            if (v.Position < v.Clip.Length) continue;
            if (v.Loop && v.Clip.Length > 0) v.Position %= v.Clip.Length;
            else
            {
                Stop(v);
                v.Source.OnVoiceEnded(v);
            }
        }
        for (int i = fading.Count - 1; i >= 0; i--)
            if (!fading[i].TickFade(dt)) fading.RemoveAt(i);
        SyncVolumes();
    }

    /// <summary>Keeps a source's fade running until it reports it is done.</summary>
    internal void AddFading(AudioSource source)
    {
        if (!fading.Contains(source)) fading.Add(source);
    }

    void Begin(AudioVoice voice)
    {
        if (history.Count == HistoryLimit) history.RemoveAt(0);
        history.Add(new AudioPlay(voice.Clip.Name, voice.Source.Group, VolumeOf(voice), runtime.Time.UnscaledTime, voice.IsOneShot));
        StartInBackend(voice);
    }

    void StartInBackend(AudioVoice voice)
    {
        if (backend == null) return;
        voice.SentVolume = VolumeOf(voice);
        backend.Start(voice.Id, voice.Clip, voice.SentVolume, voice.Loop);
        voice.Started = true;
        if (voice.IsPaused) backend.Pause(voice.Id);
    }

    void SyncVolumes()
    {
        foreach (var v in voices)
        {
            if (v.Delay > 0) continue;
            if (!v.Started) { StartInBackend(v); continue; }
            float volume = VolumeOf(v);
            if (MathF.Abs(volume - v.SentVolume) < 1e-4f) continue;
            v.SentVolume = volume;
            backend?.SetVolume(v.Id, volume);
        }
    }

    float VolumeOf(AudioVoice v)
    {
        bool enabled = v.Source.Group == AudioGroup.Music ? MusicEnabled : SoundEnabled;
        return enabled ? Math.Clamp(v.VolumeScale * v.Source.EffectiveVolume * MasterVolume, 0f, 1f) : 0f;
    }
}

/// <summary>A clip that began to sound: its name, group, volume then and the real time it began.</summary>
public readonly record struct AudioPlay(string Clip, AudioGroup Group, float Volume, float Time, bool OneShot);
