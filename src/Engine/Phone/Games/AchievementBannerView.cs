using System.Numerics;
using Platform.Art;
using Platform.Phone.Dialogs;
using Platform.Rendering;

namespace Platform.Phone.Games;

/// <summary>
/// A short notice at the top of the window that an achievement was unlocked: a heading and the achievement's name on
/// a wooden banner with a trophy. It takes no input and goes by itself, then runs its <c>gone</c> callback.
/// </summary>
public sealed class AchievementBannerView : OverlayView
{
    public const double ShowSeconds = 2.5;
    public const string BannerArt = "UI/Frame/Banner", TrophyArt = "UI/Icon/Trophy";
    static readonly Vector2 Centre = new(0, 4.1f), Size = new(6f, 1.2f);

    string heading = "", title = "";
    double shown;
    Action? gone;

    /// <summary>The banner of the achievement with the heading and name the games service shows for it.</summary>
    public static AchievementBannerView Show(string heading, string title, Action? gone = null)
    {
        var go = new GameObject("AchievementBanner");
        go.SetActive(false);
        var view = go.AddComponent<AchievementBannerView>();
        (view.heading, view.title, view.gone) = (heading, title, gone);
        go.SetActive(true);
        return view;
    }

    public string Heading => heading;

    public string Title => title;

    protected override bool Modal => false;

    protected override bool DrawsPanel => false;

    protected override Vector2 PanelCentre => Centre;

    protected override Vector2 PanelSize => Size;

    protected override void Build()
    {
        var art = ArtLibrary.Current;
        Picture("Banner", art.Sprite(BannerArt), Centre, Size, 1);
        Picture("Trophy", art.Sprite(TrophyArt), Centre + new Vector2(-2.4f, 0), new Vector2(0.9f, 0.9f), 2);
        Text("Heading", Centre + new Vector2(0.35f, 0.25f), 0.28f).Text = heading;
        Text("Name", Centre + new Vector2(0.35f, -0.2f), 0.24f).Text = title;
    }

    protected override void Refresh()
    {
        shown += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (shown >= ShowSeconds - 1e-9) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var then = gone;
        gone = null;
        then?.Invoke();
    }
}
