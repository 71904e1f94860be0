/*
 * Sets an object's position in one step, in local or world space.
 */
using System.Numerics;
using Platform;

namespace QDRuna.Actions;

/// <summary>Puts the object at a local or world point when the action starts.</summary>
public class QDPlace : QDActionInstant
{
    public Vector3 Position { get; set; }
    internal readonly bool _isWorld;

    public QDPlace(Vector3 pos, bool isWorld)
    {
        Position = pos;
        _isWorld = isWorld;
    }

    public QDPlace(int posX, int posY, int posZ) : this(new Vector3(posX, posY, posZ), false) { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDPlaceState(this, target);
}

public class QDPlaceState : QDActionInstantState
{
    /// <summary>
    /// The write happens here, while the state is being built, so the object is in place as soon as
    /// StartAction returns and no update is needed. Position is read at that moment, so later
    /// changes to it affect the next start.
    /// </summary>
    public QDPlaceState(QDPlace action, GameObject target) : base(action, target)
    {
        if (LiveTransform is not { } transform) return;
        if (action._isWorld) transform.Position = action.Position;
        else transform.LocalPosition = action.Position;
    }
}
