namespace QDRuna.Actions;

public sealed partial class QDActionManager
{
    /// <summary>
    /// Wraps an action in the ease of a tween-library ease kind: 1 linear, then in, out and in-out of sine, quad,
    /// cubic, quart, quint, expo, circ, elastic (period 0.3), back and bounce (2 to 31). Any other kind answers none.
    /// </summary>
    public static QDActionEase? CreatQDActionEase(QDFiniteTimeAction action, int easeKind) => easeKind switch
    {
        1 => new QDActionEase(action),
        2 => new QDEaseSineIn(action),
        3 => new QDEaseSineOut(action),
        4 => new QDEaseSineInOut(action),
        5 => new QDEaseQuadIn(action),
        6 => new QDEaseQuadOut(action),
        7 => new QDEaseQuadInOut(action),
        8 => new QDEaseCubicIn(action),
        9 => new QDEaseCubicOut(action),
        10 => new QDEaseCubicInOut(action),
        11 => new QDEaseQuartIn(action),
        12 => new QDEaseQuartOut(action),
        13 => new QDEaseQuartInOut(action),
        14 => new QDEaseQuintIn(action),
        15 => new QDEaseQuintOut(action),
        16 => new QDEaseQuintInOut(action),
        17 => new QDEaseExponentialIn(action),
        18 => new QDEaseExponentialOut(action),
        19 => new QDEaseExponentialInOut(action),
        20 => new QDEaseCircIn(action),
        21 => new QDEaseCircOut(action),
        22 => new QDEaseCircInOut(action),
        23 => new QDEaseElasticIn(action, QDEaseElastic.DefaultPeriod),
        24 => new QDEaseElasticOut(action, QDEaseElastic.DefaultPeriod),
        25 => new QDEaseElasticInOut(action, QDEaseElastic.DefaultPeriod),
        26 => new QDEaseBackIn(action),
        27 => new QDEaseBackOut(action),
        28 => new QDEaseBackInOut(action),
        29 => new QDEaseBounceIn(action),
        30 => new QDEaseBounceOut(action),
        31 => new QDEaseBounceInOut(action),
        _ => null,
    };
}
