using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.Phone.Dialogs;

/// <summary>
/// A local notification as the phone shows it while the game runs: a banner across the top of the window with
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

    protected override bool Modal => false;

    protected override Vector2 PanelCentre => new(0, 420);

    protected override Vector2 PanelSize => new(1200, 190);

    protected override (string Art, Vector4 Border) PanelLook => ("UI/Frame/Dark", new Vector4(40, 40, 40, 40));

    protected override void Build()
    {
        Icon("Icon", new Vector2(-500, 420), new Vector2(110, 110), "UI/Icon/Info");
        title = Text("Title", new Vector2(60, 455), new Vector2(1000, 60), 40, Color.White);
        content = Text("Content", new Vector2(60, 390), new Vector2(1000, 60), 34, new Color(0.88f, 0.9f, 1f));
    }

    protected override void Refresh()
    {
        shownFor += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (shownFor >= ShowSeconds - 1e-6) GameObject.SetActive(false);
    }
}
