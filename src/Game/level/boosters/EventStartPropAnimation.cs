using Platform;
using Platform.Animation;

namespace QDRuna.Level;

/// <summary>
/// The scene component of an event's start-prop animation: one prop group per number of props (group k for k
/// props), the prop skeleton copied once per flown prop, and the holder of the group's visuals with the anchor it
/// moves to. The template names those three children by path.
/// </summary>
public abstract class EventStartPropAnimation : Behaviour
{
    /// <summary>The child carrying the prop skeleton that is copied per prop; hidden while a group plays.</summary>
    public string bombAnimPath = "BombAnim";
    public string propGroupsTFPath = "PropGroups";
    public string propGroupsPosPath = "PropGroupsPos";

    /// <summary>The template's groups, element k−1 for k props.</summary>
    protected abstract IReadOnlyList<EventStartPropGroup> Groups { get; }

    /// <summary>
    /// The group for <paramref name="propCount"/> props (clamped to the groups there are), with a fresh prop copy
    /// per target point; none when the template has no group or no prop skeleton.
    /// </summary>
    public EventStartPropGroup? GetGroup(int propCount)
    {
        if (Groups.Count == 0 || Transform.Find(bombAnimPath)?.GetComponent<SkeletonAnimation>() is not { } bombAnim) return null;
        var group = Groups[Math.Clamp(propCount, 1, Groups.Count) - 1];
        bombAnim.GameObject.SetActive(true);
        group.CreateAnim(bombAnim, Transform);
        group.propGroupsTF = Transform.Find(propGroupsTFPath);
        group.propGroupsPos = Transform.Find(propGroupsPosPath);
        bombAnim.GameObject.SetActive(false);
        return group;
    }
}
