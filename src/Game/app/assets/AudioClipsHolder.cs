using Platform;
using Platform.Audio;

namespace QDRuna.App;

/// <summary>A clip holder template: the clips named in its list, indexed by name from its first frame on.</summary>
public sealed class AudioClipsHolder : Behaviour
{
    public List<string> soundList = [];

    Dictionary<string, AudioClip>? audioPool;

    protected override void Start()
    {
        var clips = AudioSystem.Current.Clips;
        audioPool = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in soundList)
            if (!string.IsNullOrEmpty(name)) audioPool[name] = clips.Get(name);
    }

    /// <summary>The clip of that exact name; none before the holder's first frame or for a name it does not carry.</summary>
    public AudioClip? TryGetAudioClip(string name) => audioPool != null && audioPool.TryGetValue(name, out var clip) ? clip : null;
}
