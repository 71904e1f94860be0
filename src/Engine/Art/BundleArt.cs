using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The pictures the game's tables name by bundle path ("Art/AbResources/…", the "Assets/" prefix and the
/// extension taken off), drawn from the other families:
/// "Art/AbResources/KelUI/SkinIcons/{object}_{skin}" and ".../SkinIcons/{area}/{object}_{skin}" (a skin's round icon),
/// "Art/AbResources/KelEnv/UI/SkinEdit/{object}_Edit" (the skin editor's icon),
/// "Art/AbResources/KelUI/TaskIcons/{area}/{task}" (a task's picture, <see cref="TaskIconArt"/>; the area pictures in
/// that folder a badge with the sign of their name's verb),
/// "Art/AbResources/KelUI/TaskIcons/{area}/{area}Complete" (the finished area: the middle of its dialogue place, every task done),
/// "Art/AbResources/KelUI/Character/{id}/HeadIcon_{id}" and ".../Photo_{id}" (a character's portrait and card),
/// the dice board's pictures (<see cref="BoardGameArt"/>), the prize wheels' (<see cref="TurntableArt"/>), the piggy bank's
/// (<see cref="PiggyBankArt"/>) the flower garden's (<see cref="FlowerPlantingArt"/>), the food truck's (<see cref="FoodTruckArt"/>), the guitar and lucky streaks' (<see cref="StreakEventArt"/>), the
/// sketchbook's card figure (<see cref="ManuscriptsArt"/>), the duck hunt's ducks (<see cref="DucksArt"/>), the snowball
/// fight's (<see cref="SnowballArt"/>), the toy-car race's cars (<see cref="ToyCarArt"/>), the Halloween event's
/// (<see cref="HalloweenArt"/>), the hunt's (<see cref="HuntingArt"/>), the beach party's (<see cref="BeachArt"/>), the whack-a-mole round's (<see cref="WhackMoleArt"/>) and the season
/// pass windows' (<see cref="PassWindowArt"/>).
/// </summary>
public sealed class BundleArt : IArtFamily
{
    const string Root = "Art/AbResources/";
    const string AreaCompleteSuffix = "Complete";
    readonly MapArt map = new();
    readonly DialogueArt places = new();
    readonly CharacterArt characters = new();
    readonly UiArt ui = new();
    readonly BoardGameArt boardGame = new();
    readonly TurntableArt turntable = new();
    readonly PiggyBankArt piggyBank = new();
    readonly FlowerPlantingArt flowerPlanting = new();
    readonly StreakEventArt streakEvents = new();
    readonly ToyCarArt toyCars = new();
    readonly FoodTruckArt foodTruck = new();
    readonly HalloweenArt halloween = new();
    readonly HuntingArt hunting = new();
    readonly BeachArt beach = new();
    readonly WhackMoleArt whackMole = new();
    readonly PassWindowArt passWindows = new();
    readonly ManuscriptsArt manuscripts = new();
    readonly DucksArt ducks = new();
    readonly SnowballArt snowball = new();
    readonly TaskIconArt taskIcons = new();

