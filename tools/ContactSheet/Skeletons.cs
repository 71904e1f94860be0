using System.Numerics;
using Platform.Animation;
using Platform.Art;
using Platform.Rendering;

namespace ContactSheet;

/// <summary>
/// Every skeleton's animations at a few sample times, one row per animation, one sheet per skeleton. A character
/// must show itself at every sample; any other skeleton must show something somewhere (its effects may fade out and
/// a state may hide everything). An animation is drawn in the skin named like it, else the default skin, else the
/// first skin that shows anything. Each skeleton is fitted to the cell from its setup and sample poses. Every animation but a
/// resting hold must move: not every sample time may pose the same.
/// </summary>
public static class Skeletons
{
    const int CharacterCell = 220, Cell = 128;
    const float CharacterPixelsPerUnit = 100;
    static readonly float[] Samples = [0f, 0.25f, 0.5f, 0.75f];
    /// <summary>Poses compared to tell a moving animation: a prime number of them, so no beat of a looped animation falls on every one.</summary>
    const int MoveSamples = 17;

    public static void Render(ArtLibrary art, string folder, string output, List<string> problems)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/')[..^".json".Length];
            if (SkeletonAssets.Load(name) is not { } data) { problems.Add($"skeleton '{name}' cannot be read"); continue; }
            bool character = name.StartsWith("Characters/", StringComparison.Ordinal);
            var view = character ? View.Character() : View.Fitted(art, data);
            var sheet = new Sheet("Skeleton " + name.Replace('/', ' '), view.Cell, Samples.Length, Math.Max(1, data.Animations.Count) * Samples.Length);
            if (data.Animations.Count == 0) sheet.Place(0, Pose(art, data, FirstShowingSkin(art, data, null, view, problems), null, 0, view, problems));
            int index = 0;
            bool showsAnything = data.Animations.Count == 0;
            foreach (var animation in data.Animations)
            {
                var skin = character ? null : FirstShowingSkin(art, data, animation, view, problems);
                var poses = Samples.Select(s => Pose(art, data, skin, animation, s * animation.Duration, view, problems)).ToList();
                if (character)
                {
                    for (int i = 0; i < poses.Count; i++)
                        if (IsBlank(poses[i])) problems.Add($"skeleton '{name}' shows nothing in '{animation.Name}' at {Samples[i]:0.00}");
                }
                showsAnything |= !poses.All(IsBlank);
                if (StandsStill(data, animation)) problems.Add($"skeleton '{name}' stands still in '{animation.Name}'");
                foreach (var pose in poses) sheet.Place(index++, pose);
            }
            if (!showsAnything) problems.Add($"skeleton '{name}' shows nothing in any animation");
            sheet.Save(Path.Combine(output, sheet.Title.Replace(' ', '-') + ".png"));
        }
    }

    /// <summary>
    /// A resting hold, which may keep one pose: the views loop "still", "still1", "still_2", "still_up",
    /// "Pretzel1_still" or a switch's "OffStill" while nothing happens to their piece.
    /// </summary>
    public static bool IsHold(string animation)
        => animation.StartsWith("still", StringComparison.Ordinal) || animation.EndsWith("_still", StringComparison.Ordinal)
        || animation.EndsWith("OffStill", StringComparison.Ordinal);

    /// <summary>
    /// An animation that must show movement: not a resting hold, and not an empty state that draws nothing at all
    /// (every slot without an attachment, transparent or scaled to nothing), in which nothing can be seen standing.
    /// </summary>
    public static bool StandsStill(SkeletonData data, AnimationData animation)
        => !IsHold(animation.Name) && !Moves(data, animation) && !ShowsNothing(data, animation);

    static bool ShowsNothing(SkeletonData data, AnimationData animation)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, 0, loop: true);
        skeleton.UpdateWorldTransform();
        return skeleton.Slots.All(slot => slot.Attachment == null || slot.Color.A <= 0
            || MathF.Abs(slot.Bone.WorldMatrix.GetDeterminant()) < 1e-6f);
    }

    /// <summary>True when the animation poses its skeleton differently at some sample time: a bone placed, turned or scaled otherwise, a slot tinted otherwise or showing another attachment.</summary>
    public static bool Moves(SkeletonData data, AnimationData animation)
    {
        var poses = Enumerable.Range(0, MoveSamples).Select(i => PoseKey(data, animation, i * animation.Duration / MoveSamples)).ToList();
        return poses.Skip(1).Any(p => !p.SequenceEqual(poses[0]));
    }

    static List<object?> PoseKey(SkeletonData data, AnimationData animation, float time)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, time, loop: true);
        skeleton.UpdateWorldTransform();
        var key = new List<object?>();
        foreach (var bone in skeleton.Bones) key.Add(Rounded(bone.WorldMatrix));
        foreach (var slot in skeleton.Slots)
        {
            key.Add(slot.Color);
            key.Add(slot.Attachment?.Name);
        }
        return key;
    }

    static Matrix3x2 Rounded(Matrix3x2 m)
    {
        static float R(float v) => MathF.Round(v, 4);
        return new(R(m.M11), R(m.M12), R(m.M21), R(m.M22), R(m.M31), R(m.M32));
    }

    /// <summary>How a skeleton is laid into its cells: the cell size, pixels per unit and where the origin falls.</summary>
    sealed record View(int Cell, float PixelsPerUnit, Vector2 Origin)
    {
        public static View Character() => new(CharacterCell, CharacterPixelsPerUnit, new(CharacterCell / 2f, CharacterCell - 14));

        /// <summary>
        /// The attachments (in every skin) of the setup pose and of each animation's sample poses fitted into 80 % of a
        /// cell, centred, at most 100 pixels per unit: a skeleton that travels (a car round its lane) stays in its cells.
        /// </summary>
        public static View Fitted(ArtLibrary art, SkeletonData data)
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            Extend(art, data, null, 0, ref min, ref max);
            foreach (var animation in data.Animations)
                foreach (var sample in Samples) Extend(art, data, animation, sample * animation.Duration, ref min, ref max);
            if (min.X > max.X) return new(Skeletons.Cell, 50, new(Skeletons.Cell / 2f));
            var extent = Math.Max(max.X - min.X, max.Y - min.Y);
            float ppu = Math.Min(100f, Skeletons.Cell * 0.8f / Math.Max(extent, 1e-3f));
            var centre = (min + max) / 2;
            return new(Skeletons.Cell, ppu, new Vector2(Skeletons.Cell / 2f - centre.X * ppu, Skeletons.Cell / 2f + centre.Y * ppu));
        }

        static void Extend(ArtLibrary art, SkeletonData data, AnimationData? animation, float time, ref Vector2 min, ref Vector2 max)
        {
            var skeleton = new Skeleton(data);
            skeleton.SetToSetupPose();
            animation?.Apply(skeleton, time, loop: true);
            skeleton.UpdateWorldTransform();
            foreach (var skin in data.Skins)
                foreach (var slot in skeleton.Slots)
                    if (slot.Data.AttachmentName is { } attachmentName && skin.Get(slot.Data.Index, attachmentName) is { } attachment
                        && art.Drawing(attachment.SpriteName) is { } drawing)
                    {
                        var size = new Vector2(drawing.Picture.Width, drawing.Picture.Height) / drawing.PixelsPerUnit;
                        var toWorld = attachment.UnitToBone(size) * slot.Bone.WorldMatrix;
                        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
                        {
                            var p = Vector2.Transform(corner, toWorld);
                            min = Vector2.Min(min, p);
                            max = Vector2.Max(max, p);
                        }
                    }
        }
    }

    static Skin? FirstShowingSkin(ArtLibrary art, SkeletonData data, AnimationData? animation, View view, List<string> problems)
    {
        var candidates = new[] { data.Skins.FirstOrDefault(s => string.Equals(s.Name, animation?.Name, StringComparison.OrdinalIgnoreCase)), data.DefaultSkin }
            .Concat(data.Skins).OfType<Skin>().Distinct();
        foreach (var skin in candidates)
            if (Samples.Any(s => !IsBlank(Pose(art, data, skin, animation, s * (animation?.Duration ?? 0), view, problems)))) return skin;
        return data.DefaultSkin ?? data.Skins.FirstOrDefault();
    }

    static Painter Pose(ArtLibrary art, SkeletonData data, Skin? skin, AnimationData? animation, float time, View view, List<string> problems)
    {
        var skeleton = new Skeleton(data);
        if (skin != null) skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        animation?.Apply(skeleton, time, loop: true);
        skeleton.UpdateWorldTransform();
        var picture = new Painter(view.Cell, view.Cell);
        var toPixels = Matrix3x2.CreateScale(view.PixelsPerUnit, -view.PixelsPerUnit) * Matrix3x2.CreateTranslation(view.Origin);
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment) continue;
            if (art.Drawing(attachment.SpriteName) is not { } drawing) { problems.Add($"no drawing for attachment '{attachment.SpriteName}'"); continue; }
            var size = new Vector2(drawing.Picture.Width, drawing.Picture.Height) / drawing.PixelsPerUnit;
            var unitToPixels = attachment.UnitToBone(size) * slot.Bone.WorldMatrix * toPixels;
            Stamp(picture, drawing.Picture, unitToPixels, slot.Color * attachment.Color);
        }
        return picture;
    }

    /// <summary>Lays a picture over the target through a unit-square transform, sampling the nearest source pixel.</summary>
    static void Stamp(Painter target, Painter source, Matrix3x2 unitToPixels, Color tint)
    {
        if (!Matrix3x2.Invert(unitToPixels, out var pixelsToUnit)) return;
        var layer = new Painter(target.Width, target.Height);
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
            {
                var uv = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), pixelsToUnit);
                if (uv.X < 0 || uv.Y < 0 || uv.X >= 1 || uv.Y >= 1) continue;
                var c = source.At((int)(uv.X * source.Width), (int)(uv.Y * source.Height)) * tint;
                if (c.A > 0) layer.Rect(new(x, y), Vector2.One, c);
            }
        target.Draw(layer, 0, 0);
    }

    static bool IsBlank(Painter picture)
    {
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
                if (picture.At(x, y).A > 0.1f) return false;
        return true;
    }
}
