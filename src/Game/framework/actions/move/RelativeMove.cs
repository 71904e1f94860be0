using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>
/// The update of the relative movements: the start follows whatever moved the object since the last update
/// (another relative action, a drag, the caller), so several relative moves on one object add up.
/// </summary>
static class RelativeMove
{
    public static (Vector3 Start, Vector3 Position) Apply(Transform transform, Vector3 start, Vector3 previous, Vector3 offset)
    {
        start += transform.LocalPosition - previous;
        var position = start + offset;
        transform.LocalPosition = position;
        return (start, position);
    }
}
