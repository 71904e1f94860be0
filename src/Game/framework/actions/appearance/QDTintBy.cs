/*
 * Shifts a colour by an amount per channel, relative to the colour found when the action starts.
 * The state copies the deltas and the start colour, and each Update sets the start plus the share
 * of the deltas reached by then.
 */
using Platform;
using Platform.Rendering;

namespace QDRuna.Actions;

/// <summary>Shifts the renderer material's colour by deltas per channel; the alpha becomes 1.</summary>
public class QDTintBy : QDFiniteTimeAction
{
    public float DeltaB { get; set; }
    public float DeltaG { get; set; }
    public float DeltaR { get; set; }

    public QDTintBy(float duration, float deltaRed, float deltaGreen, float deltaBlue) : base(duration)
    {
        DeltaR = deltaRed;
        DeltaG = deltaGreen;
        DeltaB = deltaBlue;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDTintByState(this, target);

    /// <summary>
    /// Negated deltas take back the same shift, counted from the colour present when the reversed
    /// action starts.
    /// </summary>
    public override QDTintBy Reverse() => new(Duration, -DeltaR, -DeltaG, -DeltaB);
}

public class QDTintByState : QDFiniteTimeActionState
{
    public float DeltaB { get; set; }
    public float DeltaG { get; set; }
    public float DeltaR { get; set; }
    public float FromB { get; set; }
    public float FromG { get; set; }
    public float FromR { get; set; }

    public QDTintByState(QDTintBy action, GameObject target) : base(action, target)
    {
        (DeltaR, DeltaG, DeltaB) = (action.DeltaR, action.DeltaG, action.DeltaB);
        if (target == null) return;
        var from = target.getColor();
        (FromR, FromG, FromB) = (from.R, from.G, from.B);
    }

    public override void Update(float time)
    {
        if (Target == null) return;
        // A red of 0.2 with a delta of 0.4 gives 0.4 at time 0.5. The sums are not clamped here,
        // so start plus delta may leave the range 0 to 1.
        Target.setColor(new Color(FromR + DeltaR * time, FromG + DeltaG * time, FromB + DeltaB * time, 1f));
    }
}
