/*
 * Blends a colour towards a fixed end colour. The state stores the colour found at the start, and
 * each Update mixes it with the end colour channel by channel, ignoring the alpha of both.
 */
using Platform;
using Platform.Rendering;

namespace QDRuna.Actions;

/// <summary>Turns the renderer material's colour to an end colour; the alpha becomes 1.</summary>
public class QDTintTo : QDFiniteTimeAction
{
    public Color ColorTo { get; set; }

    public QDTintTo(float duration, float red, float green, float blue) : base(duration) => ColorTo = new Color(red, green, blue, 1f);

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDTintToState(this, target);

    public override QDFiniteTimeAction Reverse() => throw new NotImplementedException("QDTintTo has no reverse.");
}

public class QDTintToState : QDFiniteTimeActionState
{
    public Color ColorFrom { get; set; }
    public Color ColorTo { get; set; }

    public QDTintToState(QDTintTo action, GameObject target) : base(action, target)
    {
        ColorTo = action.ColorTo;
        if (target != null) ColorFrom = target.getColor();
    }

    public override void Update(float time)
    {
        if (Target == null) return;
        var (from, to) = (ColorFrom, ColorTo);
        // Starting from the stored colour keeps the blend independent of earlier updates: a red
        // going from 1 to 0.5 is 0.75 at time 0.5.
        Target.setColor(new Color(from.R + (to.R - from.R) * time, from.G + (to.G - from.G) * time, from.B + (to.B - from.B) * time, 1f));
    }
}
