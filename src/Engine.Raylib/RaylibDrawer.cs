using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using BlendMode = Platform.Rendering.BlendMode;
using PColor = Platform.Rendering.Color;
using PTexture = Platform.Rendering.Texture;
using RColor = Raylib_cs.Color;

namespace Platform.RaylibHost;

/// <summary>
/// Draws a frame's draw list: each pass into its target (the screen surface or a render texture), clipped to the
/// camera's viewport, cleared when the camera clears. The screen passes are laid out in screen pixels and drawn
/// into a surface of any size through a scale, so a surface of the window's own pixels fills only what shows.
/// Masks are drawn into a mask texture of the target's size and masked items test it in their shader (see
/// <see cref="RaylibShaders"/>); rectangular clips use the scissor. Items become quads of a <see cref="QuadBatch"/>;
/// a change of target, program, uniforms, blend or scissor draws what was gathered first. The screen keeps its pixels
/// from frame to frame, so a frame is drawn only where it differs from the last (see <see cref="RedrawRegions"/>).
/// </summary>
internal sealed unsafe class RaylibDrawer : IDisposable
{
    const int EllipseSegments = 48;
    const int GlFuncAdd = 0x8006;

    readonly RaylibTextures textures;
    readonly RaylibFonts fonts;
    readonly RaylibShaders shaders;
    readonly Dictionary<(int, int), RenderTexture2D> masks = [];
    readonly QuadBatch batch = new();
    readonly RedrawRegions changes;
    /// <summary>What each render texture drawn into this frame and the last holds: the stamp of its passes (long.MinValue
    /// when unknown), its GPU texture, and whether that frame's passes into it were left out.</summary>
    Dictionary<int, (long Stamp, uint Fbo, bool Kept)> heldNow = [], held = [];
    /// <summary>The render textures this frame leaves holding a single colour (cleared whole, nothing drawn into them)
    /// before the screen is drawn, with that colour.</summary>
    readonly Dictionary<int, RColor> oneColour = [];

    // The state the gathered quads are drawn with.
    RenderTexture2D main, mask;
    float pixelScale = 1;
    bool drawingMask;
    RaylibShaders.Program? program;
    float stencilRef = float.NaN, greyAmount = float.NaN;
    Vector3 contentColour = new(float.NaN);
    int compare = -1;
    BlendFactors blend;
    bool blendSet;
    RectInt viewport, scissor;

