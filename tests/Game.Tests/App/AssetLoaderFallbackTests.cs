/*
 * Calls the loaders of AssetUtility on a runtime that reads the shipped content, and checks what
 * they answer and how many lines they log for good and bad names. The constructor registers a few
 * small templates beside the shipped ones, with and without the component a loader looks for. The
 * tests count lines in the shared log field, and the count adds up within a test; xUnit makes a
 * new instance for each case, so each starts from none.
 */
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.App;

/// <summary>The asset utility's loaders over the shipped content: what each answers for a missing name, with one log line.</summary>
public sealed class AssetLoaderFallbackTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "asset-loaders-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;
    /// <summary>
    /// Limited to this thread, so that tests running in parallel do not change the counts. As a
    /// field initialiser it runs before the constructor body, so lines logged while the runtime
    /// starts count too.
    /// </summary>
    readonly Game.Tests.Framework.LogCapture log = new("[AssetUtility]", thisThreadOnly: true);

    public AssetLoaderFallbackTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, ContentDirectory = Platform.Storage.StoragePaths.FindContentDirectory() });
        // One animation template whose tool names a skeleton, and below it one with no tool, where
        // the loader finds an object but no skeleton name.
        runtime.Templates.Register("FGUI/UISpine/WithTool", () =>
        {
            var holder = new GameObject("WithTool");
            holder.AddComponent<LoadSpinTool>().skeletonDataAsset = "SucceedStar";
            return holder;
        });
        runtime.Templates.Register("FGUI/UISpine/NoTool", () => new GameObject("NoTool"));
        runtime.Templates.Register("Test/NoView", () => new GameObject("NoView"));
        // This template brings its own SystemAwardItemView and can be used as it is, while NoView
        // lacks one and forces the default.
        runtime.Templates.Register("Test/OwnView", () =>
        {
            var own = new GameObject("OwnView");
            own.AddComponent<SystemAwardItemView>();
            return own;
        });
    }

    public void Dispose()
    {
        log.Dispose();
        runtime.Dispose();
        // A file still held open must not fail the test, and the random directory name keeps
        // leftovers from clashing with a later run.
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_ui_animation_takes_the_skeleton_data_its_tool_names_and_a_missing_one_answers_none_with_one_line()
    {
        var animation = AssetUtility.CreateUISkeletonAnimation2("WithTool");
        Assert.NotNull(animation);
        Assert.Equal("SucceedStar", animation.SkeletonData?.Name);
        Assert.Empty(log.Lines);

        Assert.Null(AssetUtility.CreateUISkeletonAnimation2("Nothing"));
        Assert.Single(log.Lines);
        // A template that exists but has no tool is answered like a missing one, and adds the
        // second line.
        Assert.Null(AssetUtility.CreateUISkeletonAnimation2("NoTool"));
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// 0 and 15 are the two ends of the accepted range; 16 and -1 are the nearest values outside
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    [InlineData(-1, false)]
    public void A_built_in_avatar_is_answered_by_index_and_one_out_of_range_is_none_with_one_line(int index, bool found)
    {
        var sprite = AssetUtility.CreateHeadIconImage(index, "ignored");
        Assert.Equal(found, sprite != null);
        Assert.Equal(found ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void A_curve_template_is_named_after_its_curve_and_a_missing_curve_is_none_with_one_line_however_often_asked()
    {
        var curve = AssetUtility.CreateCurveTemplate(AssetUtility.HeartCurve);
        Assert.NotNull(curve);
        Assert.Equal(AssetUtility.HeartCurve, curve.GameObject.Name);
        Assert.NotNull(AssetUtility.CreateCurveTemplate(AssetUtility.PropCurve));
        Assert.Empty(log.Lines);

        // Looks for the curve's own name in the log. Two requests leave one line, so a missing
        // curve is reported the first time and not again.
        using var curves = new Game.Tests.Framework.LogCapture("NoSuchCurve", thisThreadOnly: true);
        Assert.Null(AssetUtility.CreateCurveTemplate("NoSuchCurve"));
        Assert.Null(AssetUtility.CreateCurveTemplate("NoSuchCurve"));
        Assert.Single(curves.Lines);
    }

    /// <summary>
    /// A null or empty path asks for the default view and logs nothing. A path that is given but
    /// yields no usable view gets the same default plus one line, whether the template is missing
    /// or only lacks the component.
    /// </summary>
    [Theory]
    [InlineData("Test/OwnView", "OwnView(Clone)", 0)]
    [InlineData(null, "SystemAwardItemView(Clone)", 0)]
    [InlineData("", "SystemAwardItemView(Clone)", 0)]
    [InlineData("SystemAwardItemView/NoSuchView", "SystemAwardItemView(Clone)", 1)]
    [InlineData("SystemAwardItemView/SystemRewardHorizontalBubble", "SystemAwardItemView(Clone)", 1)]
    [InlineData("Test/NoView", "SystemAwardItemView(Clone)", 1)]
    public void A_reward_view_falls_back_to_the_default_view(string? path, string shown, int lines)
    {
        var view = AssetUtility.CreateSystemAwardItemView(path);
        Assert.NotNull(view);
        Assert.Equal(shown, view.GameObject.Name);
        Assert.Equal(lines, log.Lines.Count);
    }

    /// <summary>
    /// Both energy kinds share the heart curve and particle. A diamond has no curve of its own, so
    /// customCurve stays null, and a prop pairs its own curve with the gold particle.
    /// </summary>
    [Theory]
    [InlineData(SysteItemType.Energy, 3, AssetUtility.HeartCurve, AssetUtility.HeartParticle)]
    [InlineData(SysteItemType.UnlimitEnergy, 1800, AssetUtility.HeartCurve, AssetUtility.HeartParticle)]
    [InlineData(SysteItemType.Diamond, 250, null, AssetUtility.GoldParticle)]
    [InlineData(SysteItemType.Prop, 2, AssetUtility.PropCurve, AssetUtility.GoldParticle)]
    public void A_reward_item_shows_its_picture_and_amount_and_flies_by_its_kind(SysteItemType type, int amount, string? curve, string particle)
    {
        var parent = new GameObject("Bar");
        var item = new SystemAwardItem(type, type == SysteItemType.Prop ? PropsType.Spoon : 0, amount);
        var copy = AssetUtility.CreateRewardItem(item, parent.Transform);

        Assert.NotNull(copy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The expected text comes from numToString and not from the plain amount, since the item
        // decides how its amount is written.
        Assert.Equal(item.numToString(), copy.GetComponentInChildren<Text>(true)!.Value);
        Assert.NotNull(copy.GetComponentInChildren<Image>(true)!.Sprite);
        var fly = copy.GetComponentInChildren<FlyProp>(true)!;
        Assert.Same(item, fly.item);
        Assert.Equal(curve, fly.customCurve);
        Assert.Equal(particle, fly.customParticle);
        // FlyProp holds only the particle's name, so a wrong name would pass the check above; this
        // ties it to a template file that is really shipped.
        Assert.True(File.Exists(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Templates", particle + ".json")));
    }
}
