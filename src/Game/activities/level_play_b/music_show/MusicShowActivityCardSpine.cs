using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.Tweens;

namespace QDRuna.Activities;

/// <summary>
/// The music show's card: an empty stage with its background light at step 0, the step's picture from step 1.
/// The first step plays the show's entrance; a later step swaps the picture with a shrink and an overshooting
/// grow; a lost streak jumps straight back to the empty stage.
/// </summary>
public sealed class MusicShowActivityCardSpine : ActivityCardSpine
{
    public const string TemplatePath = "Assets/Art/AbResources/KelUI/Activity/MusicShowActivity/MusicShowActivityCardSpine.prefab";
    public const float ShrinkTime = 0.3f, GrowTime = 0.25f, GrownScale = 0.9f;

    public List<Sprite> spiteList = [];
    public SkeletonAnimation? cardSpine;
    public SpriteRenderer? SpriteRenderer;
    public GameObject? bgEffect;
    TrackEntry? _showEntry;

    /// <summary>Finds the template's parts by name the first time the card is shown (set fields are kept).</summary>
    void Bind()
    {
        cardSpine ??= Part<SkeletonAnimation>("spine");
        SpriteRenderer ??= Part<SpriteRenderer>("picture");
        bgEffect ??= Child("bgEffect");
    }

    public override void Show(int index)
    {
        Bind();
        StopShowListening();
        startIndex = endIndex = index;
        SetProp(index, false);
        PlayAnim(cardSpine, index < 1 ? "still2" : "still1", true);
        bgEffect?.SetActive(index < 1);
    }

    public override void ShowAdd(int preIndex, int index, bool end)
    {
        Bind();
        startIndex = preIndex;
        endIndex = index;
        if (preIndex >= index) Show(index);
        else if (preIndex == 0 && index == 1)
        {
            StopShowListening();
            _showEntry = PlayAnim(cardSpine, "show", false);
            if (_showEntry != null) _showEntry.Complete += ShowCompleted;
            else Show(endIndex);
        }
        else SetProp(index, true);
        startIndex = endIndex;
    }

    void ShowCompleted(TrackEntry entry)
    {
        StopShowListening();
        Show(endIndex);
    }

    void StopShowListening()
    {
        if (_showEntry != null) _showEntry.Complete -= ShowCompleted;
        _showEntry = null;
    }

    public void SetProp(int index, bool animated)
    {
        if (SpriteRenderer == null) return;
        if (index < 1 || index > spiteList.Count)
        {
            SpriteRenderer.Sprite = null;
            return;
        }
        var picture = SpriteRenderer.Transform;
        Tweening.Kill(picture);
        if (!animated)
        {
            picture.LocalScale = new Vector3(GrownScale);
            SpriteRenderer.Sprite = spiteList[index - 1];
            return;
        }
        picture.TweenScale(0f, ShrinkTime).OnComplete(() =>
        {
            SpriteRenderer.Sprite = spiteList[index - 1];
            picture.TweenScale(GrownScale, GrowTime).SetEase(Platform.Tweens.Ease.OutBack);
        });
    }
}
