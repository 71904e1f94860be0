using Platform.Animation;

namespace QDRuna.Activities;

/// <summary>
/// The manuscripts card's figure in the level windows: the ice-cream cart and its award prop, playing as their
/// template sets them. Award changes show on the card's bar, so the figure itself does not animate them.
/// </summary>
public sealed class ManuscriptsActivityCardSpine : ActivityCardSpine
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/ManuscriptsActivity/ManuscriptsActivityCardSpine.prefab";

    public SkeletonAnimation? cardSpine;
    public SkeletonAnimation? awardProp;

    protected override void Awake()
    {
        cardSpine ??= Part<SkeletonAnimation>("cardSpine");
        awardProp ??= Part<SkeletonAnimation>("awardProp");
    }
}
