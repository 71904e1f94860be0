using System.Numerics;
using Platform.Phone.Dialogs;
using Platform.Rendering;

namespace Platform.Phone.Games;

/// <summary>A short notice at the top of the window that an achievement was unlocked; it takes no input and goes by itself.</summary>
public sealed class AchievementBannerView : OverlayView
{
    public const double ShowSeconds = 2.5;

    string title = "";
    double shown;

    /// <summary>The banner of the achievement with the title the games service shows for it.</summary>
    public static AchievementBannerView Show(string title)
    {
        var go = new GameObject("AchievementBanner");
        go.SetActive(false);
        var view = go.AddComponent<AchievementBannerView>();
        view.title = title;
        go.SetActive(true);
        return view;
    }

    protected override bool Modal => false;

    protected override Vector2 PanelCentre => new(0, 4.1f);

    protected override Vector2 PanelSize => new(6f, 1.2f);

    protected override void Build()
    {
        Text("Heading", new Vector2(0, 4.35f), 0.3f).Text = "Achievement unlocked";
        Text("Name", new Vector2(0, 3.9f), 0.25f).Text = title;
    }

    protected override void Refresh()
    {
        shown += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (shown >= ShowSeconds - 1e-9) Destroy(GameObject);
    }
}
