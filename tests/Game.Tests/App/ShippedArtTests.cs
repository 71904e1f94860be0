/*
 * Checks that the art library can draw what the shipped content refers to, and that skeleton
 * animations really move. The constructor starts a runtime on the shipped content with its own
 * temporary data folder, and the tests query the art library or the game's loaders while that
 * runtime is alive. Failures of the two content scans are gathered into lists, so one run reports
 * them together.
 */
using ContactSheet;
using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.Storage;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.App;

/// <summary>Every picture the shipped tables, templates, skeletons and atlases name is drawn by the art library, none left to a placeholder.</summary>
public sealed class ShippedArtTests : IDisposable
{
    readonly Runtime runtime;
    readonly string content = StoragePaths.FindContentDirectory()!;

    public ShippedArtTests()
    {
        // The GUID gives each test instance its own data folder, so saved data from another run
        // cannot influence it.
        runtime = new Runtime(new RuntimeOptions { ContentDirectory = content, DataDirectory = Path.Combine(Path.GetTempPath(), "shipped-art-" + Guid.NewGuid().ToString("N")) });
    }

    public void Dispose()
    {
        runtime.Dispose();
    }

    [Fact]
    public void Every_name_the_content_asks_for_draws()
    {
        var names = ContentArtNames.Find(content);
        // These four known names guard the scan itself: if it found nothing, the list of missing
        // names would be empty and the test would pass without checking a picture.
        Assert.Contains("Map/Decor/LivingRoomSofa/3", names.Keys);
        Assert.Contains("Piece/Yellow/Square", names.Keys);
        Assert.Contains("UI/Button/Green", names.Keys);
        Assert.Contains("Effect/Beam", names.Keys);
        var art = ArtLibrary.For(runtime);
        var missing = names.Where(n => !art.Has(n.Key)).Select(n => $"{n.Key} ({n.Value})").ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// An animation whose name marks it as a hold may stand still; the others must move. The name
    /// rule is pinned first, because a rule that matched too much would quietly exempt animations
    /// from the check.
    /// </summary>
    [Fact]
    public void Every_skeleton_animation_moves_but_the_resting_holds()
    {
        Assert.True(Skeletons.IsHold("still") && Skeletons.IsHold("still_45up") && Skeletons.IsHold("Pretzel1_still"));
        Assert.False(Skeletons.IsHold("plus") || Skeletons.IsHold("out") || Skeletons.IsHold("cottin_break"));
        var folder = Path.Combine(content, "Skeletons");
        var standing = new List<string>();
        int checkedCount = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Turns the file path into a skeleton name relative to the folder, with forward
            // slashes and no extension: A\B.json becomes A/B.
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/')[..^".json".Length];
            var data = SkeletonAssets.Load(name)!;
            foreach (var animation in data.Animations.Where(a => !Skeletons.IsHold(a.Name)))
            {
                checkedCount++;
                if (Skeletons.StandsStill(data, animation)) standing.Add($"{name} '{animation.Name}'");
            }
        }
        // Guards against an empty or wrongly filtered folder, where no animation would be tested
        // and the list of still ones would be empty.
        Assert.True(checkedCount > 100);
        Assert.True(standing.Count == 0, string.Join("\n", standing));
    }

    [Fact]
    public void The_game_loaders_find_the_pictures_of_skins_tasks_and_characters()
    {
        Assert.NotNull(AssetUtility.CreateSkinImage("LivingRoomSofa_2"));
        Assert.NotNull(AssetUtility.CreateEditorViewIcon("EntranceGate_Edit"));
        Assert.NotNull(AssetUtility.CreateTaskIcon("Entrance/T_EntranceFixGate"));
        Assert.NotNull(AssetUtility.CreateCharacterHeadIcon("C2", unlock: true));
        Assert.NotNull(AssetUtility.CreateCharacterHeadIcon("C2", unlock: false));
        Assert.NotNull(AssetUtility.CreateCharacterPhoto("C4"));
    }

    /// <summary>Every reward kind with a picture: each booster, start prop and automatic start prop, the currencies and lives.</summary>
    public static TheoryData<SysteItemType, int> IconItems()
    {
        // These five kinds are checked with subtype 0; the prop kinds below pass their enum value
        // as the subtype.
        var items = new TheoryData<SysteItemType, int>();
        foreach (var type in new[] { SysteItemType.Energy, SysteItemType.UnlimitEnergy, SysteItemType.Diamond, SysteItemType.Star, SysteItemType.DiscountVoucher })
            items.Add(type, 0);
        // Cases come from the enum itself, so a new member is tested without an edit here. None
        // and Count are skipped as they are not items.
        foreach (var prop in Enum.GetValues<PropsType>().Where(p => p is not (PropsType.None or PropsType.Count))) items.Add(SysteItemType.Prop, (int)prop);
        foreach (var prop in Enum.GetValues<StartPropType>().Where(p => p is not (StartPropType.None or StartPropType.Count)))
        {
            // A start prop yields two cases with the same subtype, one for the counted item and
            // one for the unlimited one.
            items.Add(SysteItemType.StartProp, (int)prop);
            items.Add(SysteItemType.UnlimitedStartProp, (int)prop);
        }
        foreach (var prop in Enum.GetValues<AutoStartPropType>().Where(p => p is not (AutoStartPropType.None or AutoStartPropType.Count)))
            items.Add(SysteItemType.AutoStartProp, (int)prop);
        return items;
    }

    [Theory]
    [MemberData(nameof(IconItems))]
    public void Every_item_currency_and_booster_has_a_drawn_icon(SysteItemType type, int subType)
    {
        var icon = AssetUtility.CreateSystemItem(type, subType);
        Assert.NotNull(icon);
        // A returned icon is not proof of a drawing, so its name is also looked up in the art
        // library.
        Assert.True(ArtLibrary.For(runtime).Has(icon.Name), $"the icon '{icon.Name}' of {type} {subType} is not drawn");
    }
}
