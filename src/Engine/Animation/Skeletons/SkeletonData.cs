namespace Platform.Animation;

/// <summary>
/// The shared, read-only description of a skeleton: bones (parents first), slots in drawing order, skins,
/// events and animations. Lookups by name are exact; a missing name answers null.
/// </summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, BoneData> bonesByName;
    readonly Dictionary<string, SlotData> slotsByName;
    readonly Dictionary<string, Skin> skinsByName;
    readonly Dictionary<string, AnimationData> animationsByName;

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IReadOnlyList<Skin> skins,
        IReadOnlyList<EventData> events, IReadOnlyList<AnimationData> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        bonesByName = bones.ToDictionary(b => b.Name);
        slotsByName = slots.ToDictionary(s => s.Name);
        skinsByName = skins.ToDictionary(s => s.Name);
        animationsByName = animations.ToDictionary(a => a.Name);
    }

    public const string DefaultSkinName = "default";

    public string Name { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    /// <summary>Every skin, the default skin included, in the order the data lists them.</summary>
    public IReadOnlyList<Skin> Skins { get; }
    public IReadOnlyList<EventData> Events { get; }
    public IReadOnlyList<AnimationData> Animations { get; }

    public int SkinCount => Skins.Count;
    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    /// <summary>Animations switch without blending: every mix duration is 0.</summary>
    public float DefaultMix => 0f;

    public BoneData? FindBone(string? name) => name != null ? bonesByName.GetValueOrDefault(name) : null;
    public SlotData? FindSlot(string? name) => name != null ? slotsByName.GetValueOrDefault(name) : null;
    public Skin? FindSkin(string? name) => name != null ? skinsByName.GetValueOrDefault(name) : null;
    public AnimationData? FindAnimation(string? name) => name != null ? animationsByName.GetValueOrDefault(name) : null;

    public override string ToString() => Name;
}
