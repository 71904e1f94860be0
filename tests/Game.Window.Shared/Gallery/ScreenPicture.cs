using System.Drawing;
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Game.Tests.Gallery;

/// <summary>
/// The drawn picture of an open screen, as the picture checks read it: the frame the display drew, and that frame
/// drawn again without what a check leaves out (the screen's glows, the texts, what stands below it), each
/// drawn only when a check first asks for it.
/// </summary>
internal sealed class ScreenPicture
{
    readonly Func<Renderer, bool> owned;
    DrawnPicture? withoutTexts, withoutLetters, withoutBelow, withoutClear, withoutEffects;

    ScreenPicture(ScreenParts parts)
    {
        owned = Redrawn.OwnedBy(parts);
        Frame = Redrawn.Frame();
        var list = Runtime.Current.Rendering.LastFrame;
        var effects = new List<DrawnEffect>();
        var screen = new RectangleF(0, 0, list.Width, list.Height);
        int shown = LastClearingPass(list);
        foreach (var item in list.Items)
        {
            if (Redrawn.InWorld(item, list))
            {
                if (item.Pass >= shown && item.Owner != null && IsGround(item, list, screen)) WorldBackdrop = PressProbe.PathOf(item.Owner.GameObject);
                continue;
            }
            if (!IsEffect(item)) continue;
            var at = RectangleF.Intersect(Redrawn.Box(item, list), screen);
            if (at.Width >= 1 && at.Height >= 1) effects.Add(new DrawnEffect(PressProbe.PathOf(item.Owner!.GameObject), at));
        }
        Effects = effects;
    }

    /// <summary>The picture of the screen the display drew last, with its parts.</summary>
    public static ScreenPicture Of(ScreenParts parts) => new(parts);

    public DrawnPicture Frame { get; }

    /// <summary>What scene objects not of the screen draw among the UI, where they draw (a particle effect left behind, the map's twinkles).</summary>
    public IReadOnlyList<DrawnEffect> Effects { get; }

    /// <summary>The object of the world whose picture covers the whole stage (an event map's own ground), or none.</summary>
    public string? WorldBackdrop { get; }

    /// <summary>The last pass onto the screen that clears it: what passes before it drew does not show.</summary>
    static int LastClearingPass(DrawList list)
    {
        int last = 0;
        for (int p = 0; p < list.Passes.Length; p++)
            if (list.Passes[p] is { Target: null, ClearsColor: true }) last = p;
        return last;
    }

    /// <summary>
    /// A picture of the world that is the whole stage's ground: a sprite drawn over all of it, opaque (its colour and,
    /// over the stage, nearly all its pixels: a plain backdrop, not a lawn cut to a shape with the sky around it). Its
    /// texture's pixels do not tell whether its edge is soft (a sprite stretched far blends its rim over many pixels):
    /// only the drawn picture does.
    /// </summary>
    static bool IsGround(DrawItem item, DrawList list, RectangleF screen)
    {
        if (item.Kind != DrawKind.Sprite || item.Color.A < 0.99f || item.Texture is not Texture2D { IsReadable: true } texture
            || !Redrawn.Box(item, list).Contains(screen) || !Matrix3x2.Invert(item.Transform, out var toUnit)) return false;
        int opaque = 0, all = 0;
        foreach (float y in Grid(screen.Top, screen.Bottom))
            foreach (float x in Grid(screen.Left, screen.Right))
            {
                all++;
                var unit = Vector2.Transform(new Vector2(x, y), toUnit);
                int tx = (int)(item.Source.X + unit.X * item.Source.Width), ty = (int)(item.Source.Y + (1 - unit.Y) * item.Source.Height);
                if (texture.GetPixel(Math.Clamp(tx, 0, texture.Width - 1), Math.Clamp(ty, 0, texture.Height - 1)).A >= 0.99f) opaque++;
            }
        return opaque >= GroundShare * all;
    }

    /// <summary>Points from one end of a side of the stage to the other, its first and last pixels among them.</summary>
    static IEnumerable<float> Grid(float from, float to)
    {
        for (float at = from + 0.5f; at < to - 0.5f; at += GroundGrid) yield return at;
        yield return to - 0.5f;
    }

    /// <summary>The grid, in stage pixels, a ground's pixels are read on.</summary>
    const float GroundGrid = 16;
    /// <summary>The share of the stage a world picture's opaque pixels cover for it to be the stage's ground.</summary>
    const float GroundShare = 0.9f;

    /// <summary>A scene object's renderer drawn among the UI that is not the screen's own.</summary>
    bool IsEffect(DrawItem item) => Redrawn.OfScene(item.Owner) && !owned(item.Owner!);

    /// <summary>The frame without the scene objects not of the screen drawn among the UI.</summary>
    public DrawnPicture WithoutEffects() => withoutEffects ??= Redrawn.Without((item, list) => !Redrawn.InWorld(item, list) && IsEffect(item));

    /// <summary>The frame without the world below the screen (the map, the level), the cameras clearing to <see cref="Redrawn.Sentinel"/>.</summary>
    public DrawnPicture WithoutBelow() => withoutBelow ??= Redrawn.Without(Redrawn.InWorld, Redrawn.Sentinel);

    /// <summary>The frame with the cameras clearing to <see cref="Redrawn.Sentinel"/>: where it differs, nothing opaque is drawn.</summary>
    public DrawnPicture WithoutClear() => withoutClear ??= Redrawn.Without((_, _) => false, Redrawn.Sentinel);

    /// <summary>The frame without the pictures given (glows a graph of the screen hosts).</summary>
    public DrawnPicture Without(IReadOnlyList<Drawn> pictures)
    {
        var drawers = pictures.Select(p => p.Drawer).OfType<Renderer>().ToHashSet();
        return Redrawn.Without((item, _) => item.Owner is { } owner && drawers.Contains(owner));
    }

    /// <summary>The frame without its texts (every text drawn, of the screen and of what is below it): what is drawn behind them.</summary>
    public DrawnPicture WithoutTexts() => withoutTexts ??= Redrawn.Without((item, _) => item.Kind == DrawKind.Text);

    /// <summary>The frame without the letters of its texts, the outlines they are drawn with kept: where it differs, a text's own colour shows.</summary>
    public DrawnPicture WithoutLetters() => withoutLetters ??= Redrawn.Without(Redrawn.Letters());
}

/// <summary>A scene object's picture drawn among the UI: its path and where it draws.</summary>
internal sealed record DrawnEffect(string Path, RectangleF Box);
