using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The task pictures "Art/AbResources/KelUI/TaskIcons/{area}/{task}" (128 × 128): the object the task works on, in
/// the look the map gives it once the task is done (a neighbour to meet shows their portrait), on a card in its map's
/// colour (the House's warm cream, the Island's sea green, Downtown's brick), with the task's deed in a medal at the
/// bottom right (a broom to clean, a hammer to mend, a flame to light, a magnifier to look for). A task not in the
/// table has no picture.
/// </summary>
public sealed partial class TaskIconArt
{
    public const string Root = "Art/AbResources/KelUI/TaskIcons/";

    /// <summary>One task's picture: its area folder, what stands on the card and the deed in the medal.</summary>
    readonly record struct Entry(string Area, string Subject, string Deed);

    enum Map { House, Island, Downtown }

    static readonly (Map Map, string Task, Entry Entry)[] Tasks =
    [
        (Map.House, "T_EntranceCleanPath", new("Entrance", "Map/Decor/EntrancePath/0", "Broom")),
        (Map.House, "T_EntranceFixGate", new("Entrance", "Map/Decor/EntranceGate/Stage1", "Hammer")),
        (Map.House, "T_EntrancePaintGate", new("Entrance", "Map/Decor/EntranceGate/0", "Brush")),
        (Map.House, "T_EntrancePlantFlowers", new("Entrance", "Map/Decor/EntranceFlowers/0", "Sprout")),
        (Map.House, "T_EntranceFixMailbox", new("Entrance", "Map/Decor/EntranceMailbox/0", "Hammer")),
        (Map.House, "T_EntranceMeettheNeighbors", new("Entrance", "Character/C2/Portrait", "Life")),
        (Map.House, "T_LivingRoomCleanFloor", new("LivingRoom", "Map/Decor/LivingRoomFloor/0", "Broom")),
        (Map.House, "T_LivingRoomDustShelves", new("LivingRoom", "Map/Decor/LivingRoomShelf/0", "Sparkle")),
        (Map.House, "T_LivingRoomFixSofa", new("LivingRoom", "Map/Decor/LivingRoomSofa/0", "Hammer")),
        (Map.House, "T_LivingRoomPaintWalls", new("LivingRoom", "Map/Decor/LivingRoomWallpaper/0", "Brush")),
        (Map.House, "T_LivingRoomHangCurtains", new("LivingRoom", "Map/Decor/LivingRoomCurtains/Stage1", "Nail")),
        (Map.House, "T_LivingRoomLayRug", new("LivingRoom", "Map/Decor/LivingRoomRug/0", "Sparkle")),
        (Map.House, "T_LivingRoomLightFireplace", new("LivingRoom", "Map/Decor/LivingRoomFireplace/0", "Flame")),
        (Map.House, "T_BedroomCleanWishtree", new("Bedroom", "Map/Decor/BedroomWishtree/1", "Water")),
        (Map.House, "T_BedroomOpenWindows", new("Bedroom", "Map/Decor/BedroomWindow/0", "Arrow")),
        (Map.House, "T_BedroomMakeBed", new("Bedroom", "Map/Decor/BedroomBed/0", "Check")),
        (Map.House, "T_BedroomFixWardrobe", new("Bedroom", "Map/Decor/BedroomWardrobe/0", "Hammer")),
        (Map.House, "T_BedroomHangPainting", new("Bedroom", "Map/Decor/BedroomPainting/0", "Nail")),
        (Map.Island, "T_AtticSailToIsland", new("IMEntrance", "Map/Decor/IMEntranceSailboat/0", "Anchor")),
        (Map.Island, "T_IMEntranceExamineSandCastle", new("IMEntrance", "Map/Decor/IMEntranceSandCastle/1", "Search")),
        (Map.Island, "T_IMEntranceInvestigateMysteriousFigure", new("IMEntrance", "Map/Decor/IMEntranceMistLantern/0", "Search")),
        (Map.Island, "T_IMEntranceGreetRudovevo", new("IMEntrance", "Character/C5/Portrait", "Life")),
        (Map.Island, "T_IMEntranceCleanHollinEntrance", new("IMEntrance", "Map/Decor/IMEntrancePath/0", "Broom")),
        (Map.Island, "T_IMEntranceFollowRuzarer", new("IMEntrance", "Map/Decor/IMEntranceSignpost/0", "Arrow")),
        (Map.Island, "T_IMEntranceEnterGate", new("IMEntrance", "Map/Decor/IMEntranceShellGate/0", "Key")),
        (Map.Island, "T_IRuzarersRoomCleanRoom", new("IRuzarersRoom", "Map/Decor/IRuzarersRoomCrates/0", "Broom")),
        (Map.Island, "T_IRuzarersRoomFixWorkbench", new("IRuzarersRoom", "Map/Decor/IRuzarersRoomWorkbench/0", "Hammer")),
        (Map.Island, "T_IRuzarersRoomClearRunway", new("IRuzarersRoom", "Map/Decor/IRuzarersRoomRunway/0", "Sparkle")),
        (Map.Island, "T_IRuzarersRoomGatherParts1", new("IRuzarersRoom", "Map/Decor/IRuzarersRoomPlane/Stage1", "Search")),
        (Map.Island, "T_IRuzarersRoomGatherParts2", new("IRuzarersRoom", "Map/Decor/IRuzarersRoomPlane/Stage2", "Search")),
        (Map.Island, "T_IRuzarersRoomGatherParts3", new("IRuzarersRoom", "Map/Decor/IRuzarersRoomPlane/0", "Hammer")),
        (Map.Island, "T_IPlayersBedroomSweepHut", new("IPlayersBedroom", "Map/Decor/IPlayersBedroomMat/0", "Broom")),
        (Map.Island, "T_IPlayersBedroomHangHammock", new("IPlayersBedroom", "Map/Decor/IPlayersBedroomHammock/0", "Nail")),
        (Map.Island, "T_IPlayersBedroomLightLanterns", new("IPlayersBedroom", "Map/Decor/IPlayersBedroomLanterns/0", "Flame")),
        (Map.Island, "T_ILighthouseFixLamp", new("ILighthouse", "Map/Decor/ILighthouseTower/0", "Hammer")),
        (Map.Island, "T_ILighthouseRaiseFlag", new("ILighthouse", "Map/Decor/ILighthouseFlag/0", "Star")),
        (Map.Downtown, "T_DRuzarersCottageP1TraveltoDowntown", new("DMayorsOffice", "Map/Decor/DMayorsOfficeWindsock/0", "Plane")),
        (Map.Downtown, "T_DMayorsOfficeP1NewWelcomeSign", new("DMayorsOffice", "Map/Decor/DMayorsOfficeWelcomeSign/1", "Hammer")),
        (Map.Downtown, "T_DMayorsOfficeP1MeetTheMayor", new("DMayorsOffice", "Character/C14/Portrait", "Life")),
        (Map.Downtown, "T_DMayorsOfficeP1FixClockTower", new("DMayorsOffice", "Map/Decor/DMayorsOfficeClockTower/0", "Clock")),
        (Map.Downtown, "T_DMayorsOfficeP1PlantFlowerbeds", new("DMayorsOffice", "Map/Decor/DMayorsOfficeFlowerbeds/0", "Sprout")),
        (Map.Downtown, "T_DRuzarersCottageP1OpenShutters", new("DRuzarersCottage", "Map/Decor/DRuzarersCottageShutters/0", "Key")),
        (Map.Downtown, "T_DRuzarersCottageP1PolishTrophies", new("DRuzarersCottage", "Map/Decor/DRuzarersCottageTrophies/0", "Sparkle")),
        (Map.Downtown, "T_DRuzarersCottageP1HangMap", new("DRuzarersCottage", "Map/Decor/DRuzarersCottageFlightMap/0", "Nail")),
        (Map.Downtown, "T_DRuzarersCottageP1LightStove", new("DRuzarersCottage", "Map/Decor/DRuzarersCottageStove/0", "Flame")),
        (Map.Downtown, "T_DMainStreetP1SweepPavement", new("DMainStreet", "Map/Decor/DMainStreetPavement/0", "Broom")),
        (Map.Downtown, "T_DMainStreetP1FixAwning", new("DMainStreet", "Map/Decor/DMainStreetAwning/0", "Hammer")),
        (Map.Downtown, "T_DMainStreetP1Streetlamps", new("DMainStreet", "Map/Decor/DMainStreetStreetlamps/0", "Flame")),
        (Map.Downtown, "T_DMainStreetP1BusStop", new("DMainStreet", "Map/Decor/DMainStreetBusStop/0", "Hammer")),
        (Map.Downtown, "T_DMainStreetP1CafeTables", new("DMainStreet", "Map/Decor/DMainStreetCafeTables/0", "Check")),
        (Map.Downtown, "T_DTownParkP1CleanPond", new("DTownPark", "Map/Decor/DTownParkPond/0", "Water")),
        (Map.Downtown, "T_DTownParkP1FixBenches", new("DTownPark", "Map/Decor/DTownParkBenches/0", "Hammer")),
        (Map.Downtown, "T_DTownParkP1Bandstand", new("DTownPark", "Map/Decor/DTownParkBandstand/0", "Music")),
        (Map.Downtown, "T_DTownParkP1UnveilStatue", new("DTownPark", "Map/Decor/DTownParkStatue/0", "Star")),
    ];

