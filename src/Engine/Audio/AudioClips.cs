namespace Platform.Audio;

/// <summary>
/// Clips by name, made once and kept: a clip registered by code, else a WAV file among the built-in resources
/// (the name is its path, ".wav" added), else synthesised from the name (<see cref="SoundRecipes"/>). A name no
/// recipe knows gets a short blip and one log line. An Ogg file is not decoded: it is refused by name with one log
/// line and the synthesiser plays in its place.
/// </summary>
public sealed class AudioClips(Runtime runtime)
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<AudioClip>> makers = new(StringComparer.Ordinal);

    /// <summary>Names a clip made by code; it is made on first use.</summary>
    public void Register(string name, Func<AudioClip> make)
    {
        makers[name] = make;
        clips.Remove(name);
    }

    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip) && !clip.IsDestroyed) return clip;
        return clips[name] = Make(name);
    }

    AudioClip Make(string name)
    {
        if (makers.TryGetValue(name, out var make)) return make();
        var file = runtime.Resources.Locate(name);
        if (file != null && file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
            Log.Warning($"[Audio] {name}: Ogg files are not decoded (ship it as WAV); a synthesised sound plays instead.");
        else if (file != null && runtime.Resources.LoadBytes(name) is { } bytes)
        {
            if (WavCodec.Decode(name, bytes) is { } decoded) return decoded;
        }
        else if (!SoundRecipes.Knows(name)) Log.Info($"[Audio] No sound named '{name}'; a placeholder blip plays.");
        return new AudioClip(name, SoundRecipes.Make(name), SoundSynth.SampleRate);
    }
}
