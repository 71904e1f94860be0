using System.Numerics;
using Platform.Animation;
using Platform.Art;
using Platform.Rendering;

namespace ContactSheet;

/// <summary>Each character skeleton's animations at a few sample times, one row per animation, one sheet per skeleton.</summary>
static class Skeletons
{
    const int Cell = 220;
    const float PixelsPerUnit = 100;
    static readonly float[] Samples = [0f, 0.25f, 0.5f, 0.75f];

    public static void Render(ArtLibrary art, string folder, string output, List<string> problems)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = "Characters/" + Path.GetFileNameWithoutExtension(file);
            if (SkeletonAssets.Load(name) is not { } data) { problems.Add($"skeleton '{name}' cannot be read"); continue; }
            var sheet = new Sheet("Skeleton " + Path.GetFileNameWithoutExtension(file), Cell, Samples.Length, data.Animations.Count * Samples.Length);
            int index = 0;
            foreach (var animation in data.Animations)
                foreach (var sample in Samples)
                {
                    var pose = Pose(art, data, animation, sample * animation.Duration, problems);
                    if (IsBlank(pose)) problems.Add($"skeleton '{name}' shows nothing in '{animation.Name}' at {sample:0.00}");
                    sheet.Place(index++, pose);
                }
            sheet.Save(Path.Combine(output, sheet.Title.Replace(' ', '-') + ".png"));
        }
    }

    static Painter Pose(ArtLibrary art, SkeletonData data, AnimationData animation, float time, List<string> problems)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        animation.Apply(skeleton, time, loop: true);
        skeleton.UpdateWorldTransform();
        var picture = new Painter(Cell, Cell);
        var toPixels = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit) * Matrix3x2.CreateTranslation(Cell / 2f, Cell - 14);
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