    public string Name => "Art";
    public IEnumerable<string> Names =>
    [
        Root + "KelUI/SkinIcons/LivingRoomSofa_1", Root + "KelEnv/UI/SkinEdit/EntranceGate_Edit",
        Root + "KelUI/TaskIcons/Entrance/EntranceComplete",
        .. TaskIconArt.Names,
        Root + "KelUI/Character/C1/HeadIcon_C1", Root + "KelUI/Character/C2/Photo_C2",
        .. BoardGameArt.Names,
        .. TurntableArt.Names,
        .. PiggyBankArt.Names,
        .. FlowerPlantingArt.Names,
        .. StreakEventArt.Names,
        .. ToyCarArt.Names,
        .. FoodTruckArt.Names,
        .. HalloweenArt.Names,
        .. HuntingArt.Names,
        .. BeachArt.Names,
        .. WhackMoleArt.Names,
        .. PassWindowArt.Names,
        .. ManuscriptsArt.Names,
        .. DucksArt.Names,
        .. SnowballArt.Names,
    ];

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Full.StartsWith(BoardGameArt.Root, StringComparison.Ordinal)) return boardGame.Draw(name.Full[BoardGameArt.Root.Length..]);
        if (name.Full.StartsWith(TurntableArt.Root, StringComparison.Ordinal)) return turntable.Draw(name.Full[TurntableArt.Root.Length..]);
        if (name.Full.StartsWith(PiggyBankArt.Root, StringComparison.Ordinal)) return piggyBank.Draw(name.Full[PiggyBankArt.Root.Length..]);
        if (name.Full.StartsWith(FlowerPlantingArt.Root, StringComparison.Ordinal)) return flowerPlanting.Draw(name.Full[FlowerPlantingArt.Root.Length..]);
        if (name.Full.StartsWith(FoodTruckArt.Root, StringComparison.Ordinal)) return foodTruck.Draw(name.Full[FoodTruckArt.Root.Length..]);
        if (name.Full.StartsWith(HalloweenArt.Root, StringComparison.Ordinal)) return halloween.Draw(name.Full[HalloweenArt.Root.Length..]);
        if (name.Full.StartsWith(HuntingArt.Root, StringComparison.Ordinal)) return hunting.Draw(name.Full[HuntingArt.Root.Length..]);
        if (name.Full.StartsWith(BeachArt.Root, StringComparison.Ordinal)) return beach.Draw(name.Full[BeachArt.Root.Length..]);
        if (name.Full.StartsWith(WhackMoleArt.Root, StringComparison.Ordinal)) return whackMole.Draw(name.Full[WhackMoleArt.Root.Length..]);
        if (name.Full.StartsWith(PassWindowArt.Root, StringComparison.Ordinal)) return passWindows.Draw(name.Full[PassWindowArt.Root.Length..]);
        if (name.Full.StartsWith(SnowballArt.Root, StringComparison.Ordinal)) return snowball.Draw(name.Full[SnowballArt.Root.Length..]);
        if (name.Full.StartsWith(DucksArt.Root, StringComparison.Ordinal)) return ducks.Draw(name.Full[DucksArt.Root.Length..]);
        if (name.Full.StartsWith(ManuscriptsArt.Root, StringComparison.Ordinal)) return manuscripts.Draw(name.Full[ManuscriptsArt.Root.Length..]);
        if (streakEvents.Draw(name.Full) is { } streak) return streak;
        if (name.Full.StartsWith(ToyCarArt.Root, StringComparison.Ordinal)) return toyCars.Draw(name.Full[ToyCarArt.Root.Length..]);
        if (!name.Full.StartsWith(Root, StringComparison.Ordinal) || name.Parts.Count < 4) return null;
        string group = name.Part(1) + "/" + name.Part(2), file = name.Parts[^1];
        switch (group)
        {
            case "KelUI/SkinIcons" when name.Parts.Count is 4 or 5 && SplitSkin(file) is var (decor, skin):
                return Badge(map.Draw(ArtName.Parse($"Map/Decor/{decor}/{skin}")), round: true);
            case "KelEnv/UI" when name.Parts.Count == 5 && name.Part(3) == "SkinEdit" && file.EndsWith("_Edit", StringComparison.Ordinal):
                return Badge(map.Draw(ArtName.Parse($"Map/Decor/{file[..^"_Edit".Length]}")), round: false);
            case "KelUI/TaskIcons" when file.StartsWith("T_", StringComparison.Ordinal):
                return name.Parts.Count == 5 ? taskIcons.Draw(name.Part(3), file) : null;
            case "KelUI/TaskIcons" when name.Parts.Count == 5 && file.EndsWith(AreaCompleteSuffix, StringComparison.Ordinal):
                return places.FinishedArea(name.Part(3)) ?? map.Draw(ArtName.Parse("Map/Area/" + name.Part(3)));
            case "KelUI/TaskIcons":
                return TaskBadge(file);
            case "KelUI/Character" when name.Parts.Count == 5:
                var who = name.Part(3);
                if (file == "HeadIcon_" + who) return characters.Draw(ArtName.Parse($"Character/{who}/Portrait"));
                if (file == "Photo_" + who) return Badge(characters.Draw(ArtName.Parse($"Character/{who}")), round: false);
                return null;
            default:
                return null;
        }
    }

    static (string Decor, int Skin)? SplitSkin(string file)
    {
        int cut = file.LastIndexOf('_');
        return cut > 0 && int.TryParse(file[(cut + 1)..], out var skin) && skin is >= 0 and < 100 ? (file[..cut], skin) : null;
    }

    /// <summary>A picture set on a cream badge (round for shop icons, a card otherwise), 128 × 128.</summary>
    static ArtDrawing? Badge(ArtDrawing? inner, bool round)
    {
        if (inner == null) return null;
        var p = new Painter(128, 128);
        var plate = round ? Shape.Circle(new(64, 62), 56) : Shape.RoundedRect(new(8, 6), new(112, 112), 18);
        Look.Solid(p, plate, Palette.Cream, Paint.Radial(new(48, 40), 100, Color.White, Palette.Darker(Palette.Cream, 0.08f)), 1.2f);
        var picture = inner.Picture;
        float scale = MathF.Min(96f / picture.Width, 96f / picture.Height);
        var fitted = scale >= 1 ? picture : picture.Shrunk(scale);
        p.Draw(fitted, 64 - fitted.Width / 2, 62 - fitted.Height / 2);
        return ArtDrawing.Centred(p);
    }

    ArtDrawing TaskBadge(string task)
    {
        var p = new Painter(128, 128);
        var plate = Shape.RoundedRect(new(8, 6), new(112, 112), 26);
        var colour = Palette.FromName(task, 0.45f, 0.9f);
        Look.Solid(p, plate, colour, 1.2f);
        string sign = task switch
        {
            _ when task.StartsWith("Clean", StringComparison.Ordinal) => "Broom",
            _ when task.StartsWith("Fix", StringComparison.Ordinal) => "Hammer",
            _ when task.StartsWith("Paint", StringComparison.Ordinal) => "Brush",
            _ when task.StartsWith("Meet", StringComparison.Ordinal) => "Life",
            _ => "Star",
        };
        var icon = ui.Draw(ArtName.Parse("UI/Icon/" + sign))!.Picture;
        p.Draw(icon, 64 - icon.Width / 2, 62 - icon.Height / 2);
        return ArtDrawing.Centred(p);
    }
}
