using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.Tweens;
using Platform.UI.Widgets;

namespace QDRuna.Economy;

/// <summary>
/// Flies a list of shop rows in, brings them in again after "more" and fades them out on closing. Each row holds its
/// visible body as its first child. The timings without defaults are set on the authored object. A row flown in
/// again after a close starts from full size and alpha, so a popup shown a second time shows its rows.
/// </summary>
public sealed class ShopShowItemEffect : Behaviour
{
    static readonly RuntimeScoped<Holder> shared = new(() => new());

    sealed class Holder
    {
        public ShopShowItemEffect? instance;
    }

    /// <summary>The latest created effect.</summary>
    public static ShopShowItemEffect? _instance => shared.Value.instance;

    public float fristGoTimeForItem, intervalTimeForItem, flyTimeForItem, appearForItem, appearIncrement;
    public float SpringbackDistance, SpringbackTime, WaitTime;
    public float closeTimeInterval = 0.05f;
    public float dwonTime = 0.2f;
    public float zoomAmount = 0.6f;
    public float waitTimeForBtnMore = 0.1f;
    public float distanceTime = 0.05f;
    public float zoomSizeForMore = 0.6f;
    public float downTimeForMore = 0.1f;

    protected override void Awake() => shared.Value.instance = this;

    public void ShowFlyEffect(List<GameObject> rows)
    {
        if (rows.Count > 0) StartRoutine(FlyIn([.. rows]));
    }

    public void OnCilckMoreToShowEff(List<GameObject> rows)
    {
        if (rows.Count > 0) StartRoutine(ShowMore([.. rows]));
    }

    public void ShopCloseEfffect(List<GameObject> rows)
    {
        if (rows.Count > 0) StartRoutine(Close([.. rows]));
    }

    /// <summary>The visible body of a row: its first child.</summary>
    public static GameObject? Body(GameObject row) => row.Transform.ChildCount > 0 ? row.Transform.GetChild(0).GameObject : null;

    public static CanvasGroup Group(GameObject row) => row.GetComponent<CanvasGroup>() ?? row.AddComponent<CanvasGroup>();

    IEnumerator FlyIn(List<GameObject> rows)
    {
        foreach (var row in rows) Body(row)?.SetActive(false);
        for (int i = 0; i < rows.Count; i++)
        {
            yield return new WaitForSeconds(i == 0 ? fristGoTimeForItem : intervalTimeForItem);
            var row = rows[i];
            var body = Body(row);
            Group(row).Alpha = 1f;
            row.SetActive(true);
            if (body == null) continue;
            body.Transform.LocalScale = Vector3.One;
            var place = body.Transform.LocalPosition;
            body.Transform.LocalPosition = place with { X = appearForItem + appearIncrement * i };
            body.SetActive(true);
            var bodyTransform = body.Transform;
            bodyTransform.TweenLocalMoveX(-SpringbackDistance, flyTimeForItem + SpringbackTime).SetEase(Ease.OutCubic)
                .OnComplete(() => bodyTransform.TweenLocalMoveX(0, SpringbackTime).SetEase(Ease.OutQuart));
        }
    }

    IEnumerator ShowMore(List<GameObject> rows)
    {
        yield return new WaitForSeconds(waitTimeForBtnMore);
        foreach (var row in rows) Body(row)?.SetActive(false);
        foreach (var row in rows)
        {
            yield return new WaitForSeconds(distanceTime);
            row.SetActive(true);
            var group = Group(row);
            Tweening.To(() => group.Alpha, a => group.Alpha = a, 0f, downTimeForMore, group).From();
            if (Body(row) is not { } body) continue;
            body.SetActive(true);
            body.Transform.TweenScale(zoomSizeForMore, downTimeForMore).SetEase(Ease.OutBack).From();
        }
    }

    IEnumerator Close(List<GameObject> rows)
    {
        yield return new WaitForSeconds(WaitTime);
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            yield return new WaitForSeconds(closeTimeInterval);
            var group = Group(rows[i]);
            Tweening.To(() => group.Alpha, a => group.Alpha = a, 0f, dwonTime, group);
            Body(rows[i])?.Transform.TweenScale(zoomAmount, dwonTime).SetEase(Ease.InBack);
        }
    }
}
