using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// One keyed property of an animation. Keys interpolate linearly to the next key, or hold their value when stepped;
/// before the first key the property shows its set-up pose, after the last it holds the last key.
/// </summary>
public abstract class Timeline(float[] times, bool[] stepped)
{
    protected readonly float[] times = times;
    readonly bool[] stepped = stepped;

    public float LastTime => times.Length == 0 ? 0f : times[^1];

    /// <summary>Poses the property at an animation time.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The key at or before the time (−1 before the first) and the share of the way to the next key.</summary>
    protected (int Key, float Alpha) Locate(float time)
    {
        if (times.Length == 0 || time < times[0]) return (-1, 0f);
        int i = Array.BinarySearch(times, time);
        if (i < 0) i = ~i - 1;
        while (i + 1 < times.Length && times[i + 1] <= time) i++;
        if (i >= times.Length - 1 || stepped[i]) return (i, 0f);
        float span = times[i + 1] - times[i];
        return (i, span <= 0 ? 1f : (time - times[i]) / span);
    }

    protected static float Mix(float[] values, int key, float alpha)
        => alpha == 0f ? values[key] : values[key] + (values[key + 1] - values[key]) * alpha;
}

/// <summary>Turns a bone by degrees added to its set-up rotation.</summary>
public sealed class RotateTimeline(int boneIndex, float[] times, bool[] stepped, float[] angles) : Timeline(times, stepped)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var (key, alpha) = Locate(time);
        bone.Rotation = bone.Data.Rotation + (key < 0 ? 0f : Mix(angles, key, alpha));
    }
}

/// <summary>Moves a bone by an offset added to its set-up place.</summary>
public sealed class TranslateTimeline(int boneIndex, float[] times, bool[] stepped, float[] xs, float[] ys) : Timeline(times, stepped)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var (key, alpha) = Locate(time);
        bone.X = bone.Data.X + (key < 0 ? 0f : Mix(xs, key, alpha));
        bone.Y = bone.Data.Y + (key < 0 ? 0f : Mix(ys, key, alpha));
    }
}

/// <summary>Scales a bone by factors of its set-up scale.</summary>
public sealed class ScaleTimeline(int boneIndex, float[] times, bool[] stepped, float[] xs, float[] ys) : Timeline(times, stepped)
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        var (key, alpha) = Locate(time);
        bone.ScaleX = bone.Data.ScaleX * (key < 0 ? 1f : Mix(xs, key, alpha));
        bone.ScaleY = bone.Data.ScaleY * (key < 0 ? 1f : Mix(ys, key, alpha));
    }
}

/// <summary>Sets a slot's colour.</summary>
public sealed class ColorTimeline(int slotIndex, float[] times, bool[] stepped, Color[] colors) : Timeline(times, stepped)
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.Slots[SlotIndex];
        var (key, alpha) = Locate(time);
        slot.Color = key < 0 ? slot.Data.Color : alpha == 0f ? colors[key] : Color.Lerp(colors[key], colors[key + 1], alpha);
    }
}

/// <summary>Switches a slot's attachment by name (null shows nothing); attachment keys always hold.</summary>
public sealed class AttachmentTimeline(int slotIndex, float[] times, string?[] names)
    : Timeline(times, [.. times.Select(_ => true)])
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.Slots[SlotIndex];
        var (key, _) = Locate(time);
        var name = key < 0 ? slot.Data.AttachmentName : names[key];
        slot.Attachment = name == null ? null : skeleton.GetAttachment(SlotIndex, name);
    }
}

/// <summary>The named events of an animation in time order.</summary>
public sealed class EventTimeline(SkeletonEvent[] events)
{
    public IReadOnlyList<SkeletonEvent> Events { get; } = events;

    public float LastTime => events.Length == 0 ? 0f : events[^1].Time;

    /// <summary>Adds the events after <paramref name="from"/> up to and including <paramref name="to"/>.</summary>
    public void Collect(float from, float to, List<SkeletonEvent> fired)
    {
        foreach (var e in events)
            if (e.Time > from && e.Time <= to) fired.Add(e);
    }
}
