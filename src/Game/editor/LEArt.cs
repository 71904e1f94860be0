using System.Numerics;
using Platform.Art;
using Platform.Rendering;

namespace LevelEditor;

/// <summary>
/// The pictures of the editor's own sprite set, drawn in code at 100 pixels per unit: the error mark, the exit
/// marker, the number flag and the cell borders by hit points.
/// </summary>
public static partial class LEArt
{
    public const int MaxBorderHp = 3;
    const int Cell = 100;

    public static Sprite[] CreateSprites()
    {
        var sprites = new List<Sprite>
        {
            Make(LEAssets.ErrorSprite, ErrorMark()),
            Make("LEExit", ExitMarker()),
            Make(LECellProperty.IDFlagSprite, IdFlag()),
        };
        for (int hp = 0; hp <= MaxBorderHp; hp++) sprites.Add(Make(LECellBorder.SpritePrefix + hp, Border(hp)));
        return [.. sprites];
    }

    static Sprite Make(string name, Painter picture)
        => Sprite.Create(picture.ToTexture(name), new Rect(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), Cell, name);

    static Painter ErrorMark()
    {
        var p = new Painter(Cell, Cell);
        p.Rect(new Vector2(6, 6), new Vector2(88, 88), new Color(1, 0, 1, 0.8f));
        p.Line(new Vector2(20, 20), new Vector2(80, 80), 10, Color.Black);
        p.Line(new Vector2(80, 20), new Vector2(20, 80), 10, Color.Black);
        return p;
    }

    /// <summary>An arrow pointing down, out of the cell's lower edge; the property turns it towards the cell's direction.</summary>
    static Painter ExitMarker()
    {
        var p = new Painter(80, 44);
        var green = new Color(0.2f, 0.85f, 0.35f, 1);
        p.Polygon([new Vector2(4, 4), new Vector2(76, 4), new Vector2(40, 40)], green);
        p.Outline(Shape.Polygon([new Vector2(4, 4), new Vector2(76, 4), new Vector2(40, 40)]), 3, new Color(0.05f, 0.3f, 0.1f, 1));
        return p;
    }

    static Painter IdFlag()
    {
        var p = new Painter(36, 36);
        p.Circle(new Vector2(18, 18), 16, new Color(1, 0.95f, 0.6f, 1));
        p.Ring(new Vector2(18, 18), 16, 2, new Color(0.3f, 0.25f, 0.1f, 1));
        return p;
    }

    /// <summary>An upright bar across a cell edge: grey steel for a steady border, wood that thins with every hit point left.</summary>
    static Painter Border(int hp)
    {
        var p = new Painter(16, Cell + 4);
        var colour = hp == 0 ? new Color(0.55f, 0.58f, 0.62f, 1) : new Color(0.62f, 0.4f, 0.2f, 1);
        p.RoundedRect(new Vector2(2, 2), new Vector2(12, Cell), 4, colour);
        for (int i = 1; i <= hp; i++) p.Line(new Vector2(3, i * Cell / (hp + 1f)), new Vector2(13, i * Cell / (hp + 1f)), 2, new Color(0.3f, 0.18f, 0.08f, 1));
        return p;
    }
}
