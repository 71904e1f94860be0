using Platform;
using Platform.Audio;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's sound manager: named sound groups of audio channels that can be paused and resumed together,
/// one group by its name or every group at once with an empty name. Channels join a group when they are made and
/// leave it with their objects.
/// </summary>
public sealed class USoundManager : Singleton<USoundManager>
{
    USoundManager() { }

    static readonly RuntimeScoped<Dictionary<string, List<AudioSource>>> groups = new(() => new(StringComparer.Ordinal));

    /// <summary>Adds a channel to the group of that name, making the group on first use.</summary>
    public static void Register(string groupName, AudioSource channel)
    {
        if (!groups.Value.TryGetValue(groupName, out var channels)) groups.Value[groupName] = channels = [];
        if (!channels.Contains(channel)) channels.Add(channel);
    }

    /// <summary>Holds every channel of the named group, or of every group for an empty name.</summary>
    public static void PauseAll(string groupName) => ForEachChannel(groupName, channel => channel.Pause());

    /// <summary>Lets every channel of the named group, or of every group for an empty name, play on.</summary>
    public static void ResumeAll(string groupName) => ForEachChannel(groupName, channel => channel.UnPause());

    static void ForEachChannel(string groupName, Action<AudioSource> act)
    {
        foreach (var (name, channels) in groups.Value)
        {
            if (groupName.Length > 0 && name != groupName) continue;
            channels.RemoveAll(c => c.IsDestroyed);
            foreach (var channel in channels) act(channel);
        }
        if (groupName.Length > 0 && !groups.Value.ContainsKey(groupName))
            QDDebug.LogWarning("[USoundManager] No sound group '" + groupName + "'.");
    }
}
