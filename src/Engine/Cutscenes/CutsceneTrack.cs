namespace Platform.Cutscenes;

/// <summary>A named row of items in a track group.</summary>
public sealed class CutsceneTrack(string name, TrackGroup group)
{
    internal readonly List<CutsceneItem> items = [];

    public string Name { get; } = name;
    public TrackGroup Group { get; } = group;
    public IReadOnlyList<CutsceneItem> Items => items;
}

/// <summary>
/// A group of tracks; an actor group names the scene object its items act on (found when the cutscene is prepared),
/// and a character group marks that actor as a home-map character.
/// </summary>
public sealed class TrackGroup(string name, string actorPath, bool isCharacter)
{
    internal readonly List<CutsceneTrack> tracks = [];

    public string Name { get; } = name;
    public string ActorPath { get; } = actorPath;
    public bool IsCharacter { get; } = isCharacter;
    public bool IsActorGroup => ActorPath.Length > 0;
    public GameObject? Actor { get; set; }
    public IReadOnlyList<CutsceneTrack> Tracks => tracks;
}
