using System.Numerics;
using Platform.Rendering;

namespace Platform.Phone.Dialogs;

/// <summary>
/// A local notification as the phone shows it while the game runs: a banner across the top of the window with
/// the push's title and text, drawn by its own camera above every other and taking no input. It stays for
/// <see cref="ShowSeconds"/> of unscaled time; a push that arrives meanwhile replaces the one shown.
/// </summary>
public sealed class PushBanner : Behaviour
{
    public const double ShowSeconds = 4;
    const int Layer = OverlayView.OverlayLayer - 1;
    static readonly Vector3 Origin = new(0, -20_000, 0);
    const float HalfHeight = 5f;

    TextRenderer? title;
    TextRenderer? content;
    double shownFor;

    public string Title => title?.Text ?? "";
    public string Content => content?.Text ?? "";

    /// <summary>Shows a push on the banner, making the banner the first time.</summary>
    public static PushBanner Show(PushBanner? banner, string title, string content)
    {
        if (banner == null || banner.IsDestroyed)
        {
            var go = new GameObject("SdkPushBanner");
            banner = go.AddComponent<PushBanner>();
        }
        banner.title!.Text = title;
        banner.content!.Text = content;
        banner.shownFor = 0;
        banner.GameObject.SetActive(true);
        return banner;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Transform.Position = Origin;
        GameObject.Layer = Layer;
        var camera = GameObject.AddComponent<Camera>();
        camera.OrthographicSize = HalfHeight;
        camera.Depth = 999;
        camera.CullingMask = 1 << Layer;
        camera.ClearsBackground = false;
        var shape = Child("Panel", new Vector2(0, HalfHeight - 0.65f)).AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(5.2f, 1.1f);
        shape.Color = new Color(0.15f, 0.15f, 0.18f, 0.92f);
        shape.SortingLayerName = "UITop";
        shape.SortingOrder = 1;
        title = Line("Title", HalfHeight - 0.4f, 0.3f);
        content = Line("Content", HalfHeight - 0.85f, 0.24f);
    }

    protected override void Update()
    {
        shownFor += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (shownFor >= ShowSeconds - 1e-6) GameObject.SetActive(false);
    }

    TextRenderer Line(string name, float y, float size)
    {
        var text = Child(name, new Vector2(0, y)).AddComponent<TextRenderer>();
        text.CharacterSize = size;
        text.Color = new Color(1f, 1f, 1f);
        text.SortingLayerName = "UITop";
        text.SortingOrder = 2;
        return text;
    }

    GameObject Child(string name, Vector2 at)
    {
        var go = new GameObject(name) { Layer = Layer };
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }
}
