/*
 * Checks how the asset utility turns names and types into template paths and sprites, and what it
 * does when a name leads nowhere. Tests compare sprites by reference with those of the art
 * library, so they prove which picture was chosen and not just that one came back. Where a picture
 * is needed under a certain name, an alias to an existing one is added first. The skin of the goal
 * pictures is taken from the level controller, not passed in.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Art;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>The asset utility's name rules and fallback tables for icons, goal pictures and animation templates.</summary>
public sealed class AssetUtilityIconTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    /// <summary>
    /// Logging has to be on before a test captures lines; xUnit builds a new instance, and so a new
    /// runtime, for each test.
    /// </summary>
    public AssetUtilityIconTests() => fw.EnableLog();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The second request gives the same sprite and adds no line, so a missing name is reported
    /// once and not on every call. When the default is missing too, the result is null.
    /// </summary>
    [Fact]
    public void A_missing_icon_falls_back_to_its_default_with_one_log_line()
    {
        using var log = new LogCapture("IconPrefabs/NoSuchIcon");
        var sprite = AssetUtility.CreateIconImage("NoSuchIcon", "Gift");
        Assert.Same(ArtLibrary.Current.Sprite("UI/Icon/Gift"), sprite);
        Assert.Single(MissingNameLines(log));
        Assert.Same(sprite, AssetUtility.CreateIconImage("NoSuchIcon", "Gift"));
        Assert.Single(MissingNameLines(log));
        Assert.Null(AssetUtility.CreateIconImage("NoSuchIcon", "NoSuchDefault"));
    }

    // The asset utility's own load trace names every path it loads; only the missing-name report counts here.
    static IEnumerable<string> MissingNameLines(LogCapture log) => log.Lines.Where(l => !l.Contains("LoadAssetWithoutBundle"));

    /// <summary>
    /// Certain names lead to the folder of a sale or activity; a name without such a rule, like
    /// "Gold", goes to IconPrefabs.
    /// </summary>
    [Theory]
    [InlineData("treasurechest_2", "Assets/Art/AbResources/KelUI/CoinSaleGiftBox/treasurechest_2.prefab")]
    [InlineData("InfinitePreboosterTimeIcon", "Assets/Art/AbResources/Activity/ThanksgivingSale/InfinitePreboosterTimeIcon.prefab")]
    [InlineData("ASetofNewSales_SofaIcon2", "Assets/Art/AbResources/Activity/ASetofNewSales_Sofa/ASetofNewSales_SofaIcon2.prefab")]
    [InlineData("Gold", "IconPrefabs/Gold")]
    public void Icon_names_choose_their_template_folder(string name, string path) => Assert.Equal(path, AssetUtility.IconImagePath(name));

    /// <summary>
    /// The key has the folder in front, "Requires/door", and the picture is called Cage, so neither
    /// can be told from the name asked for. A failed load leaves no entry in the dictionary.
    /// </summary>
    [Fact]
    public void A_goal_picture_is_loaded_once_and_kept()
    {
        var first = AssetUtility.CreateRequireImage("door");
        Assert.Same(ArtLibrary.Current.Sprite("Obstacle/Cage"), first);
        Assert.Same(first, AssetUtility.CreateRequireImage("door"));
        Assert.Single(AssetUtility.PreLoadSpriteDict, e => e.Key == "Requires/door");
        Assert.Null(AssetUtility.CreateRequireImage("nothing"));
        Assert.DoesNotContain("Requires/nothing", AssetUtility.PreLoadSpriteDict.Keys);
    }

    /// <summary>
    /// The beach skin puts its name after the lamp's path, and a bottle falls back to the general
    /// element picture.
    /// </summary>
    [Theory]
    [InlineData(TargetType.Door, LevelSkinType.Normal, "Level/Require/require_door")]
    [InlineData(TargetType.Lamp, LevelSkinType.Beach, "Level/Require/require_lampBeach")]
    [InlineData(TargetType.Bottle, LevelSkinType.Normal, "Level/Require/require_element")]
    public void Goal_bar_pictures_without_settings_come_from_the_built_in_table(TargetType type, LevelSkinType skin, string path)
    {
        new GameObject("Level").AddComponent<LevelController>().levelSkinType = skin;
        Assert.Equal(path, AssetUtility.TargetSpinePath(type));
    }

    [Fact]
    public void Auto_start_props_show_the_start_prop_pictures_or_their_own()
    {
        var art = ArtLibrary.Current;
        // Without the aliases both sides of a comparison could be null, and Assert.Same would pass
        // without proving anything.
        art.Alias("StartPropStripe", "UI/Icon/Plus");
        art.Alias("AutoStartPropPlane", "UI/Icon/Minus");
        Assert.Same(AssetUtility.CreateStartPropImage(StartPropType.Stripe), AssetUtility.CreateSystemItem(SysteItemType.AutoStartProp, 5));
        Assert.Same(AssetUtility.CreateAutoStartPropImage(AutoStartPropType.Plane), AssetUtility.CreateSystemItem(SysteItemType.AutoStartProp, 7));
        Assert.Null(AssetUtility.CreateSystemItem(SysteItemType.TXZ, 0));
    }

    /// <summary>
    /// The "BeachLevel" prefix chooses the event's folder and is cut off, which leaves "Anna";
    /// other ids are used whole as the folder name.
    /// </summary>
    [Theory]
    [InlineData("BeachLevelAnna", "Assets/Art/AbResources/Activity/BeachPartyEvent/Charactors/Spine/Anna/Spine.prefab")]
    [InlineData("C4", "Assets/Art/AbResources/KelUI/Character/C4/Spine.prefab")]
    public void Character_ids_resolve_to_their_template(string id, string path) => Assert.Equal(path, AssetUtility.GetSpineCharactorPath(id));

    /// <summary>
    /// The vector is the exit direction. Going up gives -90 degrees clockwise and 90
    /// counter-clockwise, and a diagonal, which is no valid exit, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, -90f)]
    [InlineData(0, 1, true, 90f)]
    [InlineData(1, 0, false, 180f)]
    [InlineData(0, -1, true, -90f)]
    [InlineData(1, 1, false, 0f)]
    public void Conveyor_pieces_turn_towards_their_exit(int x, int y, bool counterClockwise, float angle)
        => Assert.Equal(angle, AssetUtility.ConveyorRotation(new(x, y), counterClockwise));

    /// <summary>
    /// Row 2 and column 3 become x = 3 and y = 2. The negative x scale does the mirroring, and the
    /// 90 degrees are those of the upward counter-clockwise case above.
    /// </summary>
    [Fact]
    public void A_counter_clockwise_conveyor_leaving_upwards_is_mirrored_and_turned()
    {
        var piece = AssetUtility.CreateConveyor("ConveyorTurn", new GridPosition(2, 3), new(0, 1), true, true)!;
        Assert.Equal(new System.Numerics.Vector3(3, 2, 0.1f), piece.Transform.LocalPosition);
        Assert.Equal(-165f / 164f, piece.Transform.LocalScale.X, 1e-6f);
        Assert.Equal(90f, piece.Transform.LocalEulerAngles.Z, 1e-3f);
    }

    /// <summary>
    /// The load finishes only when the runtime steps a frame, so IsDone is false right after the
    /// call. A missing photo is done as well, so callers must look at Asset and not at IsDone
    /// alone.
    /// </summary>
    [Fact]
    public void A_local_mail_photo_arrives_with_the_frame_and_a_missing_one_as_none()
    {
        ArtLibrary.Current.Alias("LocalMailPhotos/Grandma", "Character/Grandma/Portrait");
        var photo = AssetUtility.CreateLocalMailPhoto("Grandma");
        var missing = AssetUtility.CreateLocalMailPhoto("Nobody");
        Assert.False(photo.IsDone);
        fw.Runtime.Step(1f / 60f);
        Assert.True(photo.IsDone && missing.IsDone);
        Assert.Same(ArtLibrary.Current.Sprite("LocalMailPhotos/Grandma"), photo.Asset);
        Assert.Null(missing.Asset);
    }
}
