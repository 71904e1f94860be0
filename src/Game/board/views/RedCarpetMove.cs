using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The rolling carpet that travels along the row while a red-carpet roll unrolls.</summary>
public sealed class RedCarpetMove : Behaviour
{
    const float FadeInTime = 0.12f;
    const float FadeAwayTime = 0.1f;

    public SpriteRenderer? sprite;
    SkeletonAnimation? _anim;
    public bool isLeft;

    protected override void Awake()
    {
        sprite ??= GetComponentInChildren<SpriteRenderer>(true);
        _anim = GetComponentInChildren<SkeletonAnimation>(true);
    }

    /// <summary>Shown again: the roll loops its animation and fades in.</summary>
    protected override void OnEnable()
    {
        if (_anim != null)
        {
            _anim.Loop = true;
            _anim.AnimationState?.SetAnimation(0, "still", true);
        }
        GameObject.SetAlpha(1f);
        if (sprite == null) return;
        sprite.Color = new Color(1, 1, 1, 0);
        sprite.GameObject.RunAction(new QDFadeIn(FadeInTime));
    }

    /// <summary>The roll slides a little further out while it fades, then goes back to its pool.</summary>
    public void FadeAway()
    {
        var target = Transform.LocalPosition + new Vector3(-0.2f, 0, 0);
        GameObject.RunActions(new QDSpawn(new QDFadeOut(FadeAwayTime), new QDMoveTo(FadeAwayTime, target, false)),
            new QDCallFunc(() => AssetUtility.PoolDestroy(GameObject)));
    }
}