    static readonly Dictionary<string, (Map Map, Entry Entry)> ByTask = Tasks.ToDictionary(t => t.Task, t => (t.Map, t.Entry), StringComparer.Ordinal);

    /// <summary>The tasks of an area in the table's order.</summary>
    internal static string[] TasksOf(string area) => [.. Tasks.Where(t => t.Entry.Area == area).Select(t => t.Task)];

    /// <summary>What a task's picture shows: the look its object has once the task is done; none for a task the table does not hold.</summary>
    public static string? SubjectOf(string task) => ByTask.TryGetValue(task, out var known) ? known.Entry.Subject : null;

    readonly MapArt map = new();
    readonly CharacterArt characters = new();
    readonly UiArt ui = new();

    /// <summary>The picture name of every task the table draws.</summary>
    public static IEnumerable<string> Names => Tasks.Select(t => $"{Root}{t.Entry.Area}/{t.Task}");

    /// <summary>The picture of a task in its area's folder; none for a task the table does not hold or another folder.</summary>
    public ArtDrawing? Draw(string area, string task)
    {
        if (!ByTask.TryGetValue(task, out var known) || known.Entry.Area != area) return null;
        var subject = Subject(known.Entry.Subject);
        var deed = ui.Draw(ArtName.Parse("UI/Icon/" + known.Entry.Deed))?.Picture;
        return subject == null || deed == null ? null : Card(known.Map, subject, deed);
    }

