using Platform;
using Platform.Audio;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The game's clips are synthesised: the packaged table "Audio/ClipSounds" gives, for every clip name, music path
/// and bundle path the game plays, the kind of sound to make (a word of the synthesiser's recipes). Each name is
/// registered with the audio library once per run, so its sound varies with the name but keeps its kind.
/// </summary>
public static class SoundClipDescriptions
{
    public const string TABLE = "Audio/ClipSounds";

    sealed class State
    {
        public HashSet<string>? described;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    /// <summary>Registers every described clip unless done already in this run.</summary>
    public static void RegisterAll()
    {
        var s = state.Value;
        if (s.described != null) return;
        s.described = new HashSet<string>(StringComparer.Ordinal);
        var text = Runtime.Current.Resources.LoadText(TABLE);
        var clips = QDJSON.Deserialize(text)?.Get("clips")?.dict;
        if (clips == null)
        {
            QDDebug.LogError("[SoundClipDescriptions]RegisterAll: the clip table " + TABLE + " is missing or has no \"clips\".");
            return;
        }
        var library = AudioSystem.Current.Clips;
        foreach (var (name, kind) in clips)
        {
            var recipe = (kind?.s ?? "") + " " + name;
            library.Register(name, () => new AudioClip(name, SoundRecipes.Make(recipe), SoundSynth.SampleRate));
            s.described.Add(name);
        }
    }

    /// <summary>Whether the table describes a name (so a bundle path stands for a shipped clip).</summary>
    public static bool Describes(string name)
    {
        RegisterAll();
        return state.Value.described!.Contains(name);
    }
}
