namespace Platform.Audio;

/// <summary>A sound held in memory: mono samples in [−1, 1] at <see cref="Frequency"/> samples a second.</summary>
public sealed class AudioClip : EngineObject
{
    readonly float[] samples;

    public AudioClip(string name, float[] samples, int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a positive sample rate.");
        Name = name;
        this.samples = samples;
        Frequency = frequency;
    }

    public int Frequency { get; }
    public int SampleCount => samples.Length;
    public int Channels => 1;
    /// <summary>Length in seconds.</summary>
    public float Length => (float)samples.Length / Frequency;
    public ReadOnlySpan<float> Samples => samples;
}
