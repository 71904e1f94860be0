namespace Platform.Audio;

/// <summary>One clip playing (or waiting out its delay) for a source: its main clip or a one-shot.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, float delay)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        IsOneShot = oneShot;
        Delay = delay;
    }

    public int Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    public bool Loop { get; internal set; }
    public bool IsOneShot { get; }
    /// <summary>Seconds still to wait before it is heard.</summary>
    public float Delay { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }
    public bool IsPaused { get; internal set; }
    public bool IsAudible => Delay <= 0 && !IsPaused;

    internal bool Started { get; set; }
    internal float SentVolume { get; set; } = -1;
}
