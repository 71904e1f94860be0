using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>
/// The title drawn in the launch scene from the art library: the house in its garden, two of the cast waving and
/// idling, the game's name on a ribbon over its tagline and a row of pieces, under the launch screens until the map takes over.
/// The title lives on its own layer, which only its camera draws, so the map loading behind it stays unseen.
/// </summary>
public static class TitleScene
{
    public static readonly Color Sky = new(0.62f, 0.84f, 0.98f);
    static readonly int TitleLayer = Platform.Physics.LayerMask.NameToLayer("Title");

    /// <summary>Half the height the title shows, in world units: the garden below, the name and pieces above the roof.</summary>
    const float ViewHalfHeight = 6.6f;

    /// <summary>The language key of the line under the game's name.</summary>
    public const string TaglineKey = "cover.tagline";

    static readonly string[] Pieces = ["Piece/Red", "Piece/Blue", "Piece/Green", "Piece/Yellow", "Piece/Purple", "Piece/Pink", "Piece/Brown"];

    public static void Draw()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.CullingMask = 1 << TitleLayer;
        camera.BackgroundColor = Sky;
        camera.OrthographicSize = ViewHalfHeight;
        var art = ArtLibrary.Current;

        AddSprite(art, "Lawn", "Map/Ground", new Vector3(0, -6.2f, 9), new Vector2(40f, 7f), 0);
        AddSprite(art, "Path", "Map/Path", new Vector3(0, -4.6f, 8), new Vector2(1.4f, 3.2f), 1);
        AddSprite(art, "House", "Map/House", new Vector3(0, -3.4f, 7), new Vector2(2.6f, 2.6f), 2);
        foreach (var (x, scale) in new[] { (-5.2f, 2.4f), (5.4f, 2.1f), (-8.6f, 1.8f), (8.8f, 2f) })
            AddSprite(art, "Tree", "Map/Tree", new Vector3(x, -3.6f, 7), new Vector2(scale, scale), 2);
        foreach (var x in new[] { -3.1f, 3.2f })
            AddSprite(art, "Bush", "Map/Bush", new Vector3(x, -3.5f, 6), new Vector2(1.6f, 1.6f), 3);
        // The two stand by the bushes either side of the house, clear of the Start button under its door.
        AddCharacter("C1", "cheer", new Vector3(-3.7f, -4.4f, 5));
        AddCharacter("C2", "idle", new Vector3(3.6f, -4.5f, 5));

        AddSprite(art, "Ribbon", "UI/Frame/Header", new Vector3(0, 5.5f, 4), new Vector2(2.7f, 1.6f), 6);
        AddText("Title", GameConfig.APP_NAME, new Vector3(0, 5.6f, 0), 0.85f, Color.White);
        AddText("Subtitle", "", new Vector3(0, 4.5f, 0), 0.4f, new Color(0.2f, 0.25f, 0.45f)).GameObject.AddComponent<TitleCaption>().langKey = TaglineKey;
        for (int i = 0; i < Pieces.Length; i++)
            AddSprite(art, "Piece" + i, Pieces[i], new Vector3((i - (Pieces.Length - 1) / 2f) * 1.3f, 3.4f, 3), new Vector2(1.15f, 1.15f), 5);
    }

    static void AddSprite(ArtLibrary art, string name, string picture, Vector3 position, Vector2 scale, int order)
    {
        var sprite = new GameObject(name) { Layer = TitleLayer }.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Sprite(picture);
        sprite.SortingOrder = order;
        sprite.Transform.Position = position;
        sprite.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
    }

    static void AddCharacter(string who, string animation, Vector3 position)
    {
        var go = new GameObject(who) { Layer = TitleLayer };
        go.SetActive(false);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = "Characters/" + who;
        skeleton.Loop = true;
        skeleton.AnimationName = animation;
        go.AddComponent<SkeletonRenderer>().SortingOrder = 4;
        go.SetActive(true);
    }

    static TextRenderer AddText(string name, string text, Vector3 position, float size, Color color)
    {
        var label = new GameObject(name) { Layer = TitleLayer }.AddComponent<TextRenderer>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
        label.SortingOrder = 10;
        label.Transform.Position = position;
        return label;
    }
}
