using System.Runtime.InteropServices;
using Platform.Audio;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The sound device. One-shot voices play aliases of a clip's sound (so one clip can overlap itself); looping
/// voices stream the clip as music, which loops without a gap. When no device opens (a machine or CI without
/// sound) every call does nothing and the audio system keeps its timing silently.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    sealed class ClipData(Sound sound, nint wav, int wavLength)
    {
        public Sound Sound { get; } = sound;
        /// <summary>The clip as a WAV file in native memory: music streams read it while they play.</summary>
        public nint Wav { get; } = wav;
        public int WavLength { get; } = wavLength;
    }

    static readonly nint WavType = Marshal.StringToCoTaskMemUTF8(".wav");
    readonly bool ready;
    readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Sound> sounds = [];
    readonly Dictionary<int, Music> streams = [];

    public RaylibAudio()
    {
        try
        {
            if (HasSoundHardware())
            {
                Raylib.InitAudioDevice();
                ready = Raylib.IsAudioDeviceReady();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            ready = false;
        }
        if (!ready) Log.Info("[Audio] No sound device; playing silently.");
    }

    /// <summary>False on a Linux machine with neither sound cards nor a sound server (CI, containers), where opening a device only fails noisily.</summary>
    static bool HasSoundHardware()
        => !OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") != null || Environment.GetEnvironmentVariable("PIPEWIRE_REMOTE") != null;

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!ready) return;
        var data = DataOf(clip);
        if (loop)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavType, (byte*)data.Wav, data.WavLength);
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            streams[voice] = music;
            return;
        }
        var alias = Raylib.LoadSoundAlias(data.Sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        sounds[voice] = alias;
    }

    public void SetVolume(int voice, float volume)
    {
        if (sounds.TryGetValue(voice, out var s)) Raylib.SetSoundVolume(s, volume);
        else if (streams.TryGetValue(voice, out var m)) Raylib.SetMusicVolume(m, volume);
    }

    public void Pause(int voice)
    {
        if (sounds.TryGetValue(voice, out var s)) Raylib.PauseSound(s);
        else if (streams.TryGetValue(voice, out var m)) Raylib.PauseMusicStream(m);
    }

    public void Resume(int voice)
    {
        if (sounds.TryGetValue(voice, out var s)) Raylib.ResumeSound(s);
        else if (streams.TryGetValue(voice, out var m)) Raylib.ResumeMusicStream(m);
    }

    public void Stop(int voice)
    {
        if (sounds.Remove(voice, out var s))
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
        else if (streams.Remove(voice, out var m))
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
    }

    /// <summary>Feeds the music streams; called once a frame.</summary>
    public void Update()
    {
        foreach (var m in streams.Values) Raylib.UpdateMusicStream(m);
    }

    ClipData DataOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var data)) return data;
        var samples = clip.Samples.ToArray();
        Sound sound;
        fixed (float* p = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.Frequency, SampleSize = 32, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var wav = WavCodec.Encode(clip);
        var native = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, native, wav.Length);
        return clips[clip] = new ClipData(sound, native, wav.Length);
    }

    public void Dispose()
    {
        foreach (var voice in sounds.Keys.Concat(streams.Keys).ToList()) Stop(voice);
        foreach (var data in clips.Values)
        {
            Raylib.UnloadSound(data.Sound);
            Marshal.FreeHGlobal(data.Wav);
        }
        clips.Clear();
        if (ready) Raylib.CloseAudioDevice();
    }
}
