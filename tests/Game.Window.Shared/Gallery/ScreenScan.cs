using System.Drawing;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Text;
using Platform.UI.Widgets;

namespace Game.Tests.Gallery;

/// <summary>
/// Walks what a screen shows, toolkit objects and engine-UI objects alike, into the texts, pictures and touchable
/// objects the checks look at. Only what is drawn counts: hidden objects and switched-off scene objects are passed by.
/// </summary>
internal static class ScreenScan
{
    /// <summary>The card or row of a list an object stands in: its path, the list's rectangle and its own.</summary>
    readonly record struct ListItem(string Path, RectangleF List, RectangleF Box);

    /// <summary>Everything a toolkit object and its children show; <paramref name="close"/> is the screen's close button.</summary>
    public static List<Drawn> Toolkit(GObject root, GObject? close = null)
    {
        var found = new List<Drawn>();
        Walk(root, root.Name, null, false, root.Parent is { } parent ? AlphaOf(parent) : 1, close, found, touchables: true, item: null);
        return found;
    }

    static float AlphaOf(GObject target)
    {
        float alpha = 1;
        for (var o = target; o != null; o = o.Parent) alpha *= o.Alpha;
        return alpha;
    }

    static void Walk(GObject target, string path, RectangleF? clip, bool scrolls, float parentAlpha, GObject? close, List<Drawn> found, bool touchables, ListItem? item)
    {
        if (!target.IsDisplayed || target.IsDisposed) return;
        float alpha = parentAlpha * target.Alpha;
        var box = StageRect(target, 0, 0, target.Width, target.Height);
        bool touchable = target.Touchable && AncestorsTouchable(target);
        int first = found.Count;
        switch (target)
        {
            // An empty field is scanned too: a count left empty is a fault a player sees (a field to type in is no count).
            case GTextField text when text.Text.Length > 0 || text is not GTextInput:
                found.Add(TextOf(text, path, box, clip, scrolls, alpha));
                break;
            // An empty field to type in shows its hint, laid out as the field draws it.
            case GTextInput { PromptText.Length: > 0 } input:
                found.Add(TextOf(input, path, box, clip, scrolls, alpha) with { Text = input.PromptText, Alpha = alpha * input.PromptColor.A, Hint = true, Colour = input.PromptColor });
                break;
            case GImage image:
                found.Add(new Drawn(DrawnKind.Picture, path, box, image)
                {
                    Clip = clip, Scrolls = scrolls, Alpha = alpha * image.Color.A,
                    Missing = image.Sprite == null ? "an image without a picture" : MissingArt(image.Sprite),
                    Look = image.Sprite is { } sprite ? PictureLook.Of(sprite, image.Color) : null,
                    Surface = image.Scale9Grid != null || image.FillMethod != FillMethod.None || image.Parent is GProgressBar or GSlider || IsBar(image.Sprite), Art = image.Sprite?.Name ?? "",
                    Opaque = image.FillMethod == FillMethod.None ? EdgeOf(image.Sprite, box, image.Size, image.Scale9Grid, image.FlipX, image.FlipY, inner: false) : null,
                    Inner = image.FillMethod == FillMethod.None ? EdgeOf(image.Sprite, box, image.Size, image.Scale9Grid, image.FlipX, image.FlipY, inner: true) : null,
                    Greyed = GreyedInTree(image),
                });
                break;
            // A button's icon holder left empty: the button shows its title alone, as its maker meant.
            case GLoader { Name: "icon", Url.Length: 0, Texture: null, Component: null, Parent: GButton }:
                break;
            case GLoader loader:
                found.Add(new Drawn(DrawnKind.Picture, path, box, loader)
                {
                    Clip = clip, Scrolls = scrolls, Alpha = alpha * loader.Color.A,
                    Missing = loader.Texture != null ? MissingArt(loader.Texture)
                        : loader.Component != null ? null
                        : loader.Url.Length == 0 ? "an empty loader" : $"an empty loader (url '{loader.Url}')",
                    Look = loader.Texture is { } shown ? PictureLook.Of(shown, loader.Color) : null,
                    Surface = loader.FillMethod != FillMethod.None, Art = loader.Texture?.Name ?? loader.Url,
                    Opaque = loader.FillMethod == FillMethod.None ? LoaderEdge(loader, inner: false) : null,
                    Inner = loader.FillMethod == FillMethod.None ? LoaderEdge(loader, inner: true) : null,
                    Greyed = GreyedInTree(loader),
                });
                break;
            case GMovieClip clip3 when clip3.Frames.Count > 0:
                found.Add(new Drawn(DrawnKind.Picture, path, box, clip3)
                {
                    Clip = clip, Scrolls = scrolls, Alpha = alpha * clip3.Color.A, Missing = MissingArt(clip3.Frames[0]),
                    Look = PictureLook.Of(clip3.Frames[0], clip3.Color), Art = clip3.Frames[0].Name,
                    Opaque = EdgeOf(clip3.Frames[0], box, clip3.Size, null, false, false, inner: false),
                });
                break;
            // A graph hosting a canvas the size of its own (a play button's event decorations) shows that canvas's pictures.
            case GGraph { NativeObject.WrapTarget: { } hosted } graph when hosted.GetComponent<Canvas>() is { RenderMode: RenderMode.WorldSpace }:
                HostedPictures(graph, hosted, path, clip, scrolls, alpha, found);
                break;
            // A graph hosting scene objects of its own (an event card's figure, a glow) shows what they draw.
            case GGraph { NativeObject.WrapTarget: { } hosted } graph:
                HostedObjects(graph, hosted, path, alpha, found);
                break;
            // A skeleton is seen where it was drawn: a part of it (a coin it drops in, a lid it lifts) may leave its loader.
            case GLoader3D { Content: UISkeleton { Animation.Skeleton: { } skeleton } content } holder:
                found.Add(new Drawn(DrawnKind.Picture, path, holder.ShownBox is { } drawnAt
                    ? StageRect(holder, drawnAt.Min.X, drawnAt.Min.Y, drawnAt.Max.X - drawnAt.Min.X, drawnAt.Max.Y - drawnAt.Min.Y) : box, holder)
                {
                    Clip = clip, Scrolls = scrolls, Alpha = alpha * content.Tint.A, Look = PictureLook.Of(skeleton, SkeletonSprites.Current, content.Tint),
                    Art = content.Animation.SkeletonDataName,
                });
                break;
        }
        if (touchables && touchable && TakesPresses(target))
            found.Add(new Drawn(DrawnKind.Touchable, path, box, target)
            {
                Clip = clip, Scrolls = scrolls, Alpha = alpha, Close = target == close, ShowsPicture = ShowsPicture(target), Button = target is GButton,
                Input = target is GTextInput,
            });
        var parentBox = target.Parent is { } owner ? StageRect(owner, 0, 0, owner.Width, owner.Height) : (RectangleF?)null;
        for (int i = first; i < found.Count; i++) found[i] = found[i] with { Parent = parentBox, Item = item?.Path, List = item?.List, ItemBox = item?.Box };
        if (target is GLoader { Component: { } inner })
            Walk(inner, path + "/" + (inner.Name.Length > 0 ? inner.Name : "content"), clip, scrolls, alpha, close, found, touchables, item);
        if (target is not GComponent component) return;
        if (component.Overflow != OverflowType.Visible)
        {
            clip = clip is { } outer ? RectangleF.Intersect(outer, box) : box;
            scrolls |= component.ScrollPane != null;
        }
        foreach (var child in component.Children.ToArray())
        {
            string childPath = path + "/" + (child.Name.Length > 0 ? child.Name : child.GetType().Name);
            Walk(child, childPath, clip, scrolls, alpha, close, found, touchables, item ?? (component is GList ? new ListItem(childPath, box, StageRect(child, 0, 0, child.Width, child.Height)) : null));
        }
    }

