using QDRuna.Actions;

namespace QDRuna.App;

/// <summary>The popup jelly curves: an opening that overshoots and settles at full size, a closing that shrinks away.</summary>
public static class PopupJelly
{
    public static QDFiniteTimeAction In(float duration)
        => new QDSequence(new QDScaleTo(0f, 0.6f), new QDEaseElasticOut(new QDScaleTo(duration, 1f)));

    public static QDFiniteTimeAction Out(float duration) => new QDEaseBackIn(new QDScaleTo(duration, 0f));
}
