/*
 * Animates AoutShowList with two routines, Appear on enabling and Expand after OnCilckMore. Each
 * takes a copy of the list, waits, and then brings rows in through SlideIn at intervals of
 * distanceTime seconds. The "more" button is known by its position alone, so it has to be the last
 * entry.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.Tweens;
using Platform.UI.Widgets;

namespace QDRuna.Economy;

/// <summary>
/// Slides an authored list of coin rows in when enabled (three rows, then the "more" button last) and all rows but
/// the button after "more". Each row holds its body as its first child, whose fifth child is the price tag.
/// </summary>
public sealed class ShopShowGoldItemEffect : Behaviour
{
    public const float SlideFrom = 1920;
    public const int AppearRows = 3;
    public const int PriceTagChild = 4;
    static readonly Vector3 PriceTagPlace = new(0, -110, 0);
    static readonly RuntimeScoped<Holder> shared = new(() => new());

    sealed class Holder
    {
        public ShopShowGoldItemEffect? instance;
    }

    public static ShopShowGoldItemEffect? _instance => shared.Value.instance;

    public List<GameObject> AoutShowList = [];
    public float speedTime = 0.5f;
    public float distanceTime = 0.5f;
    public float beforeExpansionTime = 0.5f;
    public float afterExpansionTime = 1.5f;
    public Routine? iEffect, iOnCilckEffect;

    protected override void Awake() => shared.Value.instance = this;

    protected override void OnEnable()
    {
        if (AoutShowList.Count > 0) ShowEff(AoutShowList);
    }

    public void ShowEff(List<GameObject> list) => iEffect = StartRoutine(Appear([.. list]));

    public void OnCilckMore()
    {
        // This hides the button as well, and Expand leaves the last entry out, so the button does
        // not come back with the rows.
        foreach (var row in AoutShowList) row.SetActive(false);
        iOnCilckEffect = StartRoutine(Expand([.. AoutShowList]));
    }

    IEnumerator Appear(List<GameObject> list)
    {
        yield return new WaitForSeconds(beforeExpansionTime);
        // Four entries are the least that pass; a list of three ends here with no row changed.
        if (list.Count <= AppearRows)
        {
            QDDebug.LogError("[ShopShowGoldItemEffect] The coin list needs three rows and the more button, has " + list.Count + ".");
            yield break;
        }
        // With six entries, the first five are hidden and three of them slide in below; the fourth
        // and fifth stay hidden until Expand.
        foreach (var row in list.Take(list.Count - 1)) row.SetActive(false);
        for (int i = 0; i < AppearRows; i++)
        {
            if (ShopShowItemEffect.Body(list[i]) is { } body)
            {
                body.GetComponent<Image>()?.SetNativeSize();
                if (body.Transform.ChildCount > PriceTagChild) body.Transform.GetChild(PriceTagChild).LocalPosition = PriceTagPlace;
            }
            SlideIn(list[i]);
            yield return new WaitForSeconds(distanceTime);
        }
        SlideIn(list[^1]);
        ShopShowItemEffect.Body(list[^1])?.GetComponent<Image>()?.SetNativeSize();
    }

    IEnumerator Expand(List<GameObject> list)
    {
        yield return new WaitForSeconds(afterExpansionTime);
        var rows = list.Take(list.Count - 1).ToList();
        // Hides again any row that was shown during the wait, so each one enters from the hidden
        // state.
        foreach (var row in rows) row.SetActive(false);
        foreach (var row in rows)
        {
            ShopShowItemEffect.Body(row)?.GetComponent<Image>()?.SetNativeSize();
            SlideIn(row);
            yield return new WaitForSeconds(distanceTime);
        }
    }

    void SlideIn(GameObject row)
    {
        row.SetActive(true);
        // From() makes the given X the start, so the body travels from 1920 back to where it
        // stood. With the default times, 0.5 s each, one row lands as the next sets off.
        ShopShowItemEffect.Body(row)?.Transform.TweenLocalMoveX(SlideFrom, speedTime).From();
    }
}
