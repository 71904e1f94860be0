using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.Tweens;
using Platform.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen streak's card: a pumpkin at step 0; from step 1 the magician's skin with the step's prop picture.
/// Reaching step 1 plays the pumpkin's change into the magician; a later step only swaps the picture, which
/// shrinks away and grows back with an overshoot.
/// </summary>
public sealed class RiDoKitchenActivityCardSpine : ActivityCardSpine
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/RiDoKitchenActivity/RiDoKitchenActivityCardSpine.prefab";
    public const float ChangeDelay = 0.267f, StillDelay = 0.167f, ShrinkTime = 0.2f, GrowTime = 0.2f, GrownScale = 0.9f;

    public List<Sprite> arwItems = [];
    public SkeletonAnimation? cardSpine;
    public SpriteRenderer? showSprite;
    public GameObject? effectLight, effectLight2, jiangLi;
    // Made on first use, so that a copy of the template gets timers of its own.
    TimerCallback? _change, _still;

    TimerCallback Change => _change ??= _ =>
    {
        ShowRewards();
        PlayAnim(cardSpine, "still_change", false);
        Timers.Inst.Add(StillDelay, 1, Still);
    };

    TimerCallback Still => _still ??= _ => PlayAnim(cardSpine, "still_s", true);

    /// <summary>Finds the template's parts by name the first time the card is shown (set fields are kept).</summary>
    void Bind()
    {
        cardSpine ??= Part<SkeletonAnimation>("spine");
        showSprite ??= Part<SpriteRenderer>("picture");
        effectLight ??= Child("effectLight");
        effectLight2 ??= Child("effectLight2");
        jiangLi ??= Child("jiangLi");
    }

    public override void Show(int index)
    {
        Bind();
        if (index < 0 || index > arwItems.Count) return;
        if (index == 0) ShowPumpkin();
        else SetProp(index, false);
    }

    public override void ShowAdd(int preIndex, int index, bool end)
    {
        Bind();
        startIndex = preIndex;
        endIndex = index;
        SetProp(index, preIndex != index);
        startIndex = endIndex;
    }

    void ShowPumpkin()
    {
        StopTimers();
        if (showSprite != null) showSprite.Sprite = null;
        jiangLi?.SetActive(false);
        cardSpine?.SetSkin("pumpkin");
        PlayAnim(cardSpine, "still_l", true);
    }

    void ShowRewards()
    {
        jiangLi?.SetActive(true);
        cardSpine?.SetSkin("rido");
    }

    public void SetProp(int index, bool showAnim)
    {
        if (index < 1 || index > arwItems.Count)
        {
            ShowPumpkin();
            return;
        }
        StopTimers();
        if (index == 1)
        {
            PlayAnim(cardSpine, "pumpking_suoxiao", false);
            Timers.Inst.Add(ChangeDelay, 1, Change);
        }
        else
        {
            ShowRewards();
            PlayAnim(cardSpine, "still_s", true);
        }
        if (showSprite == null) return;
        var picture = showSprite.Transform;
        Tweening.Kill(picture);
        if (!showAnim)
        {
            picture.LocalScale = new Vector3(GrownScale);
            showSprite.Sprite = arwItems[index - 1];
            return;
        }
        picture.TweenScale(0f, ShrinkTime).OnComplete(() =>
        {
            Replay(effectLight);
            showSprite.Sprite = arwItems[index - 1];
            picture.TweenScale(GrownScale, GrowTime).SetEase(Platform.Tweens.Ease.OutBack).OnComplete(() => Replay(effectLight2));
        });
    }

    void StopTimers()
    {
        if (_change != null) Timers.Inst.Remove(_change);
        if (_still != null) Timers.Inst.Remove(_still);
    }

    protected override void OnDestroy() => StopTimers();
}
