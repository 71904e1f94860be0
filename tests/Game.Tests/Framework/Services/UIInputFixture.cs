using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna;

namespace Game.Tests.Framework.Services;

/// <summary>A screen overlay canvas over the 1920×1080 screen with the game's input module and ray caster, and taps in screen pixels.</summary>
public sealed class UIInputFixture : IDisposable
{
    /// <summary>Counts the clicks that reach its object.</summary>
    public sealed class Clicks : Behaviour, IPointerClickHandler
    {
        public int count;
        public void OnPointerClick(PointerEventData data) => count++;
    }

    const float CentreX = ScreenState.DesignWidth / 2f, CentreY = ScreenState.DesignHeight / 2f;

    public FrameworkRuntime Fw { get; } = new();
    public Canvas Canvas { get; }
    public QDStandaloneInputModule Module { get; }

    public UIInputFixture(bool multiTouch = true)
    {
        Canvas = Overlay("Canvas", 0);
        var events = new GameObject("EventSystem");
        Module = events.AddComponent<QDStandaloneInputModule>();
        Module._multiTouchEnabled = multiTouch;
        events.AddComponent<EventSystem>();
        Fw.Runtime.RunFrames(1);
    }

    public static Canvas Overlay(string name, int order)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        go.AddComponent<QDGraphicRaycaster>();
        return canvas;
    }

    /// <summary>A clickable square centred at screen point (960 + x, 540 + y).</summary>
    public Clicks Button(string name, float x, float y, Canvas? canvas = null)
    {
        var go = GameObject.CreateUI(name, (canvas ?? Canvas).Transform);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = new Vector2(x, y);
        go.AddComponent<Image>();
        return go.AddComponent<Clicks>();
    }

    ScriptedInput Input => (ScriptedInput)Fw.Runtime.Input.Source;

    /// <summary>A press and a release one frame later at screen point (960 + x, 540 + y), then <paramref name="waitFrames"/> idle frames.</summary>
    public void Tap(float x, float y, int waitFrames = 0)
    {
        Input.PointerPosition = new Vector2(960 + x, 540 + y);
        Input.PrimaryButton = true;
        Fw.Runtime.RunFrames(1);
        Input.PrimaryButton = false;
        Fw.Runtime.RunFrames(1 + waitFrames);
    }

    public static Touch Finger(int id, TouchPhase phase, float x, float y) => new(id, phase, new Vector2(960 + x, 540 + y), Vector2.Zero, 0);

    public void Dispose() => Fw.Dispose();
}