    Painter? Subject(string name) => name switch
    {
        _ when name.StartsWith("Character/", StringComparison.Ordinal) => characters.Draw(ArtName.Parse(name))?.Picture,
        _ => map.Draw(ArtName.Parse(name))?.Picture,
    };

    static (Color Plate, Color Glow) Colours(Map map) => map switch
    {
        Map.House => (new Color(0.96f, 0.83f, 0.6f), new Color(1f, 0.97f, 0.88f)),
        Map.Island => (new Color(0.45f, 0.78f, 0.78f), new Color(0.86f, 0.98f, 0.95f)),
        _ => (new Color(0.86f, 0.55f, 0.42f), new Color(1f, 0.9f, 0.82f)),
    };

    /// <summary>The card: its map's plate lit from the top left, the subject fitted in the middle, the deed's medal at the bottom right.</summary>
    static ArtDrawing Card(Map map, Painter subject, Painter deed)
    {
        var p = new Painter(128, 128);
        var (plate, glow) = Colours(map);
        var card = Shape.RoundedRect(new(8, 6), new(112, 112), 24);
        Look.Solid(p, card, plate, Paint.Radial(new(52, 44), 96, glow, Palette.Darker(plate, 0.06f)), 1.2f);
        Place(p, subject, new Vector2(62, 58), 92);
        var medal = Shape.Circle(new(99, 97), 21);
        Look.Solid(p, medal, Palette.Cream, Paint.Radial(new(93, 90), 28, Color.White, Palette.Darker(Palette.Cream, 0.1f)), 0.9f);
        Place(p, deed, new Vector2(99, 97), 32);
        return ArtDrawing.Centred(p);
    }

    /// <summary>Lays a picture over the card, shrunk to fit a square of <paramref name="size"/> around <paramref name="centre"/>.</summary>
    static void Place(Painter p, Painter picture, Vector2 centre, float size)
    {
        float scale = MathF.Min(size / picture.Width, size / picture.Height);
        var fitted = scale >= 1 ? picture : picture.Shrunk(scale);
        p.Draw(fitted, (int)MathF.Round(centre.X - fitted.Width / 2f), (int)MathF.Round(centre.Y - fitted.Height / 2f));
    }
}