    public RaylibDrawer(RaylibTextures textures, RaylibFonts fonts, RaylibShaders shaders)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.shaders = shaders;
        changes = new RedrawRegions(TextInk);
    }

    /// <summary>
    /// Draws the frame's passes in order: into render textures at their own size, into <paramref name="screen"/> at
    /// <paramref name="scale"/> surface pixels per screen pixel. <paramref name="screen"/> holds the last frame drawn
    /// into it with this drawer (unless <paramref name="fresh"/>), so only what differs from it is drawn; where it drew
    /// is told by <see cref="DrewWhole"/> and <see cref="DrawnRegions"/>.
    /// </summary>
    public void Draw(DrawList list, RenderTexture2D screen, float scale, bool fresh = false)
    {
        if (fresh) changes.Invalidate();
        var plan = changes.Plan(list, screen.Texture.Width, screen.Texture.Height);
        Begin(list);
        if (plan == RedrawKind.Full) ClearUncoveredScreen(list, screen, scale);
        var passes = list.Passes;
        bool targetsFirst = TargetsDrawnFirst(list);
        NoteOneColourTargets(list, targetsFirst);
        (held, heldNow) = (heldNow, held);
        heldNow.Clear();
        for (int i = 0; i < passes.Length; i++)
        {
            ref readonly var pass = ref passes[i];
            if (pass.Target != null) DrawTargetPass(list, in pass, targetsFirst);
            else if (plan == RedrawKind.Full) DrawPass(list, in pass, screen, scale, changes.FirstShown(i, in pass), changes.ClearHidden(i));
        }
        if (plan == RedrawKind.Regions)
            foreach (var region in changes.Regions)
                for (int i = 0; i < passes.Length; i++)
                    if (passes[i].Target == null)
                        DrawPass(list, in passes[i], screen, scale, changes.FirstShown(i, in passes[i]), changes.ClearHidden(i), region);
        End();
        if (plan == RedrawKind.Full) ScreenOpaque = KeepsScreenOpaque(list);
        else if (plan == RedrawKind.Regions) ScreenOpaque &= KeepsScreenOpaque(list);
        NoteDrawn(plan, screen, scale);
    }

    /// <summary>Whether the last <see cref="Draw"/> drew the whole screen.</summary>
    public bool DrewWhole { get; private set; }

    /// <summary>Where the last <see cref="Draw"/> drew, unless it drew the whole screen: rectangles of the screen
    /// target's pixels, rows from the top (none when nothing changed).</summary>
    public IReadOnlyList<RectInt> DrawnRegions => drawnRegions;
    readonly List<RectInt> drawnRegions = [];

    void NoteDrawn(RedrawKind plan, RenderTexture2D screen, float scale)
    {
        drawnRegions.Clear();
        DrewWhole = plan == RedrawKind.Full;
        if (plan != RedrawKind.Regions) return;
        pixelScale = scale;
        var bounds = new RectInt(0, 0, screen.Texture.Width, screen.Texture.Height);
        foreach (var r in changes.Regions) drawnRegions.Add(Intersect(bounds, ToSurface(r)));
    }

    /// <summary>Whether every pixel of the screen drawn by <see cref="Draw"/> is opaque, so the surface can be shown as
    /// it is, without blending it over black.</summary>
    public bool ScreenOpaque { get; private set; }

    /// <summary>
    /// Whether the frame's screen passes leave an opaque screen opaque, and make one where they draw it whole: the
    /// screen starts opaque black where no camera clears, and every blend but the overwriting one keeps an opaque
    /// pixel's alpha (its alpha factors are one and one minus the source's), so only a clear or an overwrite with
    /// some transparency can leave a pixel translucent.
    /// </summary>
    bool KeepsScreenOpaque(DrawList list)
    {
        var passes = list.Passes;
        for (int i = 0; i < passes.Length; i++)
        {
            ref readonly var pass = ref passes[i];
            if (pass.Target != null) continue;
            if (pass.ClearsColor && !changes.ClearHidden(i) && pass.ClearColor.A < 1) return false;
            int first = changes.FirstShown(i, in pass);
            foreach (ref readonly var item in list.Items.Slice(first, pass.Count - (first - pass.First)))
                if (!item.IsMask && item.Blend == BlendFactors.Opaque) return false;
        }
        return true;
    }

    /// <summary>
    /// Draws a pass into its render texture, unless every pass into a texture comes before the screen's and the texture
    /// holds what they would draw (their stamp is the one it was last drawn with, into the same GPU texture): a texture
    /// drawn the same every frame (a light's, cleared and left empty) then costs nothing.
    /// </summary>
    void DrawTargetPass(DrawList list, in RenderPass pass, bool targetsFirst)
    {
        var texture = pass.Target!;
        var target = textures.Target(texture);
        if (!heldNow.TryGetValue(texture.InstanceId, out var now))
        {
            long stamp = targetsFirst && changes.TryGetContent(texture, out long known) ? known : long.MinValue;
            now = (stamp, target.Id, stamp != long.MinValue && held.TryGetValue(texture.InstanceId, out var before)
                && before.Stamp == stamp && before.Fbo == target.Id);
            heldNow[texture.InstanceId] = now;
        }
        if (!now.Kept) DrawPass(list, in pass, target, 1);
    }

    /// <summary>
    /// Notes the render textures that hold one colour when the screen is drawn: every pass into them clears all of
    /// them and draws nothing, and they all come before the screen's passes.
    /// </summary>
    void NoteOneColourTargets(DrawList list, bool targetsFirst)
    {
        oneColour.Clear();
        if (!targetsFirst) return;
        foreach (ref readonly var p in list.Passes)
            if (p.Target != null && OneColourPass(in p)) oneColour[p.Target.InstanceId] = ToRaylib(p.ClearColor);
        foreach (ref readonly var p in list.Passes)
            if (p.Target != null && !OneColourPass(in p)) oneColour.Remove(p.Target.InstanceId);
    }

    static bool OneColourPass(in RenderPass p)
        => p.Count == 0 && p.ClearsColor && p.Viewport == new Rect(0, 0, p.TargetWidth, p.TargetHeight);

    /// <summary>Whether every pass into a render texture comes before the first screen pass.</summary>
    static bool TargetsDrawnFirst(DrawList list)
    {
        bool screenSeen = false;
        foreach (ref readonly var p in list.Passes)
        {
            if (p.Target == null) screenSeen = true;
            else if (screenSeen) return false;
        }
        return true;
    }

    /// <summary>Draws all the screen passes of a frame whose render textures are drawn, at <paramref name="scale"/>
    /// surface pixels per screen pixel, whole, whatever was drawn into <paramref name="screen"/> before.</summary>
    public void DrawScreen(DrawList list, RenderTexture2D screen, float scale)
    {
        Begin(list);
        NoteOneColourTargets(list, TargetsDrawnFirst(list));
        ClearUncoveredScreen(list, screen, scale);
        foreach (ref readonly var pass in list.Passes)
            if (pass.Target == null) DrawPass(list, in pass, screen, scale);
        End();
    }

    void Begin(DrawList list)
    {
        PrepareTargets(list);
        // Flat items face either way: mirrored sprites and meshes wound either way must all draw.
        Rlgl.DisableBackfaceCulling();
    }

    void End()
    {
        UseProgram(null);
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        blendSet = false;
        Raylib.EndTextureMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Starts the screen black where no camera clears all of it.</summary>
    void ClearUncoveredScreen(DrawList list, RenderTexture2D screen, float scale)
    {
        if (ScreenIsCleared(list)) return;
        main = screen;
        pixelScale = scale;
        drawingMask = false;
        BeginTarget(screen);
        Rlgl.DisableScissorTest();
        Raylib.ClearBackground(RColor.Black);
    }

    /// <summary>Whether the first camera drawing to the screen clears all of it (else the screen starts black).</summary>
    static bool ScreenIsCleared(DrawList list)
    {
        foreach (var pass in list.Passes)
            if (pass.Target == null)
                return pass.ClearsColor && pass.Viewport == new Rect(0, 0, pass.TargetWidth, pass.TargetHeight);
        return false;
    }

    /// <summary>Makes every render texture of the frame before drawing starts, so none is created mid-pass.</summary>
    void PrepareTargets(DrawList list)
    {
        foreach (var pass in list.Passes) if (pass.Target != null) textures.Target(pass.Target);
        foreach (ref readonly var item in list.Items) if (item.Texture is Platform.Rendering.RenderTexture rt) textures.Target(rt);
    }

    /// <summary>Draws the pass's items from <paramref name="first"/> on (the ones before are hidden, and so is its clear
    /// when <paramref name="clearHidden"/>), only within <paramref name="region"/> (screen pixels) when given.</summary>
    void DrawPass(DrawList list, in RenderPass pass, RenderTexture2D target, float scale, int first = -1, bool clearHidden = false,
        RectInt? region = null)
    {
        main = target;
        pixelScale = scale;
        drawingMask = false;
        BeginTarget(main);
        viewport = ToSurface(pass.Viewport);
        if (region is { } r) viewport = Intersect(viewport, ToSurface(r));
        scissor = viewport;
        ApplyScissor();
        if (pass.ClearsColor && !clearHidden) Raylib.ClearBackground(ToRaylib(pass.ClearColor));
        if (first < 0) first = pass.First;
        var items = list.Items.Slice(first, pass.Count - (first - pass.First));
        if (UsesStencil(items)) ClearMask(main.Texture.Width, main.Texture.Height);
        for (int i = 0; i < items.Length; i++)
        {
            if (region is { } within && !changes.Touches(first + i, within)) continue;
            ref readonly var item = ref items[i];
            Apply(in item);
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawQuad(in item, item.Texture); break;
                case DrawKind.Rectangle: DrawQuad(in item, null); break;
                case DrawKind.Ellipse: DrawEllipse(in item); break;
                case DrawKind.Text: DrawText(in item); break;
                case DrawKind.Mesh: DrawMesh(list, in item); break;
            }
        }
        batch.Flush();
    }

    static bool UsesStencil(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items) if (item.Stencil.Mode != StencilMode.None) return true;
        return false;
    }

    void ClearMask(int width, int height)
    {
        if (!masks.TryGetValue((width, height), out mask))
        {
            mask = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(mask.Texture, TextureFilter.Point);
            masks[(width, height)] = mask;
        }
        batch.Mask = mask;
        BeginTarget(mask);
        ApplyScissor();
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        BeginTarget(main);
        ApplyScissor();
    }

    /// <summary>Draws into a target with the screen pixels of the items scaled to the target's pixels.</summary>
    void BeginTarget(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        if (pixelScale != 1) Rlgl.Scalef(pixelScale, pixelScale, 1);
    }

    RectInt ToSurface(RectInt r) => ToSurface(new Rect(r.X, r.Y, r.Width, r.Height));

    /// <summary>Screen pixels (y down) to the whole target pixels they touch.</summary>
    RectInt ToSurface(Rect r)
    {
        int x = (int)MathF.Floor(r.X * pixelScale), y = (int)MathF.Floor(r.Y * pixelScale);
        return new RectInt(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax * pixelScale) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax * pixelScale) - y));
    }

    static RectInt Intersect(RectInt a, RectInt b)
    {
        int x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }

    // ---- state ----

    void Apply(in DrawItem item)
    {
        bool toMask = item.IsMask;
        if (toMask != drawingMask)
        {
            batch.Flush();
            drawingMask = toMask;
            BeginTarget(toMask ? mask : main);
            ApplyScissor();
            blendSet = false;
        }
        var clip = item.HasClip ? Intersect(viewport, ToSurface(item.Clip)) : viewport;
        if (clip != scissor)
        {
            batch.Flush();
            scissor = clip;
            ApplyScissor();
        }
        ApplyBlend(toMask ? BlendFactors.Opaque : item.Blend);
        ApplyProgram(in item);
    }

    void ApplyProgram(in DrawItem item)
    {
        var own = shaders.For(item.Material?.Shader);
        var wanted = item.Stencil.Mode switch
        {
            StencilMode.Write => shaders.StencilWrite,
            StencilMode.Test => own is { TestsStencil: true } ? own : shaders.StencilMasked,
            _ => own,
        };
        RColor content = default;
        if (wanted != null && item.Stencil.Mode == StencilMode.None && item.Material?.Shader.Name == BuiltinShaders.TexContent
            && OneColourContent(in item, out content))
            wanted = shaders.OneColourContent;
        if (wanted != program) UseProgram(wanted);
        if (program == shaders.StencilWrite) SetStencilUniforms(item.Stencil.Reference, CompareFunction.Always, 0.5f);
        else if (program == shaders.StencilMasked || program is { TestsStencil: true })
            SetStencilUniforms(item.Stencil.Reference, item.IsMasked ? item.Stencil.Compare : CompareFunction.Always, float.NaN);
        else if (program == shaders.Grey) SetGrey(ValueOf(in item, "_AdjustPercentage"));
        else if (program == shaders.OneColourContent) SetContentColour(content);
        program?.Uniforms?.Apply(in item, new Vector2(main.Texture.Width, main.Texture.Height), pixelScale, textures, batch);
    }

    void UseProgram(RaylibShaders.Program? wanted)
    {
        batch.Flush();
        program = wanted;
        batch.Program = wanted;
        wanted?.Uniforms?.Invalidate();
        stencilRef = greyAmount = float.NaN;
        contentColour = new Vector3(float.NaN);
        compare = -1;
    }

    void SetStencilUniforms(int reference, CompareFunction comparison, float cutoff)
    {
        if (reference == stencilRef && (int)comparison == compare) return;
        batch.Flush();
        stencilRef = reference;
        compare = (int)comparison;
        var p = program!;
        Raylib.SetShaderValue(p.Shader, p["stencilRef"], (float)reference, ShaderUniformDataType.Float);
        if (p == shaders.StencilWrite) Raylib.SetShaderValue(p.Shader, p["cutoff"], cutoff, ShaderUniformDataType.Float);
        else
        {
            Raylib.SetShaderValue(p.Shader, p["compare"], compare, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(p.Shader, p["maskSize"], new Vector2(mask.Texture.Width, mask.Texture.Height), ShaderUniformDataType.Vec2);
        }
    }

    void SetGrey(float amount)
    {
        if (amount == greyAmount) return;
        batch.Flush();
        greyAmount = amount;
        Raylib.SetShaderValue(program!.Shader, program["amount"], amount, ShaderUniformDataType.Float);
    }

    /// <summary>Whether the item's content texture holds one colour this frame, and which.</summary>
    bool OneColourContent(in DrawItem item, out RColor colour)
    {
        colour = default;
        return MaterialUniforms.TextureValue(in item, RaylibShaderPrograms.ContentTexture) is Platform.Rendering.RenderTexture { IsDestroyed: false } rt
            && oneColour.TryGetValue(rt.InstanceId, out colour);
    }

    /// <summary>A stored byte as the software renderer reads it from a texture: times the float nearest 1/255.</summary>
    const float ByteToUnit = (float)(1.0 / 255.0);

    void SetContentColour(RColor c)
    {
        var value = new Vector3(c.R * ByteToUnit, c.G * ByteToUnit, c.B * ByteToUnit);
        if (value == contentColour) return;
        batch.Flush();
        contentColour = value;
        Raylib.SetShaderValue(program!.Shader, program["contentColour"], value, ShaderUniformDataType.Vec3);
    }

    static float ValueOf(in DrawItem item, string name)
        => item.Properties != null && item.Properties.TryGetVector(name, out var v) ? v.X : item.Material?.GetFloat(name) ?? 0f;

    void ApplyBlend(BlendFactors wanted)
    {
        if (blendSet && wanted == blend) return;
        batch.Flush();
        blend = wanted;
        blendSet = true;
        bool overwrite = wanted == BlendFactors.Opaque;
        Rlgl.SetBlendFactorsSeparate(GlFactor(wanted.Source), GlFactor(wanted.Destination),
            1, overwrite ? 0 : GlFactor(BlendMode.OneMinusSrcAlpha), GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    static int GlFactor(BlendMode m) => m switch
    {
        BlendMode.Zero => 0,
        BlendMode.One => 1,
        BlendMode.SrcColor => 0x0300,
        BlendMode.OneMinusSrcColor => 0x0301,
        BlendMode.SrcAlpha => 0x0302,
        BlendMode.OneMinusSrcAlpha => 0x0303,
        BlendMode.DstAlpha => 0x0304,
        BlendMode.OneMinusDstAlpha => 0x0305,
        BlendMode.DstColor => 0x0306,
        BlendMode.OneMinusDstColor => 0x0307,
        BlendMode.SrcAlphaSaturate => 0x0308,
        _ => 1,
    };

    void ApplyScissor()
    {
        int height = drawingMask ? mask.Texture.Height : main.Texture.Height;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(scissor.X, height - scissor.YMax, scissor.Width, scissor.Height);
    }

    // ---- primitives ----

    void DrawQuad(in DrawItem item, PTexture? texture)
    {
        var m = item.Transform;
        float u0 = 0, vTop = 1, u1 = 1, vBottom = 0;
        uint textureId = Rlgl.GetTextureIdDefault();
        if (texture != null && !texture.IsDestroyed)
        {
            textureId = textures.Get(texture).Id;
            var s = item.Source;
            u0 = s.X / texture.Width;
            u1 = s.XMax / texture.Width;
            vBottom = s.Y / texture.Height;
            vTop = s.YMax / texture.Height;
        }
        var c = ToRaylib(item.Color);
        batch.Add(textureId,
            new Vector2(m.M31, m.M32), new Vector2(m.M21 + m.M31, m.M22 + m.M32),
            new Vector2(m.M11 + m.M21 + m.M31, m.M12 + m.M22 + m.M32), new Vector2(m.M11 + m.M31, m.M12 + m.M32),
            new Vector2(u0, vTop), new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), c, c, c, c);
    }

    void DrawEllipse(in DrawItem item)
    {
        var m = item.Transform;
        var c = ToRaylib(item.Color);
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), m);
        uint white = Rlgl.GetTextureIdDefault();
        for (int s = 0; s < EllipseSegments; s++)
        {
            float a0 = s * MathF.Tau / EllipseSegments, a1 = (s + 1) * MathF.Tau / EllipseSegments;
            var e0 = Vector2.Transform(new Vector2(0.5f + 0.5f * MathF.Cos(a0), 0.5f + 0.5f * MathF.Sin(a0)), m);
            var e1 = Vector2.Transform(new Vector2(0.5f + 0.5f * MathF.Cos(a1), 0.5f + 0.5f * MathF.Sin(a1)), m);
            batch.Add(white, centre, e1, e0, e0, default, default, default, default, c, c, c, c);
        }
    }

    void DrawMesh(DrawList list, in DrawItem item)
    {
        var positions = list.Positions;
        var uvs = list.TextureCoordinates;
        var colors = list.VertexColors;
        var indices = list.Indices.Slice(item.IndexStart, item.IndexCount);
        uint textureId = item.Texture is { IsDestroyed: false } t ? textures.Get(t).Id : Rlgl.GetTextureIdDefault();
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = item.VertexStart + indices[i], b = item.VertexStart + indices[i + 1], c = item.VertexStart + indices[i + 2];
            batch.Add(textureId, positions[a], positions[b], positions[c], positions[c], uvs[a], uvs[b], uvs[c], uvs[c],
                ToRaylib(colors[a]), ToRaylib(colors[b]), ToRaylib(colors[c]), ToRaylib(colors[c]));
        }
    }

    /// <summary>Draws one quad per glyph where the text's layout puts it.</summary>
    void DrawText(in DrawItem item)
    {
        var c = ToRaylib(item.Color);
        var m = item.Transform;
        foreach (var placed in new GlyphLayout(fonts, in item))
        {
            var g = placed.Glyph;
            DrawGlyph(in m, in g, placed.X, placed.Y, placed.Scale, c);
        }
    }

    /// <summary>The box the text's glyph quads cover, in its layout pixels; empty when it draws none.</summary>
    Rect TextInk(in DrawItem item)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var placed in new GlyphLayout(fonts, in item))
        {
            x0 = MathF.Min(x0, placed.X);
            y0 = MathF.Min(y0, placed.Y);
            x1 = MathF.Max(x1, placed.X + placed.Glyph.Width * placed.Scale);
            y1 = MathF.Max(y1, placed.Y + placed.Glyph.Height * placed.Scale);
        }
        return x0 > x1 ? default : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    void DrawGlyph(in Matrix3x2 m, in RaylibFonts.Glyph g, float x, float y, float scale, RColor c)
    {
        float w = g.Width * scale, h = g.Height * scale;
        float pw = g.Page.Width, ph = g.Page.Height;
        float u0 = g.Source.X / pw, u1 = (g.Source.X + g.Source.Width) / pw;
        float v0 = g.Source.Y / ph, v1 = (g.Source.Y + g.Source.Height) / ph;
        batch.Add(g.Page.Id,
            Vector2.Transform(new Vector2(x, y), m), Vector2.Transform(new Vector2(x, y + h), m),
            Vector2.Transform(new Vector2(x + w, y + h), m), Vector2.Transform(new Vector2(x + w, y), m),
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), c, c, c, c);
    }

    static RColor ToRaylib(PColor c)
    {
        var v = c.ToRgba32();
        return new RColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    static RColor ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        batch.Dispose();
        foreach (var m in masks.Values) Raylib.UnloadRenderTexture(m);
        masks.Clear();
    }
}
