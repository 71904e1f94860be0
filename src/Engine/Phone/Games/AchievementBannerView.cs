using System.Numerics;
using Platform.Phone.Dialogs;
using Platform.Rendering;

namespace Platform.Phone.Games;

/// <summary>
/// A short notice along the top edge of the window that an achievement was unlocked, under the host's title of the
/// achievement ("phone.achievement." and its id) or the games service's own; it takes no input and goes by itself,
/// then runs its <c>gone</c> callback (the service shows the next banner that waits). It stands in the top 140 of
/// the 1080 units, above where the game's windows begin, so it covers none of their titles or close buttons.
/// </summary>
public sealed class AchievementBannerView : OverlayView
{
    public const double ShowSeconds = 2.5;
    public const string TitleKeyHead = "phone.achievement.";

    string id = "", title = "";
    double shown;
    Action? gone;

    /// <summary>The banner of the achievement with the title the games service shows for it.</summary>
    public static AchievementBannerView Show(string id, string title, Func<string, string?> texts, Action? gone = null)
    {
        var go = NewViewObject("AchievementBanner");
        var view = go.AddComponent<AchievementBannerView>();
        (view.id, view.title, view.Texts, view.gone) = (id, title, texts, gone);
        go.SetActive(true);
        return view;
    }

    protected override bool Modal => false;

    protected override Vector2 PanelCentre => new(0, 470);

    protected override Vector2 PanelSize => new(900, 124);

    protected override (string Art, Vector4 Border) PanelLook => ("UI/Frame/Dark", new Vector4(40, 40, 40, 40));

    protected override void Build()
    {
        Icon("Trophy", new Vector2(-370, 470), new Vector2(92, 92), "UI/Icon/Trophy");
        Text("Heading", new Vector2(50, 495), new Vector2(740, 48), 32, new Color(1f, 0.85f, 0.35f)).Value = TextOf("phone.achievement.unlocked", "Achievement unlocked");
        Text("Name", new Vector2(50, 445), new Vector2(740, 52), 36, Color.White).Value = TextOf(TitleKeyHead + id, title);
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
