using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.Phone.Dialogs;

/// <summary>
/// The played ad on screen: a rewarded video counts down its seconds with a Skip button; an interstitial is a card
/// with a Close button. The back key skips or closes.
/// </summary>
public sealed class RewardedAdView : OverlayView
{
    public static readonly Vector2 SkipAt = new(0, -170);
    public static readonly Vector2 CloseAt = new(0, -170);

    RewardedAdDialog? dialog;
    Text? countdown;

    public static RewardedAdView Show(RewardedAdDialog dialog, Func<string, string?> texts)
    {
        var go = NewViewObject("SdkAdDialog");
        var view = go.AddComponent<RewardedAdView>();
        view.dialog = dialog;
        view.Texts = texts;
        go.SetActive(true);
        return view;
    }

    protected override void Build()
    {
        bool rewarded = dialog!.IsRewarded;
        Text("Heading", HeadingAt, new Vector2(780, 50), 34, Color.White).Value =
            rewarded ? TextOf("phone.ad.rewarded", "Rewarded video") : TextOf("phone.ad.interstitial", "Advertisement");
        Text("Note", new Vector2(0, 110), new Vector2(780, 110), 38).Value =
            rewarded ? TextOf("phone.ad.rewardedNote", "Watch to the end to get your reward.") : TextOf("phone.ad.interstitialNote", "The game goes on when it ends.");
        countdown = Text("Countdown", new Vector2(0, -10), new Vector2(300, 120), 96);
        if (rewarded)
            Button("Skip", TextOf("phone.ad.skip", "Skip"), SkipAt, new Vector2(300, 96), "UI/Button/Grey", () => dialog.Skip());
        else
            Button("Close", TextOf("phone.ad.close", "Close"), CloseAt, new Vector2(300, 96), "UI/Button/Red", () => dialog.Close());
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
        countdown!.Value = MathF.Ceiling(dialog.Remaining).ToString(CultureInfo.InvariantCulture);
    }
}
