/*
 * Paints one decor object of the two maps onto a canvas it is given. Draw picks the method for the
 * kind; that method lays shapes from back to front, and Draw then scatters grit over worn pieces.
 * The methods share the piece's texture seed, its skin colour and a few helpers that age colours
 * and grain when the piece is worn. Many of them draw what both states have in common, then the
 * worn look, and return before the built look begins. Coordinates are canvas pixels with y
 * pointing down, so a later call covers an earlier one.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class MapArt
{
    /// <summary>
    /// One decor look of the island or downtown, 160 × 160 with its foot at (80, 146): worn before its task, after some
    /// of its build stages, or built in a skin (skin 0 the object's own colours, each later skin another hue; the
    /// wishing trees grow with their version 1 to 3).
    /// </summary>
    sealed class WorldPiece(Painter p, string decor, string kind, int skin, bool worn, int stage)
    {
        /// <summary>
        /// Made from the object's name and the skin, so the same look gets the same grain and spots
        /// each time it is painted, while two skins of one object differ. Where a method adds 1 or
        /// a loop index, it does so to keep neighbouring surfaces from repeating one pattern.
        /// </summary>
        readonly int seed = Palette.StableHash(decor) + skin;
        static readonly Color Sand = new(0.95f, 0.84f, 0.6f);
        static readonly Color Stone = new(0.78f, 0.75f, 0.7f);
        static readonly Color Iron = new(0.3f, 0.32f, 0.36f);
        static readonly Color Brass = new(0.9f, 0.72f, 0.3f);
        static readonly Color Leaf = new(0.3f, 0.64f, 0.3f);

        /// <summary>
        /// A kind follows its skin's colour by reading this, as the boat, mat, hammock, flag,
        /// awning, café tables and park bench do. Others use the skin number directly or keep fixed
        /// colours.
        /// </summary>
        Color Own => SkinColour(decor, skin);

        /// <summary>
        /// Mixes the colour towards Grime when the piece is worn and returns it unchanged
        /// otherwise, so callers need no test of their own. An amount of 0.45 goes 45 per cent of
        /// the way.
        /// </summary>
        Color Aged(Color c, float amount = 0.55f) => worn ? Color.Lerp(c, Grime, amount) : c;

        /// <summary>
        /// Expects a colour that has already been through Aged if it should look dirty: this adds
        /// worn patches to the grain but does not age the base colour.
        /// </summary>
        Paint Grain(Color wood, float plank = 14, bool vertical = false)
        {
            var grain = Paint.Wood(wood, seed, plank, vertical);
            return worn ? Paint.Worn(grain, Palette.Darker(Grime, 0.3f), seed, 0.6f) : grain;
        }

        /// <summary>
        /// The shadow is off unless asked for. Drawing methods mostly ask for it on the main body,
        /// so that small parts laid on top do not cast their own.
        /// </summary>
        void Solid(Shape s, Color c, bool shadow = false) => Look.Solid(p, s, c, 1, shadow);

        void Solid(Shape s, Color c, Paint fill, bool shadow = false) => Look.Solid(p, s, c, fill, 1, shadow);

        void Flat(Shape s, Color c) => Look.Flat(p, s, c);

        /// <summary>
        /// Takes the top left corner and the size, unlike E and C below, which take a centre and
        /// radii. Mixing them up shifts a part by half its size.
        /// </summary>
        static Shape R(float x, float y, float w, float h, float r = 4) => Shape.RoundedRect(new(x, y), new(w, h), r);

        static Shape E(float x, float y, float rx, float ry) => Shape.Ellipse(new(x, y), new(rx, ry));

        static Shape C(float x, float y, float r) => Shape.Circle(new(x, y), r);

        static Shape Poly(params Vector2[] corners) => Shape.Polygon(corners);

        /// <summary>
        /// Fades from 0.6 alpha at the centre to nothing at the radius, so the disc shows no rim.
        /// The colour's own alpha is replaced. Draw it before the lamp parts that should stay
        /// crisp.
        /// </summary>
        void Glow(float x, float y, float r, Color c) => p.Circle(new(x, y), r, Paint.Radial(new(x, y), r, c.WithAlpha(0.6f), c.WithAlpha(0)));

        void Cobweb(float x, float y)
        {
            var silk = new Color(1, 1, 1, 0.55f);
            // Four threads fan out from the corner at (x, y), from level (26 across, 0 down) to
            // almost upright (2 across, 24 down). The web opens to the right and downwards, so it
            // belongs in an upper left corner.
            for (int i = 0; i < 4; i++) p.Line(new(x, y), new(x + 26 - i * 8, y + i * 8), 1.2f, silk);
            p.Line(new(x + 10, y), new(x, y + 10), 1, silk);
            p.Line(new(x + 18, y + 2), new(x + 2, y + 18), 1, silk);
        }

        void Grit()
        {
            for (int i = 0; i < 4; i++)
            {
                // The places come from noise with the seed, not from a random source, so the spots
                // stay put when the picture is painted again.
                var at = new Vector2(28 + Noise.Lattice(i, 5, seed) * 104, 50 + Noise.Lattice(i, 6, seed) * 90);
                p.Circle(at, 3 + i, Grime.WithAlpha(0.45f));
            }
        }

        public void Draw()
        {
            // The kinds are the second values of WorldKinds and must be spelled alike in both
            // places. "Statue" is served by the default arm, so a new kind without its own case
            // would be drawn as a statue.
            switch (kind)
            {
                case "Jetty": Jetty(); break;
                case "Boat": Boat(); break;
                case "SandCastle": SandCastle(); break;
                case "LanternPost": LanternPost(); break;
                case "LanternString": LanternString(); break;
                case "Hut": Hut(); break;
                case "ShellPath": ShellPath(); break;
                case "Signboard": Signboard(); break;
                case "ShellGate": ShellGate(); break;
                case "Crates": Crates(); break;
                case "Workbench": Workbench(); break;
                case "Runway": Runway(); break;
                case "Plane": Plane(); break;
                case "Mat": Mat(); break;
                case "Hammock": Hammock(); break;
                case "Lighthouse": Lighthouse(); break;
                case "Flagpole": Flagpole(); break;
                case "Windsock": Windsock(); break;
                case "WelcomeSign": WelcomeSign(); break;
                case "TownHallSteps": TownHallSteps(); break;
                case "ClockTower": ClockTower(); break;
                case "Flowerbed": Flowerbed(); break;
                case "Shutters": Shutters(); break;
                case "Trophies": Trophies(); break;
                case "FlightMap": FlightMap(); break;
                case "Stove": Stove(); break;
                case "Pavement": Pavement(); break;
                case "Awning": Awning(); break;
                case "Streetlamp": Streetlamp(); break;
                case "BusStop": BusStop(); break;
                case "CafeTables": CafeTables(); break;
                case "Pond": Pond(); break;
                case "ParkBench": ParkBench(); break;
                case "Bandstand": Bandstand(); break;
                default: Statue(); break;
            }
            // The early returns inside the drawing methods come back to this point, so worn pieces
            // of whatever kind get their grit, and it lies on top of everything.
            if (worn) Grit();
        }

        void Jetty()
        {
            var wood = Aged(Palette.Wood, 0.45f);
            for (int i = 0; i < 7; i++)
            {
                // The third and sixth planks are missing from a worn jetty, and the fourth is
                // drawn slightly out of place below.
                if (worn && i is 2 or 5) continue;
                // The jetty runs away from the viewer: each plank lies 16 higher and is 4 shorter
                // at both ends. The first spans x 22 to 138 at y 140, the last 46 to 114 at y 44.
                float y = 140 - i * 16, inset = i * 4;
                var plank = Poly(new(22 + inset, y), new(138 - inset, y), new(136 - inset, y - 12), new(24 + inset, y - 12));
                Solid(worn && i == 3 ? plank.Moved(new(8, 3)) : plank, wood, Grain(wood, 6));
            }
            // The far posts stand at x 46 and 114, the ends of the last plank; changing the number
            // of planks or the inset means moving them too.
            foreach (var (x, y) in new[] { (24f, 150f), (136f, 150f), (46f, 42f), (114f, 42f) })
                Solid(R(x - 6, y - 34, 12, 36, 5), Palette.Darker(wood, 0.2f), Grain(Palette.Darker(wood, 0.2f), 8, true));
            // The ropes and the lifebuoy belong to the mended jetty. A worn one gets a patch of
            // weed instead.
            if (!worn)
            {
                p.Line(new(24, 118), new(46, 12), 3, new Color(0.85f, 0.78f, 0.6f));
                p.Line(new(136, 118), new(114, 12), 3, new Color(0.85f, 0.78f, 0.6f));
                Solid(C(136, 114, 7), new Color(0.95f, 0.95f, 0.9f));
                p.Ring(new(136, 114), 7, 2.5f, new Color(0.9f, 0.3f, 0.25f));
            }
            else Flat(E(118, 132, 14, 5), new Color(0.3f, 0.45f, 0.28f));
        }

        void Boat()
        {
            // The hull is the part that ages, and the small sail is a lighter tint of it, so both
            // follow the skin and the wear. The boat has no separate worn shape.
            var hull = Aged(Own);
            var shape = Poly(new(14, 104), new(146, 104), new(124, 138), new(34, 138));
            Solid(shape, hull, Paint.Wood(hull, seed, 10), true);
            p.Line(new(18, 110), new(142, 110), 4, Palette.Cream);
            p.Line(new(80, 104), new(80, 16), 5, Palette.Darker(Palette.Wood, 0.2f));
            Solid(Poly(new(84, 20), new(84, 98), new(136, 98)), Palette.Cream, Paint.Fabric(Palette.Cream, seed));
            Solid(Poly(new(76, 34), new(76, 98), new(36, 98)), Palette.Lighter(hull, 0.55f), Paint.Fabric(Palette.Lighter(hull, 0.55f), seed + 1));
            Flat(Poly(new(82, 14), new(102, 20), new(82, 26)), new Color(0.9f, 0.3f, 0.25f));
            // The water goes on last, half transparent, so that it lies in front of the hull's
            // lower edge at y 138.
            p.Fill(E(80, 144, 70, 6), new Color(0.6f, 0.85f, 1f, 0.55f));
        }

        /// <summary>A sand mound with a bucket before it is looked at; built, a castle of one to four towers as it grows.</summary>
        void SandCastle()
        {
            var sand = Sand;
            var grain = Paint.Worn(Paint.Tiles(sand, Palette.Darker(sand, 0.05f), 10, seed), Palette.Darker(sand, 0.12f), seed, 0.5f);
            // The worn look is a plain mound and a bucket, and it must return here because the
            // castle below would cover it.
            if (worn)
            {
                Solid(E(76, 122, 58, 24), sand, grain, true);
                Solid(E(70, 104, 30, 16), Palette.Lighter(sand, 0.05f), grain);
                Solid(Poly(new(112, 112), new(138, 112), new(134, 140), new(116, 140)), new Color(0.3f, 0.55f, 0.85f));
                p.Line(new(114, 112), new(136, 112), 3, Palette.Darker(new Color(0.3f, 0.55f, 0.85f), 0.3f));
                return;
            }
            // Skins 0 and 1 both give version 1, and skins above 3 stay at 3. Version 1 has two
            // towers, version 2 three and version 3 four.
            int version = Math.Clamp(skin, 1, 3);
            Solid(E(80, 132, 66, 14), sand, grain, true);
            Solid(R(30, 96, 100, 40, 6), sand, grain);
            void Tower(float x, float top, float w)
            {
                // The tower reaches from its top down to y 136, the base of the wall, so a smaller
                // top value makes it taller without lifting it off the ground.
                Solid(R(x - w / 2, top, w, 136 - top, 5), Palette.Lighter(sand, 0.06f), grain);
                // Three battlements share the width, with a gap of 2 between them: on a tower 22
                // wide each takes 7.3 and is drawn 5.3 wide.
                for (int i = 0; i < 3; i++) Solid(R(x - w / 2 + i * w / 3 + 1, top - 8, w / 3 - 2, 10, 2), sand, grain);
                Flat(R(x - 4, top + 14, 8, 10, 4), Palette.Darker(sand, 0.35f));
            }
            // The outer towers rise by 6 with each version: their tops are at y 58, 52 and 46.
            Tower(30, 64 - version * 6, 22);
            Tower(130, 64 - version * 6, 22);
            if (version >= 2) Tower(58, 40 - version * 4, 20);
            if (version >= 3) Tower(102, 36, 20);
            // The gate is painted after the towers, since the inner ones at x 58 and 102 would
            // otherwise cut into its space.
            Flat(R(68, 108, 24, 28, 12), Palette.Darker(sand, 0.4f));
            foreach (var x in new[] { 44f, 92f, 116f }) Solid(C(x, 128, 4), new Color(1f, 0.8f, 0.75f));
        }

        void LanternPost()
        {
            var wood = Aged(Palette.Wood, 0.4f);
            Solid(R(72, 48, 12, 96, 4), wood, Grain(wood, 8, true), true);
            Solid(R(52, 40, 52, 10, 3), wood, Grain(wood, 8));
            p.Line(new(60, 50), new(60, 62), 2, Iron);
            var glass = worn ? new Color(0.5f, 0.52f, 0.5f) : new Color(1f, 0.9f, 0.55f);
            // The glow lies under the iron case and the glass, which are drawn next, so they stay
            // sharp against it.
            if (!worn) Glow(60, 80, 42, new Color(1f, 0.85f, 0.4f));
            Solid(R(48, 62, 24, 32, 6), Iron);
            p.Fill(R(52, 66, 16, 24, 3), glass);
            if (worn)
            {
                // A crack across the dull glass and a bank of pale mist take the place of the
                // flame.
                p.Line(new(54, 68), new(64, 84), 1.5f, Color.White);
                p.Fill(E(100, 90, 40, 18), new Color(0.92f, 0.94f, 0.96f, 0.6f));
            }
            else Flat(Poly(new(56, 88), new(60, 72), new(64, 88)), new Color(1f, 0.6f, 0.2f));
        }

        void LanternString()
        {
            var wood = Palette.Wood;
            foreach (var x in new[] { 16f, 144f }) Solid(R(x - 5, 30, 10, 114, 4), Aged(wood), Grain(Aged(wood), 8, true), true);
            // The rope's middle control point drops from 80 to 130 when worn, so the string hangs
            // much lower between the same two posts.
            var rope = Shape.Curve(new(16, 40), new(80, worn ? 130 : 80), new(144, 40), 16);
            p.Fill(Shape.Path(rope, 2.5f), Palette.Darker(Palette.Cream, 0.3f));
            for (int i = 1; i < 5; i++)
            {
                // Lanterns hang from rope points 3, 6, 9 and 12, so the curve needs at least 13
                // points. Asking for a coarser curve above would run past its end.
                var at = rope[i * 3] + new Vector2(0, 10);
                // The remainder wraps the hue back into 0 to 1: the fourth lantern in skin 2 gives
                // 0.84 + 0.2 = 1.04, which becomes 0.04.
                var colour = Palette.FromHsv((i * 0.21f + skin * 0.1f) % 1, 0.6f, 0.95f);
                if (worn)
                {
                    // Of the fallen lanterns, the second and the fourth lie on the ground at y
                    // 138; the rope itself stays bare.
                    if (i % 2 == 0) Flat(E(at.X + 6, 138, 10, 5), Aged(colour));
                    continue;
                }
                Glow(at.X, at.Y, 22, new Color(1f, 0.85f, 0.45f));
                Solid(E(at.X, at.Y, 10, 12), colour);
                p.Line(at - new Vector2(0, 12), at - new Vector2(0, 16), 2, Iron);
            }
        }

        void Hut()
        {
            var wood = Aged(new Color(0.66f, 0.5f, 0.32f), 0.45f);
            Solid(R(24, 62, 112, 80, 4), wood, Grain(wood, 12, true), true);
            var thatch = Aged(new Color(0.86f, 0.72f, 0.42f), 0.5f);
            var roof = Poly(new(10, 70), new(80, 18), new(150, 70));
            Solid(roof, thatch, Paint.Fabric(thatch, seed, 5));
            if (worn)
            {
                // The holes are dark patches, so they must follow the roof and the wall they seem
                // to pierce.
                p.Fill(Poly(new(70, 40), new(92, 36), new(86, 58), new(66, 56)), new Color(0.2f, 0.15f, 0.12f));
                p.Fill(R(104, 90, 16, 30, 2), new Color(0.2f, 0.15f, 0.12f));
            }
            Flat(R(66, 92, 28, 50, 4), Palette.Darker(wood, 0.3f));
            var net = new Color(0.9f, 0.88f, 0.8f, worn ? 0.5f : 0.9f);
            // Five upright and five level threads make the net on the left of the door; its colour
            // above is fainter when the hut is worn.
            for (int i = 0; i < 5; i++) { p.Line(new(28 + i * 7, 76), new(30 + i * 7, 126), 1.2f, net); p.Line(new(28, 80 + i * 10), new(58, 82 + i * 10), 1.2f, net); }
            if (!worn)
            {
                Solid(E(120, 132, 14, 7), new Color(0.3f, 0.55f, 0.75f));
                p.Line(new(132, 140), new(152, 60), 2, Palette.Ink);
                Solid(C(116, 84, 7), new Color(0.95f, 0.45f, 0.3f));
            }
        }

        void ShellPath()
        {
            for (int i = 0; i < 5; i++)
            {
                // The stones zigzag upwards between x 52 and 104: the first lies at (52, 136), the
                // second at (104, 114) and the fifth at (52, 48).
                var at = new Vector2(52 + (i % 2) * 52, 136 - i * 22);
                Solid(E(at.X, at.Y, 24, 10), Palette.Lighter(Sand, 0.1f), Paint.Tiles(Palette.Lighter(Sand, 0.12f), Sand, 8, seed + i));
            }
            if (worn)
            {
                // Each branch is given by its centre and an angle in radians and reaches 26 to
                // both sides. With y pointing down, a positive angle slopes down to the right.
                foreach (var (x, y, a) in new[] { (40f, 120f, 0.3f), (100f, 96f, -0.5f), (70f, 62f, 0.8f) })
                    p.Line(new(x - 26 * MathF.Cos(a), y - 26 * MathF.Sin(a)), new(x + 26 * MathF.Cos(a), y + 26 * MathF.Sin(a)), 9, new Color(0.55f, 0.45f, 0.35f));
                foreach (var (x, y) in new[] { (90f, 130f), (50f, 80f), (118f, 56f) }) Flat(Shape.Star(new(x, y), 14, 6, 7), new Color(0.3f, 0.45f, 0.25f));
                return;
            }
            foreach (var (x, y) in new[] { (24f, 130f), (136f, 112f), (28f, 86f), (134f, 64f), (30f, 44f) })
            {
                Solid(Poly(new(x - 8, y + 4), new(x, y - 8), new(x + 8, y + 4)), new Color(1f, 0.82f, 0.78f));
                p.Line(new(x, y - 6), new(x, y + 3), 1.2f, new Color(0.85f, 0.55f, 0.5f));
            }
        }

        /// <summary>
        /// The post stands in both looks; wear takes down the boards and leaves one of them lying
        /// askew at its foot.
        /// </summary>
        void Signboard()
        {
            var wood = Aged(Palette.Wood, 0.45f);
            Solid(R(72, 24, 14, 120, 4), wood, Grain(wood, 8, true), true);
            var board = Palette.Lighter(wood, 0.15f);
            if (worn)
            {
                Solid(Poly(new(24, 128), new(96, 118), new(100, 136), new(30, 144)), board, Grain(board, 10));
                return;
            }
            // The upper board points right and carries the little house; the lower one points left
            // and carries the plane. The pictures are placed by fixed coordinates, so they must
            // move along with their boards.
            Solid(Poly(new(26, 30), new(118, 30), new(138, 46), new(118, 62), new(26, 62)), board, Grain(board, 10));
            Solid(Poly(new(134, 70), new(42, 70), new(22, 86), new(42, 102), new(134, 102)), board, Grain(board, 10));
            Flat(Shape.Polygon([new(54, 54), new(70, 40), new(86, 54)]), new Color(0.78f, 0.32f, 0.24f));
            Flat(R(58, 52, 24, 6, 1), Palette.Cream);
            Flat(R(70, 82, 40, 8, 4), new Color(0.85f, 0.28f, 0.22f));
            Flat(R(86, 76, 8, 20, 3), Palette.Cream);
        }

        void ShellGate()
        {
            // Skins from 2 upwards share the third colour. A worn gate has skin 0, so its remains
            // show the first one.
            var frame = Aged(skin switch { 0 => new Color(0.76f, 0.66f, 0.52f), 1 => new Color(0.95f, 0.62f, 0.6f), _ => new Color(0.74f, 0.8f, 0.46f) }, 0.4f);
            var arch = Shape.Path(Shape.Curve(new(30, 146), new(80, -18), new(130, 146), 20), 18);
            // The worn gate replaces the whole arch by a broken left side and a fallen block,
            // joined into one shape so that the fill below serves both looks.
            if (worn) arch = Shape.Path(Shape.Curve(new(30, 146), new(40, 60), new(64, 40), 10), 18).Union(R(112, 110, 40, 18, 6));
            Solid(arch, frame, skin == 2 ? Grain(frame, 8, true) : Paint.Worn(Paint.Fabric(frame, seed, 4), Palette.Darker(frame, 0.2f), seed, 0.3f), true);
            if (worn)
            {
                foreach (var (x, y) in new[] { (50f, 70f), (124f, 112f) }) Flat(Shape.Star(new(x, y), 14, 6, 7), new Color(0.3f, 0.45f, 0.25f));
                return;
            }
            // The same three control points as the arch, so the shells sit along the middle of its
            // band. The loop leaves out the first and the last point, which lie on the ground.
            var shells = Shape.Curve(new(30, 146), new(80, -18), new(130, 146), 9);
            for (int i = 1; i < shells.Count - 1; i++)
            {
                var at = shells[i];
                Solid(Poly(at + new Vector2(-8, 5), at + new Vector2(0, -8), at + new Vector2(8, 5)), Palette.FromHsv((0.02f + i * 0.08f + skin * 0.2f) % 1, 0.35f, 1f));
            }
            Flat(R(60, 52, 40, 14, 6), Palette.Cream);
            p.Line(new(66, 59), new(94, 59), 2, Palette.Darker(frame, 0.4f));
        }

        void Crates()
        {
            var wood = Aged(new Color(0.75f, 0.58f, 0.36f), 0.45f);
            void Crate(float x, float y, float s, float tilt)
            {
                var box = Shape.RoundedRect(new(x, y), new(s, s), 4);
                // A tilt moves the top edge sideways and lowers the right side by 6, which makes
                // the box lean. The cross braces keep to the upright square.
                if (tilt != 0) box = Poly(new(x + tilt, y), new(x + s + tilt, y + 6), new(x + s, y + s + 6), new(x, y + s));
                Solid(box, wood, Grain(wood, 10), true);
                p.Line(new(x + 4, y + 4), new(x + s - 4, y + s - 4), 4, Palette.Darker(wood, 0.25f));
                p.Line(new(x + s - 4, y + 4), new(x + 4, y + s - 4), 4, Palette.Darker(wood, 0.25f));
            }
            // The worn crates are strewn about, and the one drawn last lies over the other two.
            if (worn)
            {
                Crate(20, 94, 48, 8);
                Crate(82, 102, 44, -10);
                Crate(56, 54, 38, 14);
                Cobweb(22, 56);
                return;
            }
            // The upper crate rests exactly on the lower pair: it starts at y 40 and is 52 high,
            // which ends at 92, where the lower ones begin.
            Crate(28, 92, 52, 0);
            Crate(84, 92, 52, 0);
            Crate(54, 40, 52, 0);
            p.Ring(new(128, 70), 12, 5, new Color(0.85f, 0.78f, 0.6f));
        }

        void Workbench()
        {
            var wood = Aged(new Color(0.6f, 0.42f, 0.26f), 0.45f);
            Solid(R(14, 64, 132, 18, 4), wood, Grain(wood, 9), true);
            // The legs end at y 144. In the worn bench the right one is cut to 40 and stops at y
            // 122, short of the ground.
            foreach (var x in new[] { 22f, 128f }) Solid(R(x, 82, 12, worn && x > 100 ? 40 : 62, 3), Palette.Darker(wood, 0.15f), Grain(Palette.Darker(wood, 0.15f), 6, true));
            Solid(R(22, 116, 116, 8, 2), Palette.Darker(wood, 0.2f), Grain(Palette.Darker(wood, 0.2f), 6));
            if (worn)
            {
                foreach (var (x, y) in new[] { (40f, 56f), (70f, 58f), (100f, 54f) }) Flat(R(x, y, 20, 8, 2), Aged(Iron));
                Cobweb(110, 82);
                return;
            }
            Solid(R(30, 46, 26, 18, 3), Iron);
            p.Line(new(64, 58), new(96, 46), 6, Palette.Darker(Palette.Wood, 0.2f));
            Solid(R(92, 40, 14, 12, 2), new Color(0.7f, 0.72f, 0.76f));
            Solid(C(118, 56, 8), new Color(0.9f, 0.3f, 0.25f));
            p.Line(new(104, 62), new(136, 62), 3, Brass);
        }

        void Runway()
        {
            var grass = new Color(0.46f, 0.7f, 0.34f);
            Solid(R(4, 58, 152, 84, 10), Aged(grass, 0.3f), Paint.Grass(Aged(grass, 0.3f), seed));
            if (worn)
            {
                foreach (var (x, y) in new[] { (30f, 90f), (70f, 120f), (110f, 84f), (136f, 116f) })
                {
                    Solid(E(x, y, 12, 8), Stone);
                    Flat(Shape.Star(new(x + 14, y - 6), 12, 5, 7), new Color(0.35f, 0.5f, 0.22f));
                }
                return;
            }
            // The centre line has five dashes of 18 with gaps of 12, from x 14 to 152.
            for (int i = 0; i < 5; i++) p.Fill(R(14 + i * 30, 96, 18, 6, 3), Palette.Cream);
            // Four lamps along both edges make eight; each glow is laid before its own bulb.
            foreach (var x in new[] { 10f, 50f, 90f, 130f })
                foreach (var y in new[] { 64f, 136f })
                {
                    Glow(x + 10, y, 10, new Color(1f, 0.9f, 0.4f));
                    Solid(C(x + 10, y, 4), new Color(1f, 0.85f, 0.35f));
                }
        }

        /// <summary>A propeller plane: its frame on trestles, then with its propeller (stage 1), its wings (stage 2), and whole.</summary>
        void Plane()
        {
            var paint = new Color(0.86f, 0.28f, 0.22f);
            // The body colour and the parts are chosen apart: worn gives dirty wood, a build stage
            // fresh wood, and the finished plane its red paint. The skin does not change that red.
            var frame = worn ? Aged(Palette.Wood, 0.3f) : stage >= 0 ? Palette.Lighter(Palette.Wood, 0.1f) : paint;
            // Counts what has been fitted: 0 is the bare frame, 1 adds the propeller, 2 the wings
            // and 3 the rest. Wear is tested first, then the stage, where -1 means finished. Each
            // test below asks for at least a number, so a later step keeps the earlier parts.
            int parts = worn ? 0 : stage >= 0 ? stage : 3;
            // The trestles hold the plane up until it is whole and stands on its own wheels.
            foreach (var x in new[] { 40f, 120f }) if (parts < 3) Solid(Poly(new(x - 14, 146), new(x, 110), new(x + 14, 146)), Palette.Wood, Grain(Palette.Wood, 6));
            // The wing comes before the body, so the finished body covers its middle.
            if (parts >= 2) Solid(R(6, 76, 148, 18, 8), parts >= 3 ? Palette.Cream : Palette.Darker(Palette.Cream, 0.1f), Paint.Fabric(Palette.Cream, seed, 4));
            var body = Poly(new(30, 82), new(136, 76), new(148, 92), new(136, 112), new(30, 106));
            if (parts >= 3) Solid(body, frame, true);
            else
            {
                // An unfinished body is an outline with five ribs, so the wing and the background
                // show through it.
                p.Outline(body, 4, Palette.Darker(frame, 0.3f));
                for (int i = 0; i < 5; i++) p.Line(new(36 + i * 24, 80), new(36 + i * 24, 108), 3, Palette.Darker(frame, 0.2f));
            }
            Solid(Poly(new(30, 84), new(12, 62), new(22, 62), new(40, 84)), parts >= 3 ? paint : frame);
            if (parts >= 1)
            {
                Solid(C(150, 94, 6), Iron);
                Solid(R(146, 56, 8, 76, 4), Palette.Wood, Grain(Palette.Wood, 5, true));
            }
            if (parts >= 3)
            {
                Flat(R(104, 82, 24, 12, 5), new Color(0.7f, 0.88f, 1f));
                p.Line(new(60, 94), new(110, 94), 3, Palette.Cream);
                foreach (var x in new[] { 70f, 110f }) Solid(C(x, 126, 10), Iron);
                p.Line(new(70, 110), new(70, 118), 4, Iron);
                p.Line(new(110, 110), new(110, 118), 4, Iron);
            }
        }

        void Mat()
        {
            // Only 30 per cent of the skin's colour is mixed into the straw, so the mat stays
            // recognisable as straw in each skin.
            var weave = Aged(Color.Lerp(new Color(0.86f, 0.74f, 0.5f), Own, 0.3f), 0.4f);
            Solid(E(80, 104, 70, 36), weave, Paint.Fabric(weave, seed, 5));
            p.Ring(new(80, 104), 52, 5, Palette.Lighter(weave, 0.3f));
            p.Fill(E(80, 104, 28, 14), Palette.Darker(weave, 0.12f));
            if (worn)
            {
                // Sand drifted over the weave at 0.8 alpha lets the pattern shimmer through, with
                // dry leaves on top.
                p.Fill(E(60, 96, 44, 20), Sand.WithAlpha(0.8f));
                foreach (var (x, y) in new[] { (110f, 92f), (50f, 118f), (96f, 122f) }) Flat(E(x, y, 10, 5), new Color(0.62f, 0.48f, 0.26f));
            }
        }

        void Hammock()
        {
            var wood = Palette.Wood;
            foreach (var x in new[] { 14f, 146f }) Solid(R(x - 6, 30, 12, 114, 4), wood, Grain(wood, 7, true), true);
            var cloth = Aged(Own, 0.45f);
            if (worn)
            {
                // One rope still hangs from the left post, and the cloth lies in a heap on the
                // ground.
                p.Fill(Shape.Path([new(14, 50), new(40, 124)], 3), Palette.Darker(Palette.Cream, 0.3f));
                Solid(E(96, 136, 38, 8), cloth, Paint.Fabric(cloth, seed, 3));
                return;
            }
            // The second curve is given from right to left, so the outline goes on from the right
            // end instead of jumping back across the sling.
            var sling = Shape.Polygon([.. Shape.Curve(new(20, 56), new(80, 140), new(140, 56), 14), .. Shape.Curve(new(140, 64), new(80, 110), new(20, 64), 14)]);
            Solid(sling, cloth, Paint.Fabric(cloth, seed, 3));
            // The sine moves the five stripes down towards the middle, following the sag: the
            // first starts at about y 88, the third at 94 and the fifth at 82.
            for (int i = 1; i < 6; i++) p.Line(new(20 + i * 20, 80 + MathF.Sin(i * 0.6f) * 14), new(20 + i * 20, 96 + MathF.Sin(i * 0.6f) * 14), 2, Palette.Lighter(cloth, 0.4f));
            Solid(E(46, 82, 14, 9), Color.White);
        }

        void Lighthouse()
        {
            var wall = Aged(Palette.Cream, 0.45f);
            var red = Aged(new Color(0.86f, 0.26f, 0.22f), 0.5f);
            var tower = Poly(new(50, 146), new(62, 46), new(98, 46), new(110, 146));
            Solid(tower, wall, true);
            for (int i = 0; i < 3; i++)
            {
                float y0 = 58 + i * 32, y1 = y0 + 14;
                // The tower's left side moves out 12 over a height of 100, hence 0.12 per pixel.
                // The first band starts at y 58, where the edge is at 62 - 12 × 0.12 = 60.56; the
                // right edge mirrors it at 160 - 60.56 = 99.44. Changing the tower's corners means
                // changing this slope.
                float x0 = 62 - (y0 - 46) * 0.12f, x1 = 62 - (y1 - 46) * 0.12f;
                // The bands are clipped to the tower, so rounding at the slanting sides cannot
                // spill colour outside it.
                p.Fill(Poly(new(x0, y0), new(160 - x0, y0), new(160 - x1, y1), new(x1, y1)).Within(tower), red);
            }
            Solid(R(56, 40, 48, 8, 2), Iron);
            Solid(R(64, 16, 32, 26, 6), Iron);
            if (worn)
            {
                p.Fill(R(68, 20, 24, 18, 3), new Color(0.35f, 0.38f, 0.38f));
                p.Line(new(70, 22), new(84, 36), 1.5f, Color.White);
            }
            else
            {
                // The glow lies over the iron lamp room but under the bright glass, and the beam
                // to the right is a see-through wedge that widens from 12 to 40.
                Glow(80, 29, 56, new Color(1f, 0.92f, 0.5f));
                p.Fill(R(68, 20, 24, 18, 3), new Color(1f, 0.95f, 0.6f));
                p.Polygon([new(92, 22), new(158, 4), new(158, 44), new(92, 34)], new Color(1f, 0.95f, 0.6f, 0.35f));
            }
            // The roof comes after the light so that the glow does not wash over it.
            Solid(Poly(new(60, 16), new(80, 2), new(100, 16)), red);
            Flat(R(74, 112, 12, 34, 5), Palette.Darker(Palette.Wood, 0.2f));
        }

        void Flagpole()
        {
            Solid(R(40, 14, 8, 132, 3), new Color(0.82f, 0.82f, 0.86f), true);
            Solid(C(44, 12, 6), Brass);
            var cloth = Aged(Own, 0.35f);
            // The worn pole stays upright and bare, with the cloth folded at its foot.
            if (worn)
            {
                Solid(R(62, 126, 46, 14, 5), cloth, Paint.Fabric(cloth, seed));
                return;
            }
            // The upper edge runs from the pole outwards and the lower edge back again, which
            // closes the waving outline in one round.
            var flag = Shape.Polygon([.. Shape.Curve(new(48, 20), new(96, 10), new(142, 26), 10), .. Shape.Curve(new(142, 70), new(96, 56), new(48, 66), 10)]);
            Solid(flag, cloth, Paint.Fabric(cloth, seed));
            Look.Sign(p, Shape.Star(new(92, 42), 14, 6, 5), 1, Palette.Cream);
        }

        void Windsock()
        {
            Solid(R(36, 20, 8, 126, 3), new Color(0.85f, 0.85f, 0.88f), true);
            var orange = Aged(new Color(0.98f, 0.5f, 0.15f), 0.5f);
            // Without wind the worn sock hangs straight down beside the pole.
            if (worn)
            {
                Solid(Poly(new(44, 24), new(58, 22), new(56, 70), new(46, 72)), orange);
                return;
            }
            for (int i = 0; i < 4; i++)
            {
                // Each ring begins at the height where the last one ended: 18 to 15, 15 to 12, 12
                // to 9, 9 to 6. The 3 in both formulas must stay equal to the step between 18 and
                // 15, or the sock shows notches.
                float x0 = 44 + i * 26, x1 = x0 + 26, h0 = 18 - i * 3, h1 = 15 - i * 3;
                Solid(Poly(new(x0, 34 - h0), new(x1, 34 - h1), new(x1, 34 + h1), new(x0, 34 + h0)), i % 2 == 0 ? orange : Palette.Cream);
            }
        }

        /// <summary>Downtown's wishing tree: the welcome board whose painted counter shows the visits, larger and gayer with each version.</summary>
        void WelcomeSign()
        {
            var wood = Aged(new Color(0.5f, 0.34f, 0.22f), 0.4f);
            // Skins 0 and 1 look alike as version 1. The 0 for a worn sign adds no extras, and
            // that look returns before they are reached.
            int version = worn ? 0 : Math.Clamp(skin, 1, 3);
            foreach (var x in new[] { 30f, 122f }) Solid(R(x, 40, 10, 106, 3), wood, Grain(wood, 6, true), true);
            var green = Aged(new Color(0.18f, 0.45f, 0.35f), 0.5f);
            if (worn)
            {
                Solid(Poly(new(20, 112), new(140, 100), new(144, 132), new(26, 142)), green, Paint.Worn(Paint.Wood(green, seed, 16), Grime, seed, 0.7f));
                return;
            }
            Solid(R(14, 30, 132, 70, 10), green, Paint.Wood(green, seed, 16));
            p.Outline(R(20, 36, 120, 58, 8), 3, Brass);
            // The dark panel is left empty here: this method paints no number on it.
            Look.Solid(p, R(44, 62, 72, 26, 6), new Color(0.16f, 0.2f, 0.22f), 0.6f, false);
            Flat(R(32, 14, 96, 22, 10), new Color(0.95f, 0.8f, 0.35f));
            foreach (var x in new[] { 48f, 64f, 80f, 96f, 112f }) p.Circle(new(x, 25), 3, Palette.Darker(Brass, 0.4f));
            // Version 2 adds a flowering bush at both posts, and version 3 keeps them and adds a
            // star and a red band, because the tests ask for at least that version.
            if (version >= 2) foreach (var x in new[] { 22f, 138f }) { Solid(C(x, 118, 12), Leaf); Look.Flat(p, Shape.Star(new(x, 112), 7, 3, 5), new Color(1f, 0.5f, 0.6f)); }
            if (version >= 3) { Look.Flat(p, Shape.Star(new(80, 6), 8, 4, 5), Brass); p.Line(new(14, 34), new(146, 34), 3, new Color(0.9f, 0.3f, 0.35f)); }
        }

        void TownHallSteps()
        {
            var stone = Aged(Stone, 0.4f);
            // Each step lies 14 higher and is 8 narrower at both ends. They are 16 high, so
            // neighbours overlap by 2 and leave no gap; the upper ones are a little darker.
            for (int i = 0; i < 3; i++) Solid(R(16 + i * 8, 122 - i * 14, 128 - i * 16, 16, 3), Shade(stone, -i * 0.05f), Gravel(stone, seed + i));
            // Painted after the steps, so the front wall, which ends at y 98, covers the back of
            // the top step.
            Solid(R(40, 22, 80, 76, 6), Aged(new Color(0.86f, 0.82f, 0.74f), 0.4f), Gravel(new Color(0.86f, 0.82f, 0.74f), seed));
            var door = Aged(new Color(0.42f, 0.24f, 0.18f), 0.4f);
            if (worn)
            {
                // The worn hall has its doors shut, with two planks nailed crosswise over them.
                Solid(R(52, 40, 56, 58, 4), door, Grain(door, 10, true));
                p.Line(new(50, 52), new(110, 80), 8, Aged(Palette.Wood));
                p.Line(new(50, 80), new(110, 52), 8, Aged(Palette.Wood));
                return;
            }
            // The dark opening is laid first; the two door leaves then cover its sides, narrowing
            // towards the middle so that they seem to swing inwards.
            Flat(R(52, 40, 56, 58, 4), new Color(0.18f, 0.12f, 0.1f));
            Solid(Poly(new(52, 40), new(68, 46), new(68, 98), new(52, 98)), door, Grain(door, 10, true));
            Solid(Poly(new(108, 40), new(92, 46), new(92, 98), new(108, 98)), door, Grain(door, 10, true));
            Flat(R(64, 98, 32, 44, 2), new Color(0.78f, 0.2f, 0.24f));
            foreach (var x in new[] { 36f, 124f }) { Solid(C(x, 108, 10), Leaf); Look.Flat(p, Shape.Star(new(x, 102), 6, 3, 5), new Color(1f, 0.85f, 0.3f)); }
        }

        void ClockTower()
        {
            var brick = Aged(new Color(0.72f, 0.42f, 0.32f), 0.45f);
            Solid(R(46, 40, 68, 106, 4), brick, Paint.Tiles(brick, Palette.Darker(brick, 0.08f), 9, seed), true);
            var roof = Aged(new Color(0.3f, 0.42f, 0.5f), 0.4f);
            Solid(Poly(new(40, 44), new(80, 6), new(120, 44)), roof);
            var face = Aged(Palette.Cream, 0.5f);
            Solid(C(80, 74, 24), face);
            p.Ring(new(80, 74), 24, 4, worn ? Aged(Brass) : Brass);
            for (int h = 0; h < 12; h++)
            {
                // Twelve dots, 30 degrees apart, at 18 from the centre of a face of radius 24. The
                // count starts at the right, at three o'clock, which makes no difference as the
                // dots are alike.
                float a = h * MathF.PI / 6;
                p.Circle(new(80 + MathF.Cos(a) * 18, 74 + MathF.Sin(a) * 18), 1.6f, Palette.Ink);
            }
            if (worn)
            {
                p.Line(new(80, 74), new(70, 86), 3, Palette.Ink);
                p.Line(new(66, 60), new(92, 90), 1.5f, Palette.Darker(face, 0.4f));
            }
            else
            {
                // The long hand of 16 points up and the short one of 12 to the right, so the
                // mended clock shows three o'clock. The worn one has a single drooping hand and a
                // crack.
                p.Line(new(80, 74), new(80, 58), 3, Palette.Ink);
                p.Line(new(80, 74), new(92, 74), 3, Palette.Ink);
                Solid(C(80, 74, 3), Brass);
            }
            Flat(R(70, 112, 20, 34, 8), Palette.Darker(brick, 0.35f));
        }

        void Flowerbed()
        {
            var stone = Aged(Stone, 0.3f);
            Solid(R(14, 92, 132, 50, 14), stone, Gravel(stone, seed), true);
            p.Fill(R(22, 98, 116, 36, 10), Gravel(new Color(0.42f, 0.28f, 0.18f), seed));
            if (worn)
            {
                foreach (var (x, y) in new[] { (40f, 108f), (84f, 116f), (120f, 104f) }) Flat(Shape.Star(new(x, y), 12, 5, 6), new Color(0.5f, 0.45f, 0.22f));
                return;
            }
            for (int i = 0; i < 14; i++)
            {
                // Two rows of seven: whole-number division by 7 gives the row and the remainder
                // the column, 17 apart. Every second plant stands 6 lower, so the first is at (28,
                // 80), the second at (45, 86) and the eighth at (28, 102).
                var at = new Vector2(28 + (i % 7) * 17, 100 + (i / 7) * 16 - 20 + (i % 2) * 6);
                // The stem goes down before the bloom, which hides its upper end.
                p.Line(at, at + new Vector2(0, 18), 3, new Color(0.25f, 0.5f, 0.22f));
                // The remainder keeps the hue in 0 to 1: the third bloom in skin 0 gives 0.92 +
                // 0.14 = 1.06, which becomes 0.06. Each skin turns the hues by another 0.1.
                Look.Flat(p, Shape.Star(at, 8, 4, 5, i), Palette.FromHsv((0.92f + i * 0.07f + skin * 0.1f) % 1, 0.6f, 1f), 0.6f);
            }
        }

        void Shutters()
        {
            var frame = Aged(Palette.Cream, 0.4f);
            Solid(R(36, 20, 88, 100, 6), frame, true);
            p.Fill(R(44, 28, 72, 84, 3), worn ? new Color(0.4f, 0.42f, 0.4f) : Paint.Linear(new(44, 28), new(116, 112), new Color(0.82f, 0.95f, 1f), new Color(0.45f, 0.7f, 0.95f)));
            p.Line(new(80, 28), new(80, 112), 4, frame);
            var leaf = Aged(new Color(0.25f, 0.5f, 0.45f), 0.5f);
            if (worn)
            {
                // The closed leaves meet at x 80 and together cover the pane exactly, from 44 to
                // 116, so it cannot be seen behind them.
                Solid(R(44, 28, 36, 84, 3), leaf, Grain(leaf, 8));
                Solid(R(80, 28, 36, 84, 3), leaf, Grain(leaf, 8));
                return;
            }
            // The open leaves hang outside the frame, their outer edges set lower, which makes
            // them look turned towards the viewer.
            Solid(Poly(new(36, 20), new(14, 28), new(14, 120), new(36, 120)), leaf, Grain(leaf, 8));
            Solid(Poly(new(124, 20), new(146, 28), new(146, 120), new(124, 120)), leaf, Grain(leaf, 8));
            Solid(R(32, 118, 96, 14, 4), Palette.Wood, Grain(Palette.Wood, 6));
            foreach (var x in new[] { 46f, 66f, 94f, 114f }) Look.Flat(p, Shape.Star(new(x, 114), 7, 3, 5), new Color(1f, 0.45f, 0.55f));
        }

        void Trophies()
        {
            var wood = Aged(new Color(0.45f, 0.28f, 0.18f), 0.4f);
            Solid(R(20, 24, 120, 122, 6), wood, Grain(wood, 12), true);
            p.Fill(R(28, 32, 104, 50, 3), Palette.Darker(wood, 0.45f));
            p.Fill(R(28, 88, 104, 50, 3), Palette.Darker(wood, 0.45f));
            var metal = worn ? new Color(0.5f, 0.48f, 0.42f) : Brass;
            // Each cup is given by the middle of its foot and a scale. The feet stand 6 above the
            // lower edge of their shelf, and the largest cup, at 1.3, rises 39 to y 37, still
            // below the shelf's top at 32.
            foreach (var (x, y, s) in new[] { (48f, 76f, 1f), (80f, 76f, 1.3f), (112f, 76f, 1f), (60f, 132f, 1.1f), (100f, 132f, 0.9f) })
            {
                Solid(Shape.Polygon([new(x - 12 * s, y - 30 * s), new(x + 12 * s, y - 30 * s), new(x + 4 * s, y - 12 * s), new(x + 4 * s, y - 4 * s), new(x + 10 * s, y), new(x - 10 * s, y), new(x - 4 * s, y - 4 * s), new(x - 4 * s, y - 12 * s)]), metal);
                // The shine marks the polished cups; tarnished ones go without it, and a cobweb
                // fills the corner of the upper shelf.
                if (!worn) Look.Gloss(p, new(x - 4 * s, y - 24 * s), new(3 * s, 5 * s));
            }
            if (worn) Cobweb(28, 32);
        }

        void FlightMap()
        {
            var paper = Aged(new Color(0.96f, 0.9f, 0.74f), 0.4f);
            // The worn map lies rolled up on the ground, so its frame is not drawn at all.
            if (worn)
            {
                Solid(R(40, 108, 90, 28, 14), paper, Paint.Fabric(paper, seed, 4), true);
                p.Ring(new(46, 122), 10, 3, Palette.Darker(paper, 0.25f));
                return;
            }
            var frame = new Color(0.55f, 0.36f, 0.2f);
            Solid(R(14, 16, 132, 100, 6), frame, Grain(frame, 8), true);
            p.Fill(R(22, 24, 116, 84, 3), paper);
            p.Fill(Shape.Ellipse(new(48, 84), new(20, 12)), new Color(0.55f, 0.75f, 0.4f));
            p.Fill(Shape.Ellipse(new(110, 44), new(24, 14)), new Color(0.7f, 0.6f, 0.45f));
            // Seven dots run from the green land to the brown one, both ends included. The
            // division must be by 6f, since whole-number division would give 0 for the first six
            // and pile them up at the start.
            for (int i = 0; i < 7; i++) p.Fill(Shape.Circle(Vector2.Lerp(new(52, 80), new(106, 46), i / 6f), 2.2f), new Color(0.85f, 0.25f, 0.22f));
            Flat(Shape.Star(new(106, 46), 7, 3, 5), new Color(0.85f, 0.25f, 0.22f));
        }

        void Stove()
        {
            var iron = Aged(Iron, 0.3f);
            Solid(R(70, 6, 18, 52, 3), iron, true);
            Solid(E(80, 92, 40, 46), iron, true);
            Solid(R(44, 132, 72, 10, 4), iron);
            p.Fill(R(60, 90, 40, 28, 10), worn ? new Color(0.12f, 0.1f, 0.1f) : Paint.Radial(new(80, 108), 28, new Color(1f, 0.9f, 0.4f), new Color(0.95f, 0.35f, 0.1f)));
            // A cold stove has a black opening and rust on its top, and it returns before the
            // fire's glow, the kettle and the steam.
            if (worn) { p.Fill(E(80, 60, 26, 10), new Color(0.55f, 0.35f, 0.2f, 0.5f)); return; }
            // The glow is laid over the iron this time, so that the firelight falls on the stove
            // itself.
            Glow(80, 104, 48, new Color(1f, 0.7f, 0.3f));
            Solid(E(80, 46, 22, 14), new Color(0.85f, 0.3f, 0.25f));
            p.Line(new(100, 40), new(112, 32), 4, new Color(0.85f, 0.3f, 0.25f));
            p.Fill(Shape.Path(Shape.Curve(new(112, 28), new(130, 10), new(120, -4), 8), 4), new Color(1, 1, 1, 0.6f));
        }

        void Pavement()
        {
            var slab = Aged(new Color(0.8f, 0.78f, 0.74f), 0.35f);
            Solid(R(6, 82, 148, 60, 6), slab, Paint.Tiles(slab, Palette.Darker(slab, 0.05f), 24, seed));
            // Cracks, fallen leaves and litter lie on the worn slabs; the planter and its bush
            // appear once the pavement is mended.
            if (worn)
            {
                p.Line(new(30, 90), new(62, 132), 2, Palette.Darker(slab, 0.5f));
                foreach (var (x, y) in new[] { (40f, 104f), (96f, 118f), (126f, 96f) }) Flat(Shape.Star(new(x, y), 10, 5, 5), new Color(0.7f, 0.5f, 0.2f));
                Solid(R(108, 112, 18, 14, 3), new Color(0.85f, 0.85f, 0.8f));
                return;
            }
            Solid(R(110, 52, 36, 40, 6), new Color(0.62f, 0.4f, 0.28f), Gravel(new Color(0.62f, 0.4f, 0.28f), seed));
            Solid(C(128, 44, 18), Leaf, Paint.Grass(Leaf, seed));
        }

        void Awning()
        {
            var wall = new Color(0.92f, 0.86f, 0.74f);
            Solid(R(14, 50, 132, 94, 4), wall, Paint.Tiles(wall, Palette.Darker(wall, 0.04f), 12, seed), true);
            p.Fill(R(28, 76, 60, 52, 3), Paint.Linear(new(28, 76), new(88, 128), new Color(0.82f, 0.95f, 1f), new Color(0.5f, 0.72f, 0.92f)));
            Flat(R(100, 82, 30, 62, 3), new Color(0.45f, 0.28f, 0.2f));
            // The canopy is the part that takes the skin and the wear. The wall, the window and
            // the door look the same in both states.
            var stripe = Aged(Own, 0.5f);
            // The torn canvas has a jagged lower edge, and the scallops below are left out because
            // they need the straight edge at y 70.
            var canvas = worn ? Poly(new(10, 44), new(150, 44), new(140, 64), new(120, 58), new(100, 78), new(60, 60), new(20, 74)) : Poly(new(8, 40), new(152, 40), new(146, 70), new(14, 70));
            Solid(canvas, stripe, new StripePaint(stripe, Palette.Cream, 18));
            // Eight scallops lie 18 apart and reach 9 to both sides, so they just touch. Their
            // colours alternate by their own count, not by the stripes above them.
            if (!worn) for (int i = 0; i < 8; i++) p.Fill(E(18 + i * 18, 70, 9, 5), i % 2 == 0 ? stripe : Palette.Cream);
            Flat(R(36, 90, 14, 12, 6), new Color(0.85f, 0.6f, 0.3f));
            Flat(R(58, 94, 18, 10, 5), new Color(0.9f, 0.75f, 0.45f));
        }

        void Streetlamp()
        {
            var iron = Aged(new Color(0.2f, 0.26f, 0.3f), 0.3f);
            Solid(R(74, 40, 12, 104, 4), iron, true);
            Solid(R(64, 132, 32, 12, 4), iron);
            Solid(Poly(new(62, 40), new(98, 40), new(90, 14), new(70, 14)), iron);
            var glass = worn ? new Color(0.45f, 0.46f, 0.44f) : new Color(1f, 0.92f, 0.6f);
            // The glow covers the iron head and the glass is painted over it, so the lamp looks
            // lit from within; a worn lamp gets dull, cracked glass and no glow.
            if (!worn) Glow(80, 30, 50, new Color(1f, 0.9f, 0.5f));
            p.Fill(Poly(new(68, 36), new(92, 36), new(86, 18), new(74, 18)), glass);
            if (worn) p.Line(new(72, 22), new(88, 34), 1.5f, Color.White);
            Solid(Poly(new(66, 14), new(80, 4), new(94, 14)), iron);
            Solid(C(80, 4, 3), iron);
            p.Line(new(86, 60), new(112, 60), 3, iron);
            Solid(R(104, 60, 16, 18, 4), Aged(new Color(0.3f, 0.55f, 0.35f)), Paint.Grass(Leaf, seed));
        }

        void BusStop()
        {
            var frame = Aged(new Color(0.25f, 0.45f, 0.7f), 0.4f);
            // The pole and its sign stand in both looks. The shelter is missing when worn, and the
            // bench is a plank on the ground.
            Solid(R(134, 20, 8, 124, 3), new Color(0.8f, 0.8f, 0.84f), true);
            Solid(C(138, 22, 14), frame);
            Look.Sign(p, R(132, 16, 12, 10, 2), 0.8f);
            if (worn)
            {
                Solid(R(20, 126, 90, 10, 3), Aged(Palette.Wood), Grain(Aged(Palette.Wood), 5));
                return;
            }
            Solid(R(14, 36, 112, 12, 4), frame, true);
            foreach (var x in new[] { 18f, 114f }) Solid(R(x, 46, 8, 98, 3), frame);
            // The glass is 0.4 opaque and comes before the bench and the timetable, so these stand
            // clearly in front of it.
            p.Fill(R(26, 50, 88, 64, 2), new Color(0.75f, 0.9f, 1f, 0.4f));
            Solid(R(30, 112, 80, 10, 3), Palette.Wood, Grain(Palette.Wood, 5));
            Flat(R(40, 60, 30, 40, 3), new Color(0.98f, 0.85f, 0.4f));
        }

        void CafeTables()
        {
            var cloth = Aged(Own, 0.4f);
            if (worn)
            {
                // Three chairs stacked 14 apart, from y 120 up to 92, with the closed umbrella
                // beside them.
                for (int i = 0; i < 3; i++) Solid(R(50, 120 - i * 14, 60, 10, 3), Aged(Iron), true);
                Solid(R(76, 40, 8, 80, 3), Aged(Palette.Cream));
                return;
            }
            Solid(Poly(new(40, 36), new(80, 10), new(120, 36)), cloth, new StripePaint(cloth, Palette.Cream, 14), true);
            p.Line(new(80, 36), new(80, 110), 4, Iron);
            Solid(E(80, 110, 36, 10), Palette.Cream);
            p.Line(new(80, 120), new(80, 142), 5, Iron);
            foreach (var x in new[] { 28f, 132f })
            {
                Solid(R(x - 12, 104, 24, 8, 3), Iron);
                p.Line(new(x - 10, 112), new(x - 12, 142), 3, Iron);
                p.Line(new(x + 10, 112), new(x + 12, 142), 3, Iron);
                // The chair's back goes on the side away from the table: left of x 80 it leans
                // left, otherwise right.
                p.Line(new(x + (x < 80 ? -12 : 12), 104), new(x + (x < 80 ? -14 : 14), 80), 3, Iron);
            }
            Solid(C(70, 104, 5), Color.White);
            Solid(C(92, 104, 5), Color.White);
        }

        void Pond()
        {
            var stone = Stone;
            Solid(E(80, 104, 70, 34), stone, Gravel(stone, seed), true);
            // Worn water is a murky green with patches, the clean pond runs from light blue at y
            // 80 to deeper blue at 130. The stone rim stays as it is in both.
            p.Fill(E(80, 104, 60, 26), worn ? Paint.Worn(new Color(0.35f, 0.42f, 0.25f), new Color(0.25f, 0.3f, 0.18f), seed, 0.7f) : Paint.Linear(new(0, 80), new(0, 130), new Color(0.55f, 0.82f, 0.98f), new Color(0.25f, 0.55f, 0.85f)));
            if (worn)
            {
                foreach (var (x, y) in new[] { (40f, 86f), (120f, 96f), (60f, 120f) }) Flat(Shape.Star(new(x, y), 12, 4, 6), new Color(0.45f, 0.5f, 0.22f));
                Solid(R(96, 110, 20, 12, 3), new Color(0.55f, 0.5f, 0.45f));
                return;
            }
            foreach (var (x, y) in new[] { (54f, 100f), (104f, 110f), (88f, 92f) })
            {
                // The notch of the lily pad is a wedge from the centre to 12 on the right. It has
                // to reach past the radius of 9 to cut through the rim.
                p.Fill(Shape.Circle(new(x, y), 9).Minus(Shape.Polygon([new(x, y), new(x + 12, y - 4), new(x + 12, y + 4)])), new Color(0.3f, 0.62f, 0.3f));
            }
            Look.Flat(p, Shape.Star(new(90, 90), 6, 3, 5), new Color(1f, 0.75f, 0.85f), 0.6f);
            Solid(E(118, 96, 10, 7), Color.White);
            Flat(Poly(new(126, 94), new(134, 96), new(126, 98)), new Color(1f, 0.65f, 0.2f));
        }

        void ParkBench()
        {
            var slats = Aged(Own, 0.45f);
            var iron = new Color(0.18f, 0.22f, 0.2f);
            foreach (var x in new[] { 20f, 130f })
            {
                Solid(R(x, 60, 10, 84, 4), iron, true);
                // The armrest slopes outwards on both sides, to the left on the left end and to
                // the right on the right.
                p.Line(new(x + 5, 96), new(x + 5 + (x < 80 ? -10 : 10), 110), 5, iron);
            }
            for (int i = 0; i < 3; i++)
            {
                // The broken middle slat is a stump that ends near x 80. The continue keeps the
                // whole slat from being drawn over it.
                if (worn && i == 1) { Solid(Poly(new(24, 72 + i * 14), new(80, 76 + i * 14), new(78, 84 + i * 14), new(26, 82 + i * 14)), slats, Grain(slats, 6)); continue; }
                Solid(R(16, 62 + i * 14, 128, 10, 3), slats, Grain(slats, 6));
            }
            Solid(R(12, 108, 136, 12, 3), slats, Grain(slats, 6));
            if (!worn) { Solid(R(70, 66, 20, 8, 2), Brass); }
        }

        void Bandstand()
        {
            var wood = Aged(Palette.Cream, 0.45f);
            Solid(E(80, 132, 70, 14), Aged(Stone, 0.3f), Gravel(Stone, seed), true);
            // Worn, the stage is a bare floor with loose boards on it, so posts, railing and roof
            // are left out.
            if (worn)
            {
                foreach (var (x, y, a) in new[] { (40f, 118f, 0.2f), (84f, 124f, -0.3f), (120f, 116f, 0.6f) })
                    p.Line(new(x - 22 * MathF.Cos(a), y - 22 * MathF.Sin(a)), new(x + 22 * MathF.Cos(a), y + 22 * MathF.Sin(a)), 8, Aged(Palette.Wood));
                return;
            }
            foreach (var x in new[] { 20f, 52f, 108f, 140f }) Solid(R(x - 4, 52, 8, 80, 3), wood);
            p.Line(new(20, 108), new(140, 108), 4, wood);
            for (int i = 0; i < 9; i++) p.Line(new(24 + i * 14, 108), new(24 + i * 14, 124), 2, wood);
            var roof = new Color(0.3f, 0.55f, 0.45f);
            // The roof comes after the posts, whose tops at y 52 disappear under its lower edge at
            // 56.
            Solid(Poly(new(6, 56), new(80, 12), new(154, 56)), roof, new StripePaint(roof, Palette.Lighter(roof, 0.2f), 16));
            Solid(C(80, 12, 6), Brass);
            // Seven scallops 22 apart, each reaching 11 to both sides, close the edge without gaps
            // from x 3 to 157.
            for (int i = 0; i < 7; i++) p.Fill(E(14 + i * 22, 57, 11, 5), i % 2 == 0 ? roof : Palette.Cream);
        }

        void Statue()
        {
            var stone = Stone;
            Solid(R(40, 96, 80, 48, 4), stone, Gravel(stone, seed), true);
            Solid(R(34, 88, 92, 12, 3), Palette.Lighter(stone, 0.1f), Gravel(stone, seed + 1));
            // The plinth is the same in both looks. Before its task the statue stays under a red
            // sheet tied with a cord, so the bronze is not drawn.
            if (worn)
            {
                var sheet = new Color(0.85f, 0.2f, 0.28f);
                Solid(Poly(new(48, 90), new(60, 26), new(80, 14), new(104, 28), new(114, 90)), sheet, Paint.Fabric(sheet, seed, 4));
                p.Line(new(56, 80), new(108, 80), 4, Brass);
                return;
            }
            var bronze = new Color(0.72f, 0.5f, 0.28f);
            // The rod is laid first, so the bronze plane with its wing, propeller and tail seems
            // to rest on it above the plinth.
            p.Line(new(80, 88), new(80, 62), 6, bronze);
            Solid(R(38, 44, 84, 10, 4), bronze);
            Solid(Poly(new(52, 52), new(114, 48), new(124, 58), new(114, 68), new(52, 64)), bronze);
            Solid(R(120, 36, 6, 40, 3), bronze);
            Solid(Poly(new(52, 54), new(42, 40), new(50, 40), new(58, 54)), bronze);
            Look.Gloss(p, new(86, 52), new(10, 3), 0.5f);
            Flat(R(58, 110, 44, 16, 3), Brass);
        }
    }

    /// <summary>Broad stripes across, for awnings, umbrellas and roofs.</summary>
    sealed class StripePaint(Color a, Color b, float width) : Paint
    {
        /// <summary>
        /// Stripes depend on x alone and start at the canvas edge, not at the shape's. With a width
        /// of 18, x 20 falls in stripe 1 and takes the second colour. Floor matters left of zero:
        /// -5 gives stripe -1 and the second colour, where a plain cast would give 0 and a first
        /// stripe of double width. The width must not be zero.
        /// </summary>
        public override Color At(Vector2 point) => ((int)MathF.Floor(point.X / width) & 1) == 0 ? a : b;
    }
}
