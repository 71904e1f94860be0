namespace Platform.Audio;

public enum Waveform { Sine, Square, Triangle, Saw }

/// <summary>Small building blocks for synthesised clips: tones with sweeps and envelopes, noise bursts, note runs and mixes.</summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>A tone gliding from one pitch to another, with a short attack and an exponential fade.</summary>
    public static float[] Tone(float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float decay = 4f)
    {
        int n = Frames(seconds);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            phase += (startHz + (endHz - startHz) * t) / SampleRate;
            s[i] = Shape(wave, phase) * volume * Envelope(i, n, decay);
        }
        return s;
    }

    /// <summary>Noise through a one-pole low-pass filter whose opening falls from <paramref name="brightStart"/> to <paramref name="brightEnd"/> (0 to 1).</summary>
    public static float[] Noise(float seconds, float brightStart, float brightEnd, int seed, float volume = 0.5f, float decay = 5f)
    {
        int n = Frames(seconds);
        var s = new float[n];
        var random = new Random(seed);
        float y = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            float k = Math.Clamp(brightStart + (brightEnd - brightStart) * t, 0.001f, 1f);
            y += k * ((float)random.NextDouble() * 2 - 1 - y);
            s[i] = y * volume * Envelope(i, n, decay);
        }
        return s;
    }

    /// <summary>Notes one after another ("C5 E5 G5 - C6": names with octave, "-" a rest), each <paramref name="noteSeconds"/> long.</summary>
    public static float[] Notes(string notes, float noteSeconds, Waveform wave = Waveform.Triangle, float volume = 0.4f, float decay = 3f)
    {
        var parts = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => n == "-" ? new float[Frames(noteSeconds)] : Tone(Frequency(n), Frequency(n), noteSeconds, wave, volume, decay));
        return Concat([.. parts]);
    }

    public static float[] Concat(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var p in parts) { p.CopyTo(result, at); at += p.Length; }
        return result;
    }

    /// <summary>Parts played together (the longest sets the length), clipped to [−1, 1].</summary>
    public static float[] Mix(params float[][] parts)
    {
        var result = new float[parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) result[i] += p[i];
        for (int i = 0; i < result.Length; i++) result[i] = Math.Clamp(result[i], -1f, 1f);
        return result;
    }

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#5" or "Bb3".</summary>
    public static float Frequency(string note)
    {
        int[] semitones = [9, 11, 0, 2, 4, 5, 7];
        int i = 1, semitone = semitones[char.ToUpperInvariant(note[0]) - 'A'];
        if (i < note.Length && note[i] == '#') { semitone++; i++; }
        else if (i < note.Length && note[i] == 'b') { semitone--; i++; }
        int octave = i < note.Length && int.TryParse(note.AsSpan(i), out var o) ? o : 4;
        int fromA4 = semitone - 9 + (octave - 4) * 12;
        return 440f * MathF.Pow(2f, fromA4 / 12f);
    }

    public static int Frames(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    static float Envelope(int i, int n, float decay)
    {
        const int attack = 110;
        float rise = i < attack ? (float)i / attack : 1f;
        float tail = n - i < attack ? (float)(n - i) / attack : 1f;
        return rise * tail * MathF.Exp(-decay * i / n);
    }

    static float Shape(Waveform wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Square => p < 0.5 ? 0.6f : -0.6f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1) * 0.7f,
            _ => MathF.Sin((float)(p * Math.Tau)),
        };
    }
}
