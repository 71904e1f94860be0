using System.Numerics;
using Engine.Tests.Core;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A runtime with a main camera at the origin (100 pixels per unit on the 1920 × 1080 screen) and helpers to place renderers.</summary>
public abstract class RenderTest : CoreTest
{
    protected RenderTest()
    {
        MainCamera = new GameObject("Main Camera").AddComponent<Camera>();
        MainCamera.Tag = "MainCamera";
        MainCamera.BackgroundColor = Color.Black;
    }

    protected Camera MainCamera { get; }

    protected static Sprite SolidSprite(Color color, int pixels = 100) => Sprite.Create(Texture2D.Solid(color, pixels));

    protected static SpriteRenderer AddSprite(string name, Vector3 position, string layer = "Default", int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SolidSprite(Color.White);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        r.Transform.LocalPosition = position;
        return r;
    }

    /// <summary>Runs one frame and answers its draw list.</summary>
    protected DrawList Frame()
    {
        Runtime.RunFrames(1);
        return Runtime.Rendering.LastFrame;
    }

    protected static string[] Order(DrawList list) => [.. list.Items.ToArray().Select(i => i.OwnerName ?? "")];

    /// <summary>The screen pixel (y down) of a world point seen by the main camera at the origin.</summary>
    protected static Vector2 Pixel(float x, float y) => new(960 + x * 100, 540 - y * 100);
}
