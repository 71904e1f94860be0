namespace Platform.Audio;

/// <summary>
/// Synthesised clips chosen by the words of a clip's name (split at separators, capitals and digits; case ignored;
/// first match wins), each varied by a stable hash of the whole name so that different names sound different. A
/// word matches whole, with a plain ending ("stars", "closed", "opening"; "start" is not "star"), two
/// neighbouring words together ("level up" is "levelup"), and a stem marked "*" begins a word. The table, in order:
/// music loops ("bgm", "music", "melody", "theme", "loop", "cover", "song"); coins ("coin", "gold", "gain", "buy",
/// "purchase", "spend", "economy"); fanfares ("win", "success", "congrat*", "complete", "victory", "star", "reward",
/// "levelup"); failures ("fail", "defeat", "lose", "over"); explosions ("bomb", "explo*", "blast", "blaster", "boom", "fire");
/// swishes ("swap", "move", "fly", "slide", "whoosh", "shuffle"); breaks ("elim*", "match",
/// "clear", "break", "crush", "pop", "combo"); openings ("open", "show", "popup", "appear"); closings ("close",
/// "hide", "disappear"); clicks ("button", "click", "tap", "ui"). Any other name gets a short blip (and a log line).
/// </summary>
public static class SoundRecipes
{
    static readonly (string[] Words, Func<int, float[]> Make)[] table =
    [
        (["bgm", "music", "melody", "theme", "loop", "cover", "song"], MusicLoop),
        (["coin", "gold", "gain", "buy", "purchase", "spend", "economy"], Coin),
        (["win", "success", "congrat*", "complete", "victory", "star", "reward", "levelup"], Fanfare),
        (["fail", "defeat", "lose", "over"], Failure),
        (["bomb", "explo*", "blast", "blaster", "boom", "fire"], Explosion),
        (["swap", "move", "fly", "slide", "whoosh", "shuffle"], Swish),
        (["elim*", "match", "clear", "break", "crush", "pop", "combo"], Break),
        (["open", "show", "popup", "appear"], seed => SoundSynth.Tone(380 + seed % 80, 900 + seed % 200, 0.14f, Waveform.Sine, 0.45f, 3f)),
        (["close", "hide", "disappear"], seed => SoundSynth.Tone(900 + seed % 200, 360 + seed % 80, 0.14f, Waveform.Sine, 0.45f, 3f)),
        (["button", "click", "tap", "ui"], seed => SoundSynth.Tone(1100 + seed % 300, 900, 0.05f, Waveform.Square, 0.3f, 6f)),
    ];

    /// <summary>Whether a name matches a recipe of the table (else it would get the blip).</summary>
    public static bool Knows(string name) => Match(name) != null;

    /// <summary>The synthesised samples for a name, at <see cref="SoundSynth.SampleRate"/>.</summary>
    public static float[] Make(string name)
    {
        int seed = StableHash(name);
        return (Match(name) ?? Blip)(seed);
    }

    static readonly string[] Endings = ["s", "es", "ed", "d", "ing"];

    static Func<int, float[]>? Match(string name)
    {
        var words = Words(name);
        foreach (var (recipeWords, make) in table)
            foreach (var w in recipeWords)
                if (Matches(words, w)) return make;
        return null;
    }

    static bool Matches(List<string> words, string recipeWord)
    {
        bool stem = recipeWord.EndsWith('*');
        var w = stem ? recipeWord[..^1] : recipeWord;
        for (int i = 0; i < words.Count; i++)
        {
            if (stem ? words[i].StartsWith(w, StringComparison.Ordinal) : IsWordOrInflection(words[i], w)) return true;
            if (i + 1 < words.Count && words[i] + words[i + 1] == w) return true;
        }
        return false;
    }

    static bool IsWordOrInflection(string word, string w)
    {
        if (word == w) return true;
        if (!word.StartsWith(w, StringComparison.Ordinal)) return false;
        var ending = word[w.Length..];
        return Array.IndexOf(Endings, ending) >= 0;
    }

