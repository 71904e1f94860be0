using Platform.Animation;

namespace QDRuna.Activities;

/// <summary>
/// The dog on the dog-treasure card of the level windows: "gou" wags it, and the award prop beside it plays the
/// animation the card names. Award changes themselves show on the card's bar.
/// </summary>
public sealed class DogTreasureActivityCardSpine : ActivityCardSpine
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/DogTreasureActivity/DogTreasureActivityCardSpine.prefab";
    public const string WagAnimation = "gou";

    public SkeletonAnimation? cardSpine;
    public SkeletonAnimation? awardProp;

    protected override void Awake()
    {
        cardSpine ??= Transform.Find("cardSpine")?.GameObject.GetComponent<SkeletonAnimation>();
        awardProp ??= Transform.Find("awardProp")?.GameObject.GetComponent<SkeletonAnimation>();
    }

    /// <summary>Plays <paramref name="aniName"/> once on the award prop, from its set-up pose.</summary>
    public void ShowAwardPropAdd(string aniName) => PlayOnce(awardProp, aniName);

    /// <summary>Wags the dog once.</summary>
    public void LoopPlayAnim(object? obj) => PlayOnce(cardSpine, WagAnimation);

    static void PlayOnce(SkeletonAnimation? spine, string animation)
    {
        if (spine == null) return;
        spine.SetToSetupPose();
        spine.Loop = false;
        spine.AnimationName = animation;
    }
}
