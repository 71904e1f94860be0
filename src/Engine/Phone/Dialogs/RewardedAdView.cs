using System.Globalization;
using System.Numerics;
using Platform.Art;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.Phone.Dialogs;

/// <summary>
/// The played ad on screen. A rewarded video is a card: the video playing on its screen, what it pays (the game's
/// reward, when the game tells it), the seconds left in a ring that empties as they run, the rule that skipping
/// forfeits the reward, and a Skip button. An interstitial is a card with a Close button. The back key skips or closes.
/// No video is decoded: the screen plays a stand-in film of the game's own short videos (<see cref="VideoArt"/>),
/// frame after frame fading into the next, over the whole count-down.
/// </summary>
public sealed class RewardedAdView : OverlayView
{
    public static readonly Vector2 SkipAt = new(0, -240);
    public static readonly Vector2 CloseAt = new(0, -240);
    static readonly Vector2 ScreenAt = new(-190, 110), RingAt = new(230, 110);
    const float RingSize = 180;
    const string RingArt = "UI/Icon/Ring";
    static readonly Color RingBack = new(0.82f, 0.84f, 0.88f);
    static readonly Color RingLeft = new(0.3f, 0.75f, 0.25f);
    static readonly Vector2 ScreenSize = new(400, 220), PictureSize = new(352, 220);
    /// <summary>The stand-in film: the frames of the game's obstacle videos, one after the other.</summary>
    static readonly string[] Film = [.. new[] { "iceblock", "chain" }.SelectMany(video => Enumerable.Range(0, VideoArt.Frames).Select(frame => $"Video/{video}/{frame}"))];
    /// <summary>The part of a frame's time in which it fades into the next.</summary>
    const float Fade = 0.4f;

    RewardedAdDialog? dialog;
    AdReward? reward;
    Text? countdown;
    Image? ringLeft, picture, nextPicture;

    /// <summary>Plays the dialog's ad; <paramref name="reward"/> is what a rewarded video pays, none when the game does not say.</summary>
    public static RewardedAdView Show(RewardedAdDialog dialog, Func<string, string?> texts, AdReward? reward = null)
    {
        var go = NewViewObject("SdkAdDialog");
        var view = go.AddComponent<RewardedAdView>();
        view.dialog = dialog;
        view.Texts = texts;
        view.reward = reward;
        go.SetActive(true);
        return view;
    }

    protected override Vector2 PanelSize => new(900, 640);

    /// <summary>The part of the video played, from 0 at its start to 1 at its end.</summary>
    float Played => dialog is { } d ? 1 - d.Remaining / RewardedAdDialog.Duration : 1;

    protected override void Build()
    {
        bool rewarded = dialog!.IsRewarded;
        Heading(rewarded ? TextOf("phone.ad.rewarded", "Rewarded video") : TextOf("phone.ad.interstitial", "Advertisement"));
        Screen();
        if (rewarded)
        {
            Pays();
            Ring();
            Text("SkipRule", new Vector2(0, -150), new Vector2(820, 44), 26).Value =
                TextOf("phone.ad.skipRule", "Skip now and the reward is lost.");
            Button("Skip", TextOf("phone.ad.skip", "Skip"), SkipAt, new Vector2(300, 96), "UI/Button/Grey", () => dialog.Skip());
        }
        else
        {
            Text("Note", RingAt, new Vector2(380, 200), 32).Value =
                TextOf("phone.ad.interstitialNote", "The game goes on when it ends.");
            Button("Close", TextOf("phone.ad.close", "Close"), CloseAt, new Vector2(300, 96), "UI/Button/Red", () => dialog.Close());
        }
    }

    /// <summary>The video's screen: a dark frame, the film's frame on it and the next one fading in over it.</summary>
    void Screen()
    {
        var screen = Sliced("Screen", ScreenAt, ScreenSize, "UI/Frame/Dark", new Vector4(40, 40, 40, 40));
        screen.Color = new Color(0.25f, 0.28f, 0.36f);
        ArtLibrary.Current.DrawAhead(Film);
        picture = Icon("Picture", ScreenAt, PictureSize, Film[0]);
        nextPicture = Icon("NextPicture", ScreenAt, PictureSize, Film[1]);
        nextPicture.Color = Color.Clear;
    }

    /// <summary>Shows the film's frame of the part played, the next one fading in over the end of its time.</summary>
    void PlayFilm()
    {
        if (picture == null || nextPicture == null) return;
        float at = Math.Clamp(Played, 0, 1) * Film.Length;
        int frame = Math.Min((int)at, Film.Length - 1);
        int next = Math.Min(frame + 1, Film.Length - 1);
        picture.Sprite = ArtLibrary.Current.Sprite(Film[frame]);
        nextPicture.Sprite = ArtLibrary.Current.Sprite(Film[next]);
        nextPicture.Color = new Color(1, 1, 1, Math.Clamp((at - frame - (1 - Fade)) / Fade, 0, 1));
    }

    /// <summary>What the video pays: the game's reward with its picture, or the general note when the game gives none.</summary>
    void Pays()
    {
        var head = Text("PaysHead", new Vector2(0, -30), new Vector2(820, 44), 30);
        if (reward is not { } pays)
        {
            head.Value = TextOf("phone.ad.rewardedNote", "Watch to the end to get your reward.");
            return;
        }
        head.Value = TextOf("phone.ad.pays", "Watch to the end to get:");
        Icon("RewardIcon", new Vector2(-120, -85), new Vector2(64, 64), pays.Art);
        var text = Text("Pays", new Vector2(110, -85), new Vector2(380, 60), 36);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Value = pays.Text;
    }

    /// <summary>The seconds left in a ring: a pale hoop under a green one that empties as the video plays.</summary>
    void Ring()
    {
        Icon("RingBack", RingAt, new Vector2(RingSize, RingSize), RingArt).Color = RingBack;
        ringLeft = Icon("RingLeft", RingAt, new Vector2(RingSize, RingSize), RingArt);
        ringLeft.Color = RingLeft;
        ringLeft.Type = ImageType.Filled;
        ringLeft.FillMethod = ImageFillMethod.Radial360;
        ringLeft.FillOrigin = 2;
        countdown = Text("Countdown", RingAt, new Vector2(RingSize, RingSize), 88);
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
        if (countdown != null) countdown.Value = MathF.Ceiling(dialog.Remaining).ToString(CultureInfo.InvariantCulture);
        if (ringLeft != null) ringLeft.FillAmount = 1 - Played;
        PlayFilm();
    }
}
