using Platform;

namespace WDE;

/// <summary>One point of a path: the seconds to reach it from the previous point, when the next speed is reached, its view angle.</summary>
public class WPathPoint : Component
{
    public float mTime = 1;
    /// <summary>Seconds after leaving this point at which the next segment's speed is reached; negative: over the whole segment.</summary>
    public float mTimeToNextSpeed = -1;
    /// <summary>The field of view here; negative means the default.</summary>
    public float mFov = -1;
    public int index;
}
