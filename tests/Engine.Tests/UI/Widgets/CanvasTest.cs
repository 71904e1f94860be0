using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

/// <summary>An overlay canvas (1920×1080 reference, screen of the same size) with an event system, and taps in screen pixels (y up).</summary>
public abstract class CanvasTest : UITest
{
    protected Canvas Canvas { get; }
    protected EventSystem Events { get; }

    protected CanvasTest()
    {
        var canvasObject = GameObject.CreateUI("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Frames();
    }

    /// <summary>A UI object under a parent (the canvas when null), centred at an anchored position, with a size.</summary>
    protected static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    protected GameObject Node(string name, Vector2 position, Vector2 size) => Node(name, Canvas.Transform, position, size);

    protected Image Box(string name, Vector2 position, Vector2 size, Color color, Transform? parent = null)
    {
        var image = Node(name, parent ?? Canvas.Transform, position, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The screen point (y up) of an anchored position on the canvas (its centre is the screen's).</summary>
    protected static Vector2 Screen(Vector2 anchored) => new Vector2(960, 540) + anchored;

    protected void ClickScreen(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.PrimaryButton = true;
        Frames();
        Input.PrimaryButton = false;
        Frames();
    }

    protected void PressScreen(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.PrimaryButton = true;
        Frames();
    }

    protected void DragScreen(Vector2 to)
    {
        Input.PointerPosition = to;
        Frames();
    }

    protected void ReleaseScreen()
    {
        Input.PrimaryButton = false;
        Frames();
    }
}