    /// <summary>The lower-case words of a name: split at anything not a letter or digit, before a capital that follows
    /// a small letter, and between letters and digits.</summary>
    static List<string> Words(string name)
    {
        var words = new List<string>();
        var current = new System.Text.StringBuilder();
        char previous = '\0';
        foreach (char c in name)
        {
            bool boundary = !char.IsLetterOrDigit(c)
                || (char.IsUpper(c) && char.IsLower(previous))
                || (char.IsDigit(c) != char.IsDigit(previous) && char.IsLetterOrDigit(previous));
            if (boundary && current.Length > 0)
            {
                words.Add(current.ToString());
                current.Clear();
            }
            if (char.IsLetterOrDigit(c)) current.Append(char.ToLowerInvariant(c));
            previous = c;
        }
        if (current.Length > 0) words.Add(current.ToString());
        return words;
    }

    static float[] Blip(int seed) => SoundSynth.Tone(500 + seed % 700, 500 + seed % 700, 0.12f, Waveform.Triangle, 0.4f, 5f);

    static float[] Coin(int seed) => SoundSynth.Concat(
        SoundSynth.Tone(988, 988, 0.07f, Waveform.Square, 0.25f, 2f),
        SoundSynth.Tone(1319 + seed % 60, 1319 + seed % 60, 0.22f, Waveform.Square, 0.25f, 4f));

    static float[] Fanfare(int seed)
    {
        string[] keys = ["C5 E5 G5 C6", "D5 F#5 A5 D6", "F5 A5 C6 F6"];
        return SoundSynth.Notes(keys[seed % keys.Length], 0.13f, Waveform.Triangle, 0.4f, 1.5f);
    }

    static float[] Failure(int seed) => SoundSynth.Notes(seed % 2 == 0 ? "G4 Eb4 C4 G3" : "A4 F4 D4 A3", 0.2f, Waveform.Saw, 0.3f, 1.5f);

    static float[] Explosion(int seed) => SoundSynth.Mix(
        SoundSynth.Noise(0.55f, 0.9f, 0.02f, seed, 0.8f, 5f),
        SoundSynth.Tone(120, 40, 0.45f, Waveform.Sine, 0.6f, 4f));

    static float[] Swish(int seed) => SoundSynth.Noise(0.25f + seed % 10 * 0.01f, 0.05f, 0.5f, seed, 0.5f, 2f);

    static float[] Break(int seed) => SoundSynth.Mix(
        SoundSynth.Tone(700 + seed % 400, 1500 + seed % 400, 0.1f, Waveform.Sine, 0.4f, 5f),
        SoundSynth.Noise(0.12f, 0.8f, 0.3f, seed, 0.25f, 6f));

    /// <summary>A loop of four bars (bass, chords and a pentatonic tune) that ends where it begins.</summary>
    static float[] MusicLoop(int seed)
    {
        var random = new Random(seed);
        string[][] progressions = [["C3", "G2", "A2", "F2"], ["D3", "A2", "B2", "G2"], ["F2", "C3", "D3", "A#2"]];
        var roots = progressions[seed % progressions.Length];
        const float beat = 0.5f;
        var bass = new List<float[]>();
        var chords = new List<float[]>();
        var tune = new List<float[]>();
        foreach (var root in roots)
        {
            float f = SoundSynth.Frequency(root);
            for (int b = 0; b < 4; b++) bass.Add(SoundSynth.Tone(f, f, beat, Waveform.Triangle, 0.35f, 3f));
            chords.Add(SoundSynth.Mix(
                SoundSynth.Tone(f * 2, f * 2, beat * 4, Waveform.Sine, 0.1f, 1f),
                SoundSynth.Tone(f * 2.52f, f * 2.52f, beat * 4, Waveform.Sine, 0.08f, 1f),
                SoundSynth.Tone(f * 3, f * 3, beat * 4, Waveform.Sine, 0.08f, 1f)));
            for (int e = 0; e < 8; e++)
            {
                if (random.NextDouble() < 0.3) { tune.Add(new float[SoundSynth.Frames(beat / 2)]); continue; }
                float[] pentatonic = [1f, 1.125f, 1.25f, 1.5f, 1.6875f, 2f];
                float note = f * 4 * pentatonic[random.Next(pentatonic.Length)];
                tune.Add(SoundSynth.Tone(note, note, beat / 2, Waveform.Triangle, 0.18f, 3f));
            }
        }
        return SoundSynth.Mix(SoundSynth.Concat([.. bass]), SoundSynth.Concat([.. chords]), SoundSynth.Concat([.. tune]));
    }

    /// <summary>FNV-1a of the name: the same on every run and machine.</summary>
    static int StableHash(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }
}
