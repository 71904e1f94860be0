/*
 * Paints the story backdrops of eight places, from the misty cove to the town park, in fixed scene
 * coordinates. WorldPlaces pairs a place's name with the method that paints it and with a second
 * painter for the post at the divider. A scene method gets a Painter and a Stage and works from
 * back to front, since later strokes cover earlier ones: sky or wall, then ground, then the
 * standing pieces. The Stage's tasks decide the looks, asked either through DecorLook or directly
 * with stage.Has. Task and decor names are plain strings, so the compiler doesn't catch a misspelt
 * one.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class DialogueArt
{
    /// <summary>
    /// The Island's and Downtown's places, each built from the map's own pieces in the looks its tasks give them:
    /// the misty cove with the boat, the sand castle and the shell gate; the hangar with the plane in its open doors;
    /// the beach cabin with its porthole, hammock and lanterns; the lighthouse cliff over the sea; the town square
    /// before the town hall; Ruzarer's cottage parlour; Main Street's shop fronts; the town park with its bandstand.
    /// </summary>
    IEnumerable<Place> WorldPlaces() =>
    [
        new("Cove", Cove, PalmPost),
        new("Hangar", Hangar, p => Post(p, new Color(0.55f, 0.6f, 0.66f), Paint.Lit(new(RightFrom, 0), new(DividerWidth, SceneHeight), new Color(0.55f, 0.6f, 0.66f)), 60, 400, 740)),
        new("Cabin", Cabin, p => WoodPost(p, new Color(0.74f, 0.56f, 0.36f), 64, 90, 640)),
        new("Cliff", Cliff, p => WoodPost(p, new Color(0.6f, 0.5f, 0.4f), 65, 300, 330)),
        new("Square", Square, LampPost),
        new("Cottage", Cottage, p => WoodPost(p, new Color(0.55f, 0.38f, 0.24f), 66, 40, 600)),
        new("Street", Street, LampPost),
        new("Park", Park, BirchPost),
    ];

    /// <summary>
    /// Square hands this height to both Sky and Ground so that they meet on one line. The other
    /// outdoor scenes carry their own numbers, so changing it doesn't move them.
    /// </summary>
    const float WorldHorizon = 440;

    /// <summary>
    /// The bands overlap so that no bare strip shows between them: the sky is given 400 but the sea
    /// starts at 380, and the sea is given 540 but the sand starts at 520.
    /// </summary>
    void Cove(Painter p, Stage stage)
    {
        Sky(p, new Color(0.7f, 0.84f, 0.94f), new Color(0.93f, 0.95f, 0.96f), 400);
        Sea(p, 380, 540, new Color(0.36f, 0.78f, 0.86f), new Color(0.55f, 0.78f, 0.88f), 41);
        Ground(p, 520, Paint.Linear(new(0, 520), new(0, SceneHeight), new Color(0.97f, 0.88f, 0.66f), new Color(0.9f, 0.78f, 0.55f)));
        // The pale line along the water's edge starts and ends 10 units outside the picture, so
        // the ends of the stroke stay out of view.
        p.Fill(Shape.Path(Shape.Curve(new(-10, 528), new(SceneWidth / 2f, 508), new(SceneWidth + 10, 532)), 10), Color.White.WithAlpha(0.7f));
        // These clouds hang low and come after the sea, so they veil it as mist: the one at height
        // 340 with radius 90 reaches to about 430, below the sea's top at 380.
        foreach (var (x, y, r) in new[] { (200f, 360f, 70f), (700f, 340f, 90f), (1400f, 350f, 80f), (1900f, 370f, 60f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.55f));
        Gulls(p, new(380, 160), new(440, 130), new(1500, 190), new(1560, 170));
        // The boat's look hangs on T_AtticSailToIsland, while the cove's other decor follows
        // T_IMEntrance tasks.
        Stand(p, DecorLook(stage, "IMEntranceSailboat", "T_AtticSailToIsland"), new(560, 520), 1.6f);
        Stand(p, DecorLook(stage, "IMEntranceMistLantern", "T_IMEntranceInvestigateMysteriousFigure"), new(170, 640), 1.8f);
        Stand(p, DecorLook(stage, "IMEntranceFishingHut", "T_IMEntranceGreetRudovevo"), new(320, 600), 1.5f);
        Stand(p, DecorLook(stage, "IMEntranceSandCastle", "T_IMEntranceExamineSandCastle"), new(700, 720), 2.2f);
        // The path widens from 170 at height 560 to 420 just past the bottom edge, which gives it
        // depth. Its far end is centred on x 1335, (1250 + 1420) / 2, where the shell gate stands,
        // so move the two together.
        var path = Shape.Polygon([new(1250, 560), new(1420, 560), new(1520, SceneHeight + 10), new(1100, SceneHeight + 10)]);
        p.Fill(path, stage.Has("T_IMEntranceCleanHollinEntrance") ? Paint.Tiles(new Color(0.96f, 0.92f, 0.84f), new Color(0.9f, 0.84f, 0.74f), 38, 42)
            : Paint.Worn(new Color(0.88f, 0.8f, 0.62f), new Color(0.5f, 0.55f, 0.35f), 43, 0.7f));
        Stand(p, DecorLook(stage, "IMEntranceShellGate", "T_IMEntranceEnterGate"), new(1335, 580), 2.6f);
        Stand(p, DecorLook(stage, "IMEntranceSignpost", "T_IMEntranceFollowRuzarer"), new(1700, 660), 2f);
        Stand(p, "Map/Palm", new(1960, 640), 2.2f);
    }

    /// <summary>
    /// The view outside is clipped with Within(door), so grass and runway can't spill past the
    /// rounded opening onto the planks. The opening reaches down to 620 and the floor starts at
    /// 600, so the floor, laid later, hides the bottom edge of the opening and its frame.
    /// </summary>
    void Hangar(Painter p, Stage stage)
    {
        var planks = new Color(0.58f, 0.4f, 0.26f);
        p.Rect(new(-10, -10), new(SceneWidth + 20, 600), Paint.Wood(planks, 12, 40, vertical: true));
        var door = Shape.RoundedRect(new(170, 60), new(620, 560), 30);
        p.Fill(door, Paint.Linear(new(0, 60), new(0, 420), new Color(0.62f, 0.84f, 0.98f), new Color(0.9f, 0.96f, 1f)));
        p.Fill(Shape.Rect(new(170, 420), new(620, 200)).Within(door), Paint.Grass(new Color(0.48f, 0.74f, 0.32f), 13));
        // The runway narrows from 120 at height 620 to 40 at height 420, both ends centred on x
        // 480, the same x the plane stands at.
        var runway = Shape.Polygon([new(420, 620), new(540, 620), new(500, 420), new(460, 420)]).Within(door);
        p.Fill(runway, stage.Has("T_IRuzarersRoomClearRunway") ? new Color(0.86f, 0.78f, 0.56f) : Paint.Worn(new Color(0.7f, 0.64f, 0.5f), new Color(0.4f, 0.45f, 0.3f), 14, 0.8f));
        // The plane's furthest stage is tested first, because a stage may hold several of these
        // tasks at once. With GatherParts1 and GatherParts2 but not GatherParts3 the result is
        // Stage2; testing GatherParts1 first would stick at Stage1. With none of them the Worn
        // look is used.
        string plane = stage.Has("T_IRuzarersRoomGatherParts3") ? "Map/Decor/IRuzarersRoomPlane/0" : stage.Has("T_IRuzarersRoomGatherParts2") ? "Map/Decor/IRuzarersRoomPlane/Stage2"
            : stage.Has("T_IRuzarersRoomGatherParts1") ? "Map/Decor/IRuzarersRoomPlane/Stage1" : "Map/Decor/IRuzarersRoomPlane/Worn";
        Stand(p, plane, new(480, 600), 2.6f);
        // The frame comes after the plane, so where the two meet the plane appears to stand behind
        // it, outside the wall.
        p.Outline(door, 16, Palette.Darker(planks, 0.35f));
        Ground(p, 600, Paint.Wood(Palette.Darker(planks, 0.1f), 14, 34));
        // The same crates are drawn here and again at x 1850 under one task, so both piles change
        // together.
        Stand(p, DecorLook(stage, "IRuzarersRoomCrates", "T_IRuzarersRoomCleanRoom"), new(790, 760), 1.9f);
        Pegboard(p, new(1250, 110));
        Stand(p, DecorLook(stage, "IRuzarersRoomWorkbench", "T_IRuzarersRoomFixWorkbench"), new(1450, 700), 2.4f);
        Stand(p, DecorLook(stage, "IRuzarersRoomCrates", "T_IRuzarersRoomCleanRoom"), new(1850, 720), 2f);
    }

    /// <summary>A board of tools on the wall: a spanner, a hammer and a saw on their pegs.</summary>
    static void Pegboard(Painter p, Vector2 at)
    {
        // The tools are placed by offsets from the board's corner, so the whole group moves with
        // it. They have to stay within its 380 × 220; the saw reaches furthest right, to 340.
        var board = new Color(0.8f, 0.66f, 0.46f);
        Look.Solid(p, Shape.RoundedRect(at, new(380, 220), 10), board, 1.2f);
        var steel = new Color(0.7f, 0.74f, 0.78f);
        Look.Flat(p, Shape.Line(at + new Vector2(60, 40), at + new Vector2(60, 180), 14), steel);
        Look.Flat(p, Shape.Ring(at + new Vector2(60, 36), 16, 8), steel);
        Look.Flat(p, Shape.Line(at + new Vector2(170, 60), at + new Vector2(170, 190), 12), Palette.Wood);
        Look.Flat(p, Shape.RoundedRect(at + new Vector2(140, 40), new(60, 28), 6), steel);
        Look.Flat(p, Shape.Polygon([at + new Vector2(250, 50), at + new Vector2(340, 70), at + new Vector2(340, 110), at + new Vector2(250, 90)]), steel);
    }

    void Cabin(Painter p, Stage stage)
    {
        var wall = new Color(0.86f, 0.72f, 0.54f);
        p.Rect(new(-10, -10), new(SceneWidth + 20, 600), Paint.Wood(wall, 21, 46, vertical: true));
        // The sky's gradient runs from 120 to 400, the top and bottom of this circle (260 ± 140).
        // The sea below it is a plain rectangle that gets its round edge from Within(porthole).
        var porthole = Shape.Circle(new(520, 260), 140);
        p.Fill(porthole, Paint.Linear(new(0, 120), new(0, 400), new Color(0.64f, 0.86f, 0.98f), new Color(0.94f, 0.97f, 1f)));
        p.Fill(Shape.Rect(new(380, 300), new(280, 120)).Within(porthole), Paint.Linear(new(0, 300), new(0, 400), new Color(0.36f, 0.7f, 0.86f), new Color(0.2f, 0.5f, 0.78f)));
        // The sun isn't clipped to the porthole. It fits because its centre lies about 86 from the
        // porthole's and its radius adds 28, which makes 114 against 140.
        p.Circle(new(590, 210), 28, new Color(1f, 0.92f, 0.6f));
        Look.Solid(p, Shape.Ring(new(520, 260), 146, 20), new Color(0.8f, 0.6f, 0.3f));
        Ground(p, 600, Paint.Wood(Palette.Darker(wall, 0.2f), 22, 30));
        Stand(p, DecorLook(stage, "IPlayersBedroomHammock", "T_IPlayersBedroomHangHammock"), new(560, 700), 2.8f);
        Stand(p, DecorLook(stage, "IPlayersBedroomLanterns", "T_IPlayersBedroomLightLanterns"), new(1500, 330), 2.6f);
        // The glow shares its task with the lanterns, so it appears as their look changes. Its
        // colour fades to zero alpha at radius 200, the circle's own radius, which leaves no
        // visible rim.
        if (stage.Has("T_IPlayersBedroomLightLanterns")) p.Circle(new(1500, 260), 200, Paint.Radial(new(1500, 260), 200, new Color(1f, 0.85f, 0.5f, 0.35f), new Color(1f, 0.85f, 0.5f, 0)));
        Stand(p, DecorLook(stage, "IPlayersBedroomMat", "T_IPlayersBedroomSweepHut"), new(1500, 800), 2f);
        // Sweeping the hut both changes the mat and removes these leaves, which are drawn last so
        // that they lie over it.
        if (!stage.Has("T_IPlayersBedroomSweepHut")) Leaves(p, new(1150, 640), new(800, 200), 60, 23);
    }

    void Cliff(Painter p, Stage stage)
    {
        Sky(p, new Color(0.98f, 0.76f, 0.58f), new Color(0.99f, 0.9f, 0.78f), 460);
        // The sea is painted down to the bottom of the scene because the cliff's top edge is
        // uneven, between 500 and 530. Whatever that edge leaves open shows water.
        Sea(p, 440, SceneHeight, new Color(0.16f, 0.46f, 0.78f), new Color(0.5f, 0.66f, 0.82f), 44);
        p.Circle(new(1650, 200), 64, new Color(1f, 0.9f, 0.6f, 0.9f));
        var cliff = Shape.Polygon([new(-10, 520), new(500, 500), new(1000, 530), new(1500, 505), new(SceneWidth + 10, 520), new(SceneWidth + 10, SceneHeight + 10), new(-10, SceneHeight + 10)]);
        p.Fill(cliff, Paint.Grass(new Color(0.46f, 0.72f, 0.32f), 17));
        p.Fill(Shape.Polygon([new(-10, 760), new(SceneWidth + 10, 790), new(SceneWidth + 10, SceneHeight + 10), new(-10, SceneHeight + 10)]), Paint.Tiles(new Color(0.62f, 0.6f, 0.58f), new Color(0.56f, 0.54f, 0.52f), 48, 5));
        Stand(p, DecorLook(stage, "ILighthouseTower", "T_ILighthouseFixLamp"), new(500, 620), 3.4f);
        Stand(p, "Map/Rock", new(820, 700), 1.4f);
        Stand(p, DecorLook(stage, "ILighthouseFlag", "T_ILighthouseRaiseFlag"), new(1450, 640), 2.6f);
        Stand(p, "Map/Rock", new(1850, 720), 1.6f);
        Gulls(p, new(760, 180), new(810, 150), new(1300, 260));
    }

    void Square(Painter p, Stage stage)
    {
        Sky(p, new Color(0.64f, 0.84f, 0.98f), new Color(0.95f, 0.97f, 1f), WorldHorizon);
        foreach (var (x, y, r) in new[] { (180f, 160f, 50f), (760f, 110f, 60f), (1600f, 130f, 54f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.85f));
        Ground(p, WorldHorizon, Paint.Tiles(new Color(0.76f, 0.72f, 0.66f), new Color(0.7f, 0.66f, 0.6f), 40, 23));
        Stand(p, DecorLook(stage, "DMayorsOfficeClockTower", "T_DMayorsOfficeP1FixClockTower"), new(280, 640), 3.4f);
        Stand(p, DecorLook(stage, "DMayorsOfficeTownHallSteps", "T_DMayorsOfficeP1MeetTheMayor"), new(700, 620), 3f);
        Stand(p, DecorLook(stage, "DMayorsOfficeWelcomeSign", "T_DMayorsOfficeP1NewWelcomeSign"), new(1300, 660), 2.4f);
        Stand(p, DecorLook(stage, "DMayorsOfficeFlowerbeds", "T_DMayorsOfficeP1PlantFlowerbeds"), new(1620, 720), 2.2f);
        // The windsock follows a task of Ruzarer's cottage, unlike the square's other pieces,
        // which follow the mayor's office.
        Stand(p, DecorLook(stage, "DMayorsOfficeWindsock", "T_DRuzarersCottageP1TraveltoDowntown"), new(1900, 640), 2.4f);
    }

    void Cottage(Painter p, Stage stage)
    {
        // The wall is stacked without gaps: the rail covers 470 to 488, the panelling 488 to 600,
        // and the floor starts at 600. Shifting one of these means shifting its neighbours.
        p.Rect(new(-10, -10), new(SceneWidth + 20, 600), Paint.Wallpaper(new Color(0.9f, 0.8f, 0.62f), new Color(0.56f, 0.64f, 0.42f), 31, 36));
        Look.Flat(p, Shape.Rect(new(-10, 470), new(SceneWidth + 20, 18)), Palette.Wood);
        p.Rect(new(-10, 488), new(SceneWidth + 20, 112), Paint.Wood(new Color(0.55f, 0.38f, 0.24f), 32, 28, vertical: true));
        Ground(p, 600, Paint.Wood(new Color(0.5f, 0.34f, 0.2f), 33, 36));
        Stand(p, DecorLook(stage, "DRuzarersCottageShutters", "T_DRuzarersCottageP1OpenShutters"), new(560, 520), 2.8f);
        Stand(p, DecorLook(stage, "DRuzarersCottageFlightMap", "T_DRuzarersCottageP1HangMap"), new(180, 380), 1.8f);
        Stand(p, DecorLook(stage, "DRuzarersCottageTrophies", "T_DRuzarersCottageP1PolishTrophies"), new(1300, 460), 2f);
        Stand(p, DecorLook(stage, "DRuzarersCottageStove", "T_DRuzarersCottageP1LightStove"), new(1700, 740), 2.6f);
    }

    void Street(Painter p, Stage stage)
    {
        Sky(p, new Color(0.66f, 0.84f, 0.98f), new Color(0.95f, 0.97f, 1f), 160);
        var brick = new Color(0.74f, 0.42f, 0.32f);
        p.Rect(new(-10, 60), new(SceneWidth + 20, 560), Paint.Tiles(brick, Palette.Darker(brick, 0.06f), 22, 29));
        // This ledge spans 46 to 68 and so covers the top edge of the bricks at 60, leaving a
        // narrow strip of sky above.
        Look.Flat(p, Shape.Rect(new(-10, 46), new(SceneWidth + 20, 22)), Palette.Cream);
        foreach (var x in new[] { 120f, 560f, 1200f, 1640f })
        {
            Look.Solid(p, Shape.RoundedRect(new(x, 130), new(240, 230), 8), Palette.Cream, 1, false);
            // The pane is inset by 16 on each side of its frame: 240 - 32 = 208 wide and 230 - 32
            // = 198 high. The bar after it stands at x + 120, the middle of the frame.
            p.Fill(Shape.RoundedRect(new(x + 16, 146), new(208, 198), 4), Paint.Linear(new(x, 146), new(x + 208, 344), new Color(0.82f, 0.94f, 1f), new Color(0.5f, 0.72f, 0.92f)));
            p.Line(new(x + 120, 146), new(x + 120, 344), 6, Palette.Cream);
        }
        var pavement = Paint.Tiles(new Color(0.8f, 0.78f, 0.74f), new Color(0.74f, 0.72f, 0.68f), 46, 37);
        // Until the pavement is swept, the same tiles are wrapped in a worn paint and leaves are
        // strewn over the finished scene; one task clears both.
        Ground(p, 600, stage.Has("T_DMainStreetP1SweepPavement") ? pavement : Paint.Worn(pavement, new Color(0.45f, 0.42f, 0.36f), 38, 0.6f));
        Stand(p, DecorLook(stage, "DMainStreetAwning", "T_DMainStreetP1FixAwning"), new(430, 480), 3f);
        Stand(p, DecorLook(stage, "DMainStreetCafeTables", "T_DMainStreetP1CafeTables"), new(720, 760), 2f);
        Stand(p, DecorLook(stage, "DMainStreetBusStop", "T_DMainStreetP1BusStop"), new(1380, 680), 2.4f);
        Stand(p, DecorLook(stage, "DMainStreetStreetlamps", "T_DMainStreetP1Streetlamps"), new(1850, 660), 2.8f);
        if (!stage.Has("T_DMainStreetP1SweepPavement")) Leaves(p, new(100, 640), new(1800, 200), 80, 39);
    }

    void Park(Painter p, Stage stage)
    {
        Sky(p, new Color(0.6f, 0.83f, 0.98f), new Color(0.94f, 0.97f, 1f), 480);
        foreach (var (x, y, r) in new[] { (260f, 180f, 56f), (820f, 130f, 48f), (1600f, 160f, 52f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.85f));
        Ground(p, 450, Paint.Grass(new Color(0.45f, 0.72f, 0.34f), 47));
        // The trees stand at height 500, just below the ground's edge at 450, and are drawn before
        // the park's decor so that they stay behind it.
        foreach (var (x, k) in new[] { (60f, 1.4f), (640f, 1.2f), (1250f, 1.3f), (2000f, 1.5f) }) Stand(p, "Map/Tree", new(x, 500), k);
        Stand(p, DecorLook(stage, "DTownParkStatue", "T_DTownParkP1UnveilStatue"), new(330, 640), 2.4f);
        Stand(p, DecorLook(stage, "DTownParkPond", "T_DTownParkP1CleanPond"), new(680, 800), 2.4f);
        Stand(p, DecorLook(stage, "DTownParkBandstand", "T_DTownParkP1Bandstand"), new(1500, 640), 3f);
        Stand(p, DecorLook(stage, "DTownParkBenches", "T_DTownParkP1FixBenches"), new(1880, 780), 2f);
    }

    // ---- posts over the join of the outdoor places ----

    /// <summary>A palm's ringed trunk in the foreground, its fronds off the top of the picture.</summary>
    static void PalmPost(Painter p)
    {
        var bark = new Color(0.66f, 0.5f, 0.32f);
        Post(p, bark, Paint.Wood(bark, 67, 10, vertical: true));
        // The rings must follow Post, which would otherwise paint over them. Each one spans the
        // divider's full width and sags in the middle, its control point lying 14 below the ends.
        for (float y = 20; y < SceneHeight; y += 44)
            p.Fill(Shape.Path(Shape.Curve(new(RightFrom, y), new(RightFrom + DividerWidth / 2f, y + 14), new(RightFrom + DividerWidth, y)), 4), Palette.Darker(bark, 0.3f));
    }

    /// <summary>An iron street lamp's pole in the foreground, dark green with its collars.</summary>
    static void LampPost(Painter p)
    {
        var iron = new Color(0.2f, 0.38f, 0.3f);
        Post(p, iron, Paint.Lit(new(RightFrom, 0), new(DividerWidth, SceneHeight), iron), 150, 640);
    }

    /// <summary>A birch's white trunk in the foreground, marked with its dark bands.</summary>
    static void BirchPost(Painter p)
    {
        var bark = new Color(0.94f, 0.93f, 0.9f);
        Post(p, bark, Paint.Lit(new(RightFrom, 0), new(DividerWidth, SceneHeight), bark));
        for (int i = 0; i < 14; i++)
        {
            // The second argument 1, 2 or 3 draws separate noise for height, width and sideways
            // position. The width is needed first: the position scales DividerWidth - w - 16, so
            // noise from 0 to 1 keeps a margin of 8 on both sides of the trunk.
            float y = 30 + i * 60 + Noise.Lattice(i, 1, 68) * 20, w = 20 + Noise.Lattice(i, 2, 68) * 40;
            p.Fill(Shape.RoundedRect(new(RightFrom + 8 + Noise.Lattice(i, 3, 68) * (DividerWidth - w - 16), y), new(w, 6), 3), new Color(0.2f, 0.2f, 0.22f));
        }
    }
}
