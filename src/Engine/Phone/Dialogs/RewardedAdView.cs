using System.Globalization;
using System.Numerics;
using Platform.Rendering;

namespace Platform.Phone.Dialogs;

/// <summary>The played ad on screen: a rewarded video counts down with a Skip button; an interstitial is a card with a Close button. The back key skips or closes.</summary>
public sealed class RewardedAdView : OverlayView
{
    public static readonly Vector2 SkipAt = new(0f, -1.2f);
    public static readonly Vector2 CloseAt = new(0f, -1.2f);

    RewardedAdDialog? dialog;
    TextRenderer? countdown;

    public static RewardedAdView Show(RewardedAdDialog dialog)
    {
        var go = new GameObject("SdkAdDialog");
        go.SetActive(false);
        var view = go.AddComponent<RewardedAdView>();
        view.dialog = dialog;
        go.SetActive(true);
        return view;
    }

    protected override void Build()
    {
        Text("Heading", new Vector2(0, 1.2f), 0.4f).Text = dialog!.IsRewarded ? "Rewarded video" : "Advertisement";
        countdown = Text("Countdown", new Vector2(0, 0.2f), 0.6f);
        if (dialog.IsRewarded)
            Button("Skip", SkipAt, new Vector2(1.6f, 0.7f), new Color(0.75f, 0.75f, 0.75f), () => dialog.Skip());
        else
            Button("Close", CloseAt, new Vector2(1.6f, 0.7f), new Color(0.85f, 0.45f, 0.4f), () => dialog.Close());
    }

    protected override void OnBack()
    {
        if (dialog is not { IsShowing: true }) return;
        if (dialog.IsRewarded) dialog.Skip();
        else dialog.Close();
    }

    protected override void Refresh()
    {
        if (dialog is not { IsShowing: true })
        {
            Destroy(GameObject);
            return;
        }
        countdown!.Text = MathF.Ceiling(dialog.Remaining).ToString(CultureInfo.InvariantCulture);
    }
}