    /// <summary>The object or one that holds it is greyed: the toolkit draws it grey, as a button that takes no press.</summary>
    static bool GreyedInTree(GObject target)
    {
        for (GObject? o = target; o != null; o = o.Parent)
            if (o.Grayed) return true;
        return false;
    }

    static bool AncestorsTouchable(GObject target)
    {
        for (var o = target.Parent; o != null; o = o.Parent)
            if (!o.Touchable) return false;
        return true;
    }

    /// <summary>A button, a field to type in, or an object something listens on for taps or touches (a scroll view only scrolls).</summary>
    static bool TakesPresses(GObject target)
        => target is GButton or GTextInput || !target.OnClick.IsEmpty || !target.OnTouchBegin.IsEmpty || !target.OnTouchEnd.IsEmpty;

    /// <summary>
    /// The pictures of a canvas a graph hosts: the canvas's rectangle is the graph's, its units the graph's pixels
    /// (y up from its middle), so each picture is placed through the graph onto the stage.
    /// </summary>
    static void HostedPictures(GGraph graph, GameObject hosted, string path, RectangleF? clip, bool scrolls, float alpha, List<Drawn> found)
    {
        if (!hosted.ActiveInHierarchy) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var image in hosted.GetComponentsInChildren<Image>())
        {
            if (!image.Enabled || image.ActiveSprite is not { } sprite || image.Color.A <= 0.01f) continue;
            image.RectTransform.GetWorldCorners(corners);
            float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
            foreach (var corner in corners)
            {
                var local = hosted.Transform.InverseTransformPoint(corner);
                var at = graph.LocalToGlobal(new Vector2(local.X + graph.Width / 2, graph.Height / 2 - local.Y));
                (left, top, right, bottom) = (Math.Min(left, at.X), Math.Min(top, at.Y), Math.Max(right, at.X), Math.Max(bottom, at.Y));
            }
            found.Add(new Drawn(DrawnKind.Picture, path + "/" + image.GameObject.Name, RectangleF.FromLTRB(left, top, right, bottom), graph)
            {
                Clip = clip, Scrolls = scrolls, Alpha = alpha * GroupAlpha(image.GameObject) * image.Color.A, Missing = MissingArt(sprite),
                Look = PictureLook.Of(sprite, Tint(image)), Art = sprite.Name,
                Opaque = EdgeOf(sprite, RectangleF.FromLTRB(left, top, right, bottom), new Vector2(image.RectTransform.Rect.Width, image.RectTransform.Rect.Height), image.Type == ImageType.Sliced ? image.Border : null, false, false, inner: false),
            });
        }
    }

    /// <summary>
    /// What the scene objects a graph hosts draw (a figure's sprites and skeletons, a glow's particles): each
    /// renderer's bounds in the UI's world, where a unit is a hundred stage pixels and y runs up from the stage's bottom.
    /// They are drawn beside the toolkit's pictures, so no mask of the toolkit cuts them.
    /// </summary>
    static void HostedObjects(GGraph graph, GameObject hosted, string path, float alpha, List<Drawn> found)
    {
        if (!hosted.ActiveInHierarchy) return;
        float height = Runtime.Current.Screen.Height, unit = UIOverlay.PixelsPerUnit;
        foreach (var renderer in hosted.GetComponentsInChildren<Renderer>())
        {
            if (!renderer.Enabled || !renderer.GameObject.ActiveInHierarchy || renderer is TextRenderer || renderer.Color.A <= 0.01f) continue;
            var bounds = renderer.Bounds;
            float grow = renderer is ParticleSystem particles ? particles.StartSize * particles.StartSizeMultiplier * Math.Max(1, particles.SizeOverLifetimeEnd) / 2 * renderer.Transform.LossyScale.X : 0;
            if (renderer is ParticleSystem { ParticleCount: 0 }) continue;
            var box = RectangleF.FromLTRB((bounds.Min.X - grow) * unit, height - (bounds.Max.Y + grow) * unit, (bounds.Max.X + grow) * unit, height - (bounds.Min.Y - grow) * unit);
            if (box.Width < 1 || box.Height < 1) continue;
            // Particles and a sprite of a soft blur are a glow.
            var look = renderer is ParticleSystem ? StandIn.Blur : renderer is SpriteRenderer { Sprite: { } sprite } ? PictureLook.Of(sprite, renderer.Color) : null;
            found.Add(new Drawn(DrawnKind.Picture, path + "/" + renderer.GameObject.Name, box, graph)
            {
                Alpha = alpha * renderer.Color.A, Art = HostedArt(renderer), Glow = look == StandIn.Blur, Look = look, Drawer = renderer,
            });
        }
    }

    /// <summary>The name of what a hosted renderer draws: its sprite, its skeleton, or its particles' sprite.</summary>
    static string HostedArt(Renderer renderer) => renderer switch
    {
        SpriteRenderer { Sprite: { } sprite } => sprite.Name,
        ParticleSystem { Sprite: { } sprite } => sprite.Name,
        _ => renderer.GameObject.GetComponent<SkeletonAnimation>()?.SkeletonDataName ?? renderer.GameObject.Name,
    };

    /// <summary>Whether the object, or something inside it, draws a resolved picture with some alpha.</summary>
    static bool ShowsPicture(GObject target)
    {
        var inside = new List<Drawn>();
        Walk(target, target.Name, null, false, 1, null, inside, touchables: false, item: null);
        return inside.Any(d => d.Kind == DrawnKind.Picture && d.Missing == null && d.Alpha > 0.01f && d.Box.Width > 2 && d.Box.Height > 2);
    }

    static Drawn TextOf(GTextField text, string path, RectangleF box, RectangleF? clip, bool scrolls, float alpha)
    {
        float width = text.TextWidth, height = text.TextHeight;
        float x = text.AutoSize == AutoSizeType.Both ? 0 : text.Align switch
        {
            AlignType.Center => (text.Width - width) / 2,
            AlignType.Right => text.Width - width,
            _ => 0,
        };
        float y = text.VerticalAlign switch
        {
            VertAlignType.Middle => (text.Height - height) / 2,
            VertAlignType.Bottom => text.Height - height,
            _ => 0,
        };
        var ink = StageRect(text, x, y, width, height);
        var (turn, scale) = Turned(text.LocalToGlobal(Vector2.Zero), text.LocalToGlobal(new Vector2(Unit, 0)), text.LocalToGlobal(new Vector2(0, Unit)));
        // A field that grows with its text has no box to run out of; a wrapping one only downwards.
        float overrun = scale * text.AutoSize switch
        {
            AutoSizeType.Both => 0,
            AutoSizeType.Height => Math.Max(0, width - text.Width),
            _ => Math.Max(Math.Max(0, width - text.Width), Math.Max(0, height - text.Height)),
        };
        return new Drawn(DrawnKind.Text, path, box, text)
        {
            Text = text is GTextInput input && input.Text.Length == 0 ? "" : text.Text,
            Ink = ink, Overrun = overrun, Clip = clip, Scrolls = scrolls, Alpha = alpha * text.Color.A, Struck = StruckThrough(text, ink),
            FontSize = text.FontSize * ShrinkOf(text) * scale, Shrunk = ShrinkOf(text), Turn = turn,
            Quad = turn == 0 ? null : [text.LocalToGlobal(new Vector2(x, y)), text.LocalToGlobal(new Vector2(x + width, y)),
                text.LocalToGlobal(new Vector2(x + width, y + height)), text.LocalToGlobal(new Vector2(x, y + height))],
            Colour = text.Color, Outline = text.Stroke > 0 ? text.StrokeColor : null,
        };
    }

    /// <summary>A length of the object's own units, long enough to read its turn and scale on the stage from.</summary>
    const float Unit = 100;

    /// <summary>
    /// How far an object is turned on the stage (degrees clockwise from upright, -180 to 180, rounded to a tenth) and
    /// how many stage pixels one of its units spans, from where its origin and a step along each of its axes land.
    /// </summary>
    static (float Turn, float Scale) Turned(Vector2 origin, Vector2 across, Vector2 down)
    {
        var reading = across - origin;
        float turn = MathF.Round(MathF.Atan2(reading.Y, reading.X) * 180 / MathF.PI, 1);
        return (turn == -180 ? 180 : turn, Vector2.Distance(origin, down) / Unit);
    }

    static readonly System.Reflection.FieldInfo Shrink = typeof(GTextField).GetField("shrinkScale", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(GTextField), "shrinkScale");

    /// <summary>The share of its font size a field that shrinks its text to fit draws it at (its layout is made by then).</summary>
    static float ShrinkOf(GTextField text) => text.AutoSize == AutoSizeType.Shrink ? (float)Shrink.GetValue(text)! : 1;

    /// <summary>
    /// Where a sprite drawn into a box (stage pixels) at a local size, nine-sliced by a grid or stretched, shows its
    /// opaque part or its inner area; none when its pixels cannot be read.
    /// </summary>
    static RectangleF? EdgeOf(Sprite? sprite, RectangleF box, Vector2 local, Vector4? grid, bool flipX, bool flipY, bool inner)
    {
        if (sprite == null) return null;
        // A flipped picture is drawn stretched, its sides swapped.
        var edges = PictureEdges.Of(sprite);
        if (edges != null && (flipX || flipY))
        {
            grid = null;
            edges = edges with { Opaque = Flipped(edges.Opaque, flipX, flipY), Inner = Flipped(edges.Inner, flipX, flipY) };
        }
        return Placed(edges, box, new Vector2(sprite.Rect.Width, sprite.Rect.Height), local, grid, inner);
    }

    static Insets Flipped(Insets i, bool x, bool y) => new(x ? i.Right : i.Left, y ? i.Bottom : i.Top, x ? i.Left : i.Right, y ? i.Top : i.Bottom);

    static RectangleF? Placed(PictureEdges? edges, RectangleF box, Vector2 source, Vector2 local, Vector4? grid, bool inner)
        => edges == null ? null : PictureEdges.Place(box, inner ? edges.Inner : edges.Opaque, source, local, grid);

    /// <summary>A loader's picture as it is fitted into the loader: its edges within the part of the loader it is drawn in.</summary>
    static RectangleF? LoaderEdge(GLoader loader, bool inner)
    {
        if (loader.Texture is not { } sprite || loader.ShownBox is not { } shown) return null;
        var (at, size) = (shown.Min, shown.Max - shown.Min);
        return EdgeOf(sprite, StageRect(loader, at.X, at.Y, size.X, size.Y), size, null, false, false, inner);
    }

    /// <summary>An engine-UI image's edges: nine-sliced by its border, stretched, or fitted keeping its aspect.</summary>
    static RectangleF? ImageEdge(Image image, Sprite sprite, RectangleF box, bool inner)
    {
        if (image.Type == ImageType.Filled) return null;
        var local = new Vector2(image.RectTransform.Rect.Width, image.RectTransform.Rect.Height);
        if (image.Type == ImageType.Simple && image.PreserveAspect && sprite.Rect.Width > 0 && sprite.Rect.Height > 0 && local.X > 0 && local.Y > 0)
        {
            float scale = Math.Min(local.X / sprite.Rect.Width, local.Y / sprite.Rect.Height);
            var kept = new Vector2(sprite.Rect.Width * scale, sprite.Rect.Height * scale);
            float sx = box.Width / local.X, sy = box.Height / local.Y;
            box = new RectangleF(box.X + (local.X - kept.X) / 2 * sx, box.Y + (local.Y - kept.Y) / 2 * sy, kept.X * sx, kept.Y * sy);
            local = kept;
        }
        return EdgeOf(sprite, box, local, image.Type == ImageType.Sliced ? image.Border : null, false, false, inner);
    }

    /// <summary>The thickest a line drawn through a text is (pixels of its holder).</summary>
    const float StrikeThickness = 6;

    /// <summary>A thin shape beside the text crosses its ink's middle along most of its width: the text is struck through.</summary>
    static bool StruckThrough(GTextField text, RectangleF ink)
    {
        if (text.Parent is not { } holder || ink.Width <= 0) return false;
        foreach (var line in holder.Children.OfType<GGraph>())
        {
            if (!line.IsDisplayed || line.Alpha <= 0.01f || line.Height > StrikeThickness) continue;
            var seen = StageRect(line, 0, 0, line.Width, line.Height);
            float across = Math.Min(seen.Right, ink.Right) - Math.Max(seen.Left, ink.Left);
            float middle = seen.Top + seen.Height / 2;
            if (across >= 0.6f * ink.Width && middle > ink.Top + 0.25f * ink.Height && middle < ink.Bottom - 0.25f * ink.Height) return true;
        }
        return false;
    }

    /// <summary>The stage rectangle around a local rectangle's four corners: a turned object's box holds all of it.</summary>
    static RectangleF StageRect(GObject target, float x, float y, float width, float height)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in new[] { new Vector2(x, y), new Vector2(x + width, y), new Vector2(x, y + height), new Vector2(x + width, y + height) })
        {
            var at = target.LocalToGlobal(corner);
            (left, top, right, bottom) = (Math.Min(left, at.X), Math.Min(top, at.Y), Math.Max(right, at.X), Math.Max(bottom, at.Y));
        }
        return RectangleF.FromLTRB(left, top, right, bottom);
    }

    /// <summary>The art library's bar pictures, stretched by whatever shows a bar.</summary>
    static bool IsBar(Sprite? sprite) => sprite?.Name.StartsWith("UI/Bar/", StringComparison.Ordinal) == true;

    /// <summary>Why a sprite shows nothing a picture should: it is the art library's stand-in for a name it cannot draw.</summary>
    static string? MissingArt(Sprite sprite) => IsStandIn(sprite) ? $"no drawing for '{sprite.Name}'" : null;

    /// <summary>
    /// The art library's stand-in: a 64 × 64 checker of magenta and black cells of 16 pixels, made for a name it has no
    /// drawing of. Pictures from bundles and files carry names the library does not know, so the pixels decide.
    /// </summary>
    static bool IsStandIn(Sprite sprite)
    {
        if (sprite.Rect.Width != 64 || sprite.Rect.Height != 64 || sprite.Texture is not Texture2D { IsReadable: true } texture) return false;
        if (sprite.Name.Length > 0 && ArtLibrary.Current.Has(sprite.Name)) return false;
        bool Magenta(int x, int y) => texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.Y + y) is { R: > 0.9f, G: < 0.1f, B: > 0.9f };
        bool Black(int x, int y) => texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.Y + y) is { R: < 0.1f, G: < 0.1f, B: < 0.1f };
        return Magenta(8, 8) && Black(24, 8) && Black(8, 24) && Magenta(24, 24)
            || Black(8, 8) && Magenta(24, 8) && Magenta(8, 24) && Black(24, 24);
    }

    /// <summary>Everything an engine-UI object and its children show; <paramref name="close"/> is the screen's close button.</summary>
    public static List<Drawn> Engine(Transform root, Transform? close = null)
    {
        var found = new List<Drawn>();
        if (root.GameObject.ActiveInHierarchy) Walk(root, root.GameObject.Name, null, false, close, found, null);
        return found;
    }

    /// <summary>
    /// The skeletons a screen stands in the world (a won level's cheering figure in the level's effects layer): each
    /// posed skeleton's drawn bounds seen through the main camera, in stage pixels.
    /// </summary>
    public static List<Drawn> World(Transform root)
    {
        var found = new List<Drawn>();
        if (Camera.Main is not { } camera || !root.GameObject.ActiveInHierarchy) return found;
        float height = Runtime.Current.Screen.Height;
        foreach (var animation in root.GetComponentsInChildren<SkeletonAnimation>())
        {
            if (animation.GetComponent<SkeletonGraphic>() != null || animation.Skeleton is not { } skeleton
                || VisibleBounds(skeleton) is not var (min, max)) continue;
            var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }
                .Select(c => camera.WorldToScreenPoint(animation.Transform.TransformPoint(new Vector3(c, 0)))).ToList();
            float left = corners.Min(c => c.X), right = corners.Max(c => c.X);
            float top = height - corners.Max(c => c.Y), bottom = height - corners.Min(c => c.Y);
            found.Add(new Drawn(DrawnKind.Picture, root.GameObject.Name + "/" + animation.GameObject.Name, new RectangleF(left, top, right - left, bottom - top), animation.GameObject)
            {
                Alpha = skeleton.Color.A, Look = PictureLook.Of(skeleton, SkeletonSprites.Current, Platform.Rendering.Color.White), Art = animation.SkeletonDataName,
            });
        }
        return found;
    }

    static void Walk(Transform target, string path, RectangleF? clip, bool scrolls, Transform? close, List<Drawn> found, ListItem? item)
    {
        var self = target.GameObject;
        if (!self.ActiveInHierarchy || target is not RectTransform rect) return;
        var box = StageRect(rect);
        float groups = GroupAlpha(self);
        int first = found.Count;
        foreach (var component in self.Components)
        {
            if (component is Behaviour { Enabled: false }) continue;
            switch (component)
            {
                case Text text:
                    found.Add(TextOf(text, path, box, clip, scrolls, groups));
                    break;
                // A transparent image that takes rays is a touch area, not a picture.
                case Image image when image.ActiveSprite is { } sprite && !(image.RaycastTarget && image.Color.A <= 0.01f):
                    found.Add(new Drawn(DrawnKind.Picture, path, box, self)
                    {
                        Clip = clip, Scrolls = scrolls, Alpha = groups * image.Color.A, Missing = MissingArt(sprite),
                        Look = PictureLook.Of(sprite, Tint(image)), Surface = image.Type != ImageType.Simple || IsBar(sprite), Art = sprite.Name,
                        Opaque = ImageEdge(image, sprite, box, inner: false), Inner = ImageEdge(image, sprite, box, inner: true),
                        Greyed = image.GetComponentInParent<Selectable>() is { } selectable && !selectable.IsInteractable(),
                    });
                    break;
                // A raw image shows the texture its opener gives it, and a plain rectangle of its colour until then.
                case RawImage raw when !(raw.RaycastTarget && raw.Color.A <= 0.01f):
                    found.Add(new Drawn(DrawnKind.Picture, path, box, self)
                    {
                        Clip = clip, Scrolls = scrolls, Alpha = groups * raw.Color.A, Missing = raw.Texture == null ? "a picture with nothing loaded" : null,
                        Look = raw.Texture is Texture2D texture ? PictureLook.Of(texture, Tint(raw)) : null, Art = raw.Texture?.Name ?? "",
                        Opaque = raw.Texture is Texture2D shown ? Placed(PictureEdges.Of(shown), box, new Vector2(shown.Width, shown.Height), new Vector2(shown.Width, shown.Height), null, inner: false) : null,
                        Inner = raw.Texture is Texture2D framed ? Placed(PictureEdges.Of(framed), box, new Vector2(framed.Width, framed.Height), new Vector2(framed.Width, framed.Height), null, inner: true) : null,
                    });
                    break;
                case SkeletonGraphic graphic when self.GetComponent<SkeletonAnimation>() is { Skeleton: { } skeleton } animation:
                    found.Add(new Drawn(DrawnKind.Picture, path, SkeletonBox(rect, skeleton) ?? box, self)
                    {
                        Clip = clip, Scrolls = scrolls, Alpha = groups * graphic.Color.A, Look = PictureLook.Of(skeleton, SkeletonSprites.Current, Tint(graphic)),
                        Art = animation.SkeletonDataName,
                    });
                    break;
            }
        }
        if (TakesPresses(self))
            found.Add(new Drawn(DrawnKind.Touchable, path, box, self)
            {
                Clip = clip, Scrolls = scrolls, Alpha = groups, Close = target == close, Button = self.GetComponent<Button>() != null || self.GetComponent<Toggle>() != null,
                Input = self.GetComponent<InputField>() != null,
                ShowsPicture = self.GetComponentsInChildren<Image>().Any(i => i.Enabled && i.ActiveSprite is { } s && MissingArt(s) == null
                    && GroupAlpha(i.GameObject) * i.Color.A > 0.01f),
            });
        var parentBox = target.Parent is RectTransform owner ? StageRect(owner) : (RectangleF?)null;
        for (int i = first; i < found.Count; i++) found[i] = found[i] with { Parent = parentBox, Item = item?.Path, List = item?.List, ItemBox = item?.Box };
        if (self.GetComponent<RectMask2D>() is { Enabled: true })
        {
            clip = clip is { } outer ? RectangleF.Intersect(outer, box) : box;
            scrolls |= self.GetComponentInParent<ScrollRect>() != null;
        }
        bool list = self.GetComponent<LayoutGroup>() is { Enabled: true } || self.Transform.Parent?.GameObject.GetComponent<ScrollRect>() is { } scroll && scroll.Content == target;
        for (int i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            string childPath = path + "/" + child.GameObject.Name;
            Walk(child, childPath, clip, scrolls, close, found, item ?? (list && child is RectTransform row ? new ListItem(childPath, box, StageRect(row)) : null));
        }
    }

    /// <summary>An interactable control, or an object that hears taps or presses.</summary>
    static bool TakesPresses(GameObject target)
    {
        foreach (var component in target.Components)
        {
            if (component is Behaviour { Enabled: false }) continue;
            if (component is Selectable selectable) return selectable.IsInteractable();
            if (component is IPointerClickHandler or IPointerDownHandler && component is not ScrollRect) return CanvasGroup.Allows(target, forInput: true);
        }
        return false;
    }

    /// <summary>The colour a graphic is drawn in: its own, its state's tint and its material's colour (a silhouette's black).</summary>
    static Platform.Rendering.Color Tint(Graphic graphic)
    {
        var colour = graphic.Color * graphic.StateTint;
        return graphic.Material is { } material && material.HasProperty("_Color") ? colour * material.GetColor("_Color") : colour;
    }

    /// <summary>The box of the attachments a skeleton shows (its parts faded to nothing left out, such as a stack's scoops not won yet), in its own units.</summary>
    static (Vector2 Min, Vector2 Max)? VisibleBounds(Skeleton skeleton)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment || SkeletonSprites.Current.GetSprite(attachment.SpriteName) is not { } sprite
                || (skeleton.Color * slot.Color * attachment.Color).A <= 0.01f) continue;
            var toSkeleton = attachment.UnitToBone(sprite.Size) * slot.Bone.WorldMatrix;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
            {
                var p = Vector2.Transform(corner, toSkeleton);
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
            any = true;
        }
        return any ? (min, max) : null;
    }

    /// <summary>Where a skeleton drawn in a rectangle stands on the stage: its attachments' box about the rectangle's pivot, 100 UI units per skeleton unit.</summary>
    static RectangleF? SkeletonBox(RectTransform rect, Skeleton skeleton)
    {
        if (VisibleBounds(skeleton) is not { } bounds) return null;
        var local = rect.Rect;
        if (local.Width <= 0 || local.Height <= 0) return null;
        var box = StageRect(rect);
        float scaleX = box.Width / local.Width, scaleY = box.Height / local.Height;
        float originX = box.Left - local.X * scaleX, originY = box.Bottom + local.Y * scaleY;
        float unit = SkeletonGraphic.PixelsPerUnit;
        return RectangleF.FromLTRB(originX + bounds.Min.X * unit * scaleX, originY - bounds.Max.Y * unit * scaleY,
            originX + bounds.Max.X * unit * scaleX, originY - bounds.Min.Y * unit * scaleY);
    }

    static float GroupAlpha(GameObject target)
    {
        float alpha = 1;
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        return alpha;
    }

    static Drawn TextOf(Text text, string path, RectangleF box, RectangleF? clip, bool scrolls, float groups)
    {
        var rect = text.RectTransform;
        var (left, bottom, boxWidth, boxHeight) = rect.Rect;
        // A text fitted to its box draws at the size the fit chose, not at its own.
        float fitted = text.FontSize > 0 ? (float)text.FontSizeUsed / text.FontSize : 1;
        float width = text.PreferredWidth * fitted, height = text.GetPreferredHeight(boxWidth) * fitted;
        bool wraps = text.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var (turn, scale) = Turned(StagePoint(rect, Vector2.Zero), StagePoint(rect, new Vector2(Unit, 0)), StagePoint(rect, new Vector2(0, -Unit)));
        float overrun = text.ResizeTextForBestFit ? 0
            : scale * Math.Max(wraps ? 0 : Math.Max(0, width - boxWidth), text.VerticalOverflow == VerticalWrapMode.Truncate || wraps ? Math.Max(0, height - boxHeight) : 0);
        // Where the laid-out lines stand in the text's own rectangle (y up from its bottom), by its alignment.
        float inkWidth = wraps ? Math.Min(width, boxWidth) : width;
        float inkHeight = Math.Min(height, boxHeight);
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = left + column * (boxWidth - inkWidth) / 2, y = bottom + boxHeight - inkHeight - row * (boxHeight - inkHeight) / 2;
        Vector2[] quad = [StagePoint(rect, new(x, y + inkHeight)), StagePoint(rect, new(x + inkWidth, y + inkHeight)), StagePoint(rect, new(x + inkWidth, y)), StagePoint(rect, new(x, y))];
        return new Drawn(DrawnKind.Text, path, box, text.GameObject)
        {
            Text = text.Value, Ink = Around(quad), Overrun = overrun, Clip = clip, Scrolls = scrolls,
            Alpha = groups * text.Color.A, FontSize = text.FontSizeUsed * scale, Shrunk = fitted, Turn = turn, Quad = turn == 0 ? null : quad,
            Colour = text.Color,
        };
    }

    /// <summary>Where a point of an engine-UI rectangle's own space (y up) stands on the stage (pixels, y down).</summary>
    static Vector2 StagePoint(RectTransform rect, Vector2 local)
    {
        var camera = rect.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(local, 0)));
        return new Vector2(screen.X, Runtime.Current.Screen.Height - screen.Y);
    }

    static RectangleF Around(ReadOnlySpan<Vector2> points)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var p in points) (left, top, right, bottom) = (Math.Min(left, p.X), Math.Min(top, p.Y), Math.Max(right, p.X), Math.Max(bottom, p.Y));
        return RectangleF.FromLTRB(left, top, right, bottom);
    }

    /// <summary>An engine-UI rectangle on the stage (pixels, y down).</summary>
    public static RectangleF StageRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = rect.GameObject.GetComponentInParent<Canvas>()?.EventCamera;
        float height = Runtime.Current.Screen.Height;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in corners)
        {
            var screen = RectTransformUtility.WorldToScreenPoint(camera, corner);
            left = Math.Min(left, screen.X);
            right = Math.Max(right, screen.X);
            top = Math.Min(top, height - screen.Y);
            bottom = Math.Max(bottom, height - screen.Y);
        }
        return RectangleF.FromLTRB(left, top, right, bottom);
    }
}
