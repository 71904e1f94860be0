using System.Numerics;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Carries the events' decorations on the main window's two play buttons. Each button gets a graph over it hosting
/// a world-space canvas of the button's size; every event that decorates the play buttons has its decoration made
/// once, with an anchor of its own on each canvas standing over the button's upper left corner (the easy button holds
/// the normal anchor, the hard button the bonus one). Anchors start hidden: the events' controllers show the latest
/// event's. The Christmas calendar's coloured and snowy looks sit on the middle of the buttons' top edge. The event's
/// mark stands wholly above the button, clear of its badge and caption, and beside the Christmas look.
/// </summary>
public sealed class PlayBtnDecoHost : IDisposable
{
    public const string GraphName = "lvBtnDeco";
    /// <summary>Side of a decoration in the button's pixels.</summary>
    public const float DecoSize = 72;
    /// <summary>The gap between an event's mark and the button's top edge, in the button's pixels.</summary>
    const float MarkGap = 4;
    public const string ChristmasColorPicture = "Assets/Art/AbResources/Activity/ChristmasLogin/ChristmasLvBtnColor.png";
    public const string ChristmasSnowPicture = "Assets/Art/AbResources/Activity/ChristmasLogin/ChristmasLvBtnSnow.png";

    readonly GameObject decorations = new("PlayBtnDecos");
    readonly List<GGraph> graphs = [];
    readonly GameObject? normalCanvas, bonusCanvas;

    public PlayBtnDecoHost(GComponent? normalButton, GComponent? bonusButton)
    {
        normalCanvas = Mount(normalButton);
        bonusCanvas = Mount(bonusButton);
        Add<BoardGameActivityLvBtnDeco>();
        Add<BakeActivityLvBtnDeco>();
        Add<BalloonActivityLvBtnDeco>();
        Add<FindDucksActivityLvBtnDeco>();
        Add<FoodTruckActivityLvBtnDeco>();
        Add<GuitarStreakActivityLvBtnDeco>();
        Add<LuckyStreakActivityLvBtnDeco>();
        Add<SnowBallActivityLvBtnDeco>();
        Add<ToyCarRacingActivityLvBtnDeco>();
        Add<TimeLimitedDecorActivityBtnDeco>();
        AddChristmas();
        ActivityManager.Instance?.UpdateLvBtnDecoStatus();
    }

    /// <summary>The graph holding a button's decorations, or none when the button is missing.</summary>
    public GGraph? GraphOf(GComponent button) => graphs.FirstOrDefault(g => g.Parent == button);

    /// <summary>A graph over the button hosting a canvas of its size whose units are the button's pixels.</summary>
    GameObject? Mount(GComponent? button)
    {
        if (button == null) return null;
        var graph = new GGraph { Name = GraphName, Touchable = false };
        graph.SetSize(button.Width, button.Height);
        button.AddChild(graph);
        var canvas = GameObject.CreateUI(GraphName);
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        canvas.Transform.LocalScale = Vector3.One / UIOverlay.PixelsPerUnit;
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(button.Width, button.Height);
        var wrapper = new GoWrapper(canvas) { Offset = new Vector2(button.Width, button.Height) / 2 };
        graph.SetNativeObject(wrapper);
        graphs.Add(graph);
        return canvas;
    }

    void Add<T>() where T : ActivityMapPlayBtnDeco, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.Transform.SetParent(decorations.Transform, false);
        var deco = holder.AddComponent<T>();
        bool image = deco.decoType == ActivityMapPlayBtnDeco.DecoType.Image;
        deco.normalBtnDeco = Anchor(normalCanvas, typeof(T).Name, image ? null : "", Corner.UpperLeft);
        deco.bonusBtnDeco = Anchor(bonusCanvas, typeof(T).Name, image ? null : "", Corner.UpperLeft);
    }

    void AddChristmas()
    {
        var holder = new GameObject(nameof(ChristmasLoginActivityBtnDeco));
        holder.Transform.SetParent(decorations.Transform, false);
        var deco = holder.AddComponent<ChristmasLoginActivityBtnDeco>();
        deco.colorDeco = Anchor(normalCanvas, nameof(deco.colorDeco), ChristmasColorPicture, Corner.TopMiddle);
        deco.snowDeco = Anchor(normalCanvas, nameof(deco.snowDeco), ChristmasSnowPicture, Corner.TopMiddle);
        deco.bonusColorDeco = Anchor(bonusCanvas, nameof(deco.bonusColorDeco), ChristmasColorPicture, Corner.TopMiddle);
        deco.bonusSnowDeco = Anchor(bonusCanvas, nameof(deco.bonusSnowDeco), ChristmasSnowPicture, Corner.TopMiddle);
        deco.OnStateChanged();
    }

    enum Corner { UpperLeft, TopMiddle }

    /// <summary>
    /// A hidden anchor on the canvas, centred over the button's upper left corner with its lowest edge just above the
    /// button (for <see cref="Corner.TopMiddle"/>, over the middle of the top edge with its lowest eighth on the button).
    /// <paramref name="picture"/> null gives it an empty image for the decoration to fill, a path an image showing that
    /// picture, and an empty string no image (a template goes under it).
    /// </summary>
    static GameObject? Anchor(GameObject? canvas, string name, string? picture, Corner corner)
    {
        if (canvas == null) return null;
        var anchor = GameObject.CreateUI(name, canvas.Transform);
        var rect = (RectTransform)anchor.Transform;
        rect.SizeDelta = new Vector2(DecoSize);
        rect.AnchorMin = rect.AnchorMax = corner == Corner.UpperLeft ? new Vector2(0, 1) : new Vector2(0.5f, 1);
        rect.AnchoredPosition = corner == Corner.UpperLeft ? new Vector2(0, DecoSize / 2 + MarkGap) : new Vector2(0, DecoSize * 3 / 8);
        if (picture != "")
        {
            var image = anchor.AddComponent<Image>();
            image.PreserveAspect = true;
            if (picture != null) image.Sprite = AssetUtility.LoadSpriteAsset(picture);
        }
        anchor.SetActive(false);
        return anchor;
    }

    /// <summary>The decorations go with their window; each clears its own <c>Instance</c>.</summary>
    public void Dispose()
    {
        foreach (var graph in graphs)
        {
            var canvas = graph.NativeObject?.WrapTarget;
            graph.NativeObject?.Dispose();
            if (canvas is { IsDestroyed: false }) EngineObject.Destroy(canvas);
            graph.RemoveFromParent();
        }
        graphs.Clear();
        if (!decorations.IsDestroyed) EngineObject.Destroy(decorations);
    }
}
