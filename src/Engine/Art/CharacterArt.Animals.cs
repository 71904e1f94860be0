/*
 * Paints the parts of a cat or a dog in place of a person's. CharacterArt's Part hands over to
 * AnimalPart when a character has an Animal record, while Portrait calls AnimalHead directly at a
 * larger size. The record's Cat flag chooses the shapes and its colours tint fur, ears and light
 * patches. The methods share no state: each returns a new Painter, filled from back to front.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>The cast's animals in the same parts as the people: a furry head with its ears, muzzle and whiskers, a body with a light belly, paws.</summary>
public sealed partial class CharacterArt
{
    /// <summary>
    /// The part sizes equal the people's (arm 20 × 52, leg 22 × 48), so Figure can place both kinds
    /// by the same table. The last arm takes the legs and would also take an unknown part, but Draw
    /// lets only names from Parts through.
    /// </summary>
    static Painter AnimalPart(Animal a, string part) => part switch
    {
        "Head" => AnimalHead(a, 80),
        "MouthOpen" => AnimalMouth(a),
        "Body" => AnimalBody(a),
        "ArmL" or "ArmR" => Paw(a, 20, 52, 36),
        _ => Paw(a, 22, 48, 34),
    };

    static Painter AnimalHead(Animal a, int size)
    {
        var p = new Painter(size, size);
        // Measures are written for an 80 px head and multiplied by k: 1 for the part, 1.2 for the
        // portrait's 96 px. A new shape has to use k too, or it slips out of place there.
        float k = size / 80f;
        var c = new Vector2(size / 2f, size / 2f + 6 * k);
        var face = Shape.Ellipse(c, new Vector2(a.Cat ? 29 : 26, 25) * k);
        if (a.Cat)
        {
            // A cat's ears come before the face, which covers their bases; a dog's come after it
            // and hang over its sides.
            foreach (var side in new[] { -1f, 1f })
            {
                var ear = Shape.Polygon([c + new Vector2(side * 26, -8) * k, c + new Vector2(side * 24, -36) * k, c + new Vector2(side * 6, -22) * k]);
                Look.Solid(p, ear, a.Fur, k, false);
                p.Fill(Shape.Polygon([c + new Vector2(side * 22, -12) * k, c + new Vector2(side * 22, -29) * k, c + new Vector2(side * 11, -20) * k]), a.Ears);
            }
            Look.Solid(p, face.Union(Shape.Ellipse(c + new Vector2(0, 8) * k, new Vector2(33, 15) * k)), a.Fur, k, false);
            foreach (var x in new[] { -8f, 0f, 8f }) p.Line(c + new Vector2(x, -24) * k, c + new Vector2(x * 0.7f, -14) * k, 2.5f * k, Palette.Darker(a.Fur, 0.25f));
        }
        else
        {
            Look.Solid(p, face, a.Fur, k, false);
            foreach (var side in new[] { -1f, 1f })
                Look.Solid(p, Shape.Ellipse(c + new Vector2(side * 27, 0) * k, new Vector2(9, 20) * k), a.Ears, k, false);
            p.Ellipse(c + new Vector2(9, -10) * k, new Vector2(9, 8) * k, Palette.Darker(a.Fur, 0.2f));
        }
        p.Fill(Shape.Ellipse(c + new Vector2(0, 11) * k, new Vector2(a.Cat ? 14 : 16, a.Cat ? 9 : 12) * k), a.Light);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 11, -3) * k;
            p.Ellipse(eye, new Vector2(a.Cat ? 4.5f : 4, a.Cat ? 6 : 5) * k, Palette.Ink);
            // The offset is not mirrored with side, so both eyes catch the light from the upper
            // left.
            p.Circle(eye + new Vector2(-1.2f, -2) * k, 1.6f * k, Color.White);
            p.Ellipse(c + new Vector2(side * 19, 9) * k, new Vector2(4.5f, 2.8f) * k, new Color(1f, 0.45f, 0.45f, 0.4f));
            // Two whiskers a side: tilt -3 climbs from y 11.1 to 4.2, tilt 2 stays nearly level,
            // from 12.6 to 12.2.
            if (a.Cat)
                foreach (var tilt in new[] { -3f, 2f })
                    p.Line(c + new Vector2(side * 12, 12 + tilt * 0.3f) * k, c + new Vector2(side * 34, 9 + tilt * 1.6f) * k, 1.2f * k, Palette.Darker(a.Fur, 0.5f));
        }
        var nose = a.Cat
            ? Shape.Polygon([c + new Vector2(-4, 6) * k, c + new Vector2(4, 6) * k, c + new Vector2(0, 10) * k])
            : Shape.Ellipse(c + new Vector2(0, 6) * k, new Vector2(6, 4.5f) * k);
        p.Fill(nose.Grown(0.8f * k), a.Cat ? new Color(0.95f, 0.5f, 0.55f) : Palette.Ink);
        foreach (var side in new[] { -1f, 1f })
            p.Fill(Shape.Path(Shape.Curve(c + new Vector2(0, 10) * k, c + new Vector2(side * 2, 16) * k, c + new Vector2(side * 7, 14) * k, 6), 2f * k), Palette.Darker(a.Fur, 0.55f));
        return p;
    }

    static Painter AnimalMouth(Animal a)
    {
        var p = new Painter(24, 16);
        var mouth = Shape.Ellipse(new(12, 8), new(6, 5));
        // A rim in the muzzle's colour hides the closed smile when this is laid over the head.
        p.Fill(mouth.Grown(2), a.Light);
        p.Outline(mouth, 1.5f, Palette.Darker(a.Fur, 0.55f));
        p.Fill(mouth, new Color(0.55f, 0.15f, 0.2f));
        p.Fill(Shape.Ellipse(new(12, 11), new(3.5f, 2f)).Within(mouth), new Color(1f, 0.5f, 0.55f));
        return p;
    }

    static Painter AnimalBody(Animal a)
    {
        var p = new Painter(64, 64);
        // Painted before the torso, which then covers the tail's root at (50, 50).
        if (a.Cat) Look.Flat(p, Shape.Path(Shape.Curve(new(50, 50), new(64, 40), new(58, 12)), 7), a.Fur);
        var torso = Shape.RoundedRect(new(10, 4), new(44, 56), 20);
        Look.Solid(p, torso, a.Fur, Paint.Fabric(a.Fur, 5, 2), 1, false);
        p.Fill(Shape.Ellipse(new(32, 36), new(13, 18)), a.Light);
        if (!a.Cat)
        {
            Look.Flat(p, Shape.RoundedRect(new(12, 4), new(40, 8), 4), new Color(0.85f, 0.2f, 0.22f));
            Look.Flat(p, Shape.Circle(new(32, 15), 4.5f), new Color(1f, 0.82f, 0.3f));
        }
        return p;
    }

    /// <summary>A furry limb ending in a light paw with its toes, <paramref name="length"/> pixels from the top to the paw.</summary>
    static Painter Paw(Animal a, int width, int height, float length)
    {
        // The height must hold the paw, whose lowest point is length + 10: 46 of 52 for an arm, 44
        // of 48 for a leg.
        var p = new Painter(width, height);
        // Half the width as radius makes a round-ended limb; it ends at length + 3, under the paw,
        // which starts at length - 2, so no gap shows.
        Look.Flat(p, Shape.RoundedRect(new(3, 1), new(width - 6, length + 2), (width - 6) / 2f), a.Fur);
        var paw = Shape.Ellipse(new(width / 2f, length + 4), new(width / 2f - 1.5f, 6));
        Look.Flat(p, paw, a.Light);
        foreach (var x in new[] { -3f, 3f }) p.Line(new(width / 2f + x, length + 1), new(width / 2f + x, length + 6), 1, Palette.Darker(a.Light, 0.35f));
        return p;
    }
}
