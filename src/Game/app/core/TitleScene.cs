using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>The title drawn in the boot scene: the game's name over a row of pieces, shown until the launcher takes over.</summary>
public static class TitleScene
{
    static readonly Color[] PieceColors =
    [
        new(0.90f, 0.22f, 0.24f), new(0.20f, 0.50f, 0.92f), new(0.26f, 0.75f, 0.33f),
        new(0.98f, 0.80f, 0.18f), new(0.62f, 0.32f, 0.85f), new(0.58f, 0.38f, 0.22f),
    ];

    public static void Draw()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.CullingMask = ~(1 << Platform.UI.UIOverlay.Layer);
        camera.BackgroundColor = new Color(0.99f, 0.93f, 0.82f);

        AddShape("Roof", ShapeKind.Rectangle, new Vector3(0, 3.2f, 5), new Vector2(7.5f, 0.35f), new Color(0.55f, 0.27f, 0.2f));
        AddText("Title", GameConfig.APP_NAME, new Vector3(0, 1.8f, 0), 1.3f, new Color(0.36f, 0.18f, 0.12f));
        AddText("Subtitle", "Match pieces. Earn stars. Restore the house.", new Vector3(0, 0.6f, 0), 0.42f, new Color(0.45f, 0.3f, 0.2f));
        for (int i = 0; i < PieceColors.Length; i++)
            AddShape("Piece" + i, ShapeKind.Ellipse, new Vector3(-3.4f + i * 1.36f, -1.2f, 0), new Vector2(1.05f, 1.05f), PieceColors[i]);
    }

    static void AddShape(string name, ShapeKind kind, Vector3 position, Vector2 size, Color color)
    {
        var shape = new GameObject(name).AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.Transform.Position = position;
    }

    static void AddText(string name, string text, Vector3 position, float size, Color color)
    {
        var label = new GameObject(name).AddComponent<TextRenderer>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
        label.Transform.Position = position;
    }
}
