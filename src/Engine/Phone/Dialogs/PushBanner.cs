using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.Phone.Dialogs;

/// <summary>
/// A local notification as the phone shows it while the game runs: a banner near the top of the window, under the strip where the game keeps its counters, with
/// the push's title and text, drawn above every other view and taking no input. It stays for
/// <see cref="ShowSeconds"/> of unscaled time; a push that arrives meanwhile replaces the one shown.
/// </summary>
public sealed class PushBanner : OverlayView
{
    public const double ShowSeconds = 4;

    Text? title;
    Text? content;
    double shownFor;

    public string Title => title?.Value ?? "";
    public string Content => content?.Value ?? "";

    /// <summary>Shows a push on the banner, making the banner the first time.</summary>
    public static PushBanner Show(PushBanner? banner, string title, string content)
    {
        if (banner == null || banner.IsDestroyed)
        {
            var go = NewViewObject("SdkPushBanner");
            banner = go.AddComponent<PushBanner>();
        }
        banner.GameObject.SetActive(true);
        banner.title!.Value = title;
        banner.content!.Value = content;
        banner.shownFor = 0;
        return banner;
    }

    /// <summary>
    /// The strip along the top of the window, in reference pixels, where a game keeps its counters and buttons;
    /// the banner drops in below it, so nothing there is hidden while it shows.
    /// </summary>
    public const float TopStripHeight = 110;

    const float Height = 150;

    /// <summary>The top of the screen in the canvas's reference pixels (1080 high) above its centre.</summary>
    const float ScreenTop = 540;

    protected override bool Modal => false;

    protected override Vector2 PanelCentre => new(0, ScreenTop - TopStripHeight - Height / 2);

    protected override Vector2 PanelSize => new(1000, Height);

    protected override (string Art, Vector4 Border) PanelLook => ("UI/Frame/Dark", new Vector4(40, 40, 40, 40));

    protected override void Build()
    {
        var centre = PanelCentre;
        Icon("Icon", centre + new Vector2(-410, 0), new Vector2(96, 96), "UI/Icon/Info");
        title = Text("Title", centre + new Vector2(50, 28), new Vector2(820, 56), 38, Color.White);
        content = Text("Content", centre + new Vector2(50, -30), new Vector2(820, 52), 32, new Color(0.88f, 0.9f, 1f));
    }

    protected override void Refresh()
    {
        shownFor += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (shownFor >= ShowSeconds - 1e-6) GameObject.SetActive(false);
    }
}
