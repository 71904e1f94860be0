/*
 * Builds goal icons from their template, initialises each for a place, a goal and a skin, and
 * reads back flags, labels and child objects. xUnit makes a new instance per test, so the
 * constructor boots its own runtime, user and level 1 before each one. Tests combine Goal and Icon
 * and call InitView before they read or animate an icon. Animation runs on the shared runtime and
 * is advanced by hand in steps of Dt, so times are frame counts. The last test drives the collect
 * effect on a bare object, without an icon.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The engine-UI goal icon in each of its places and its collect pulse.</summary>
public sealed class GoalIconTests : IDisposable
{
    const float Dt = 0.01f;
    readonly FrameworkRuntime fw = new();

    public GoalIconTests()
    {
        // The boot scene gets a callback that does nothing and is registered before the load by
        // index. The user must be in GameManager before the level opens, and the ten frames then
        // give the opened scene 0.1 s to run.
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        LevelScene.Open(1);
        for (int frame = 0; frame < 10; frame++) fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// AddNumElim raises the collected count, so the number left is required minus collected: 10
    /// and 4 leave 6.
    /// </summary>
    static TargetModel Goal(ItemType type, int subType, int required, int collected)
    {
        var goal = new TargetModel(new TargetConfig(type, subType, required, ElementColor.Red));
        goal.AddNumElim(collected);
        return goal;
    }

    static Require Icon() => AssetUtility.InstantiatePrefab(Require.TemplatePath)!.GetComponent<Require>()!;

    /// <summary>
    /// With 4 of 10 collected, the preview holds the full 10 while the top bar and the failed place
    /// hold the 6 left. The failed place still sets num but hides its label and shows the
    /// uncomplete mark instead.
    /// </summary>
    [Theory]
    [InlineData(RequireType.LevelRequirePreview, true, 10, false)]
    [InlineData(RequireType.LevelTopBar, true, 6, false)]
    [InlineData(RequireType.LevelFailed, false, 6, true)]
    public void Each_place_shows_the_number_and_the_marks_it_needs(RequireType place, bool showNum, int num, bool showCompleted)
    {
        var icon = Icon();
        icon.InitView(place, Goal(ItemType.Element, (int)ElementType.Jelly, 10, 4), LevelSkinType.Normal);
        Assert.Equal((showNum, num, showCompleted, false), (icon.ShowNum, icon.num, icon.ShowCompleted, icon.Completed));
        Assert.Equal(showNum, icon.numLabel!.GameObject.ActiveSelf);
        Assert.Equal(showCompleted, icon.uncomplete!.ActiveSelf);
    }

    /// <summary>
    /// Null stands for the open goal, whose text is looked up from the language table: 2 of 5
    /// leaves 3, the argument passed there. A reached goal reads collected over required and is
    /// marked completed by InitView itself.
    /// </summary>
    [Theory]
    [InlineData(5, "5/5")]
    [InlineData(2, null)]
    public void The_add_five_place_reads_reached_goals_as_a_fraction_and_open_ones_in_red(int collected, string? text)
    {
        var icon = Icon();
        icon.InitView(RequireType.LevelAddFive, Goal(ItemType.Element, (int)ElementType.Jelly, 5, collected), LevelSkinType.Normal);
        Assert.Equal(text ?? LangConfig.Current.GetLangByKey("TextLeftNum", "#da1e1eff", 3), icon.numLabel!.Value);
        Assert.Equal(collected >= 5, icon.Completed);
    }

    /// <summary>
    /// The goal stays at 0 of 3, so Completed turns true through ShowCompleteAnim and not through
    /// the counts.
    /// </summary>
    [Fact]
    public void The_lollipop_shows_no_number_in_the_top_bar_and_no_mark_when_done_there()
    {
        var icon = Icon();
        var goal = Goal(ItemType.Element, (int)ElementType.Lollipop, 3, 0);
        icon.InitView(RequireType.LevelTopBar, goal, LevelSkinType.Normal);
        Assert.False(icon.ShowNum);
        icon.ShowCompleteAnim(goal);
        Assert.Equal((true, false), (icon.Completed, icon.ShowCompleted));
        // A second icon is initialised for the failed place, where the picture name is the goal's
        // resource with "_f" added.
        var failed = Icon();
        failed.InitView(RequireType.LevelFailed, goal, LevelSkinType.Normal);
        Assert.Equal((goal.resource + "_f", false), (failed.CurrIconDir, failed.ShowCompleted));
    }

    /// <summary>
    /// An element need not have a kind of its own: Jelly reads None where Door reads Door. Of these
    /// rows just the Door one expects itemSpine to be filled.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Element, (int)ElementType.Door, TargetType.Door, true)]
    [InlineData(ItemType.Element, (int)ElementType.Jelly, TargetType.None, false)]
    [InlineData(ItemType.Plank, 0, TargetType.None, false)]
    [InlineData(ItemType.Addition, 1, TargetType.Tile, false)]
    public void The_top_bar_takes_its_icon_kind_from_the_creation_row_planks_never_skeletal_layers_as_tiles(
        ItemType type, int subType, TargetType kind, bool skeletal)
    {
        var icon = Icon();
        icon.InitView(RequireType.LevelTopBar, Goal(type, subType, 4, 0), LevelSkinType.Normal);
        Assert.Equal((kind, skeletal), (icon.targetType, icon.itemSpine != null));
    }

    /// <summary>
    /// Skin and piece decide together: Lamp changes its picture under Halloween, while Mushroom
    /// keeps its own name there.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Lamp, LevelSkinType.Halloween, "LampHalloween")]
    [InlineData(ElementType.Lamp, LevelSkinType.Normal, "Lamp")]
    [InlineData(ElementType.Mushroom, LevelSkinType.Halloween, "Mushroom")]
    public void Halloween_levels_show_the_halloween_pictures_of_their_skinned_pieces(ElementType piece, LevelSkinType skin, string picture)
    {
        var icon = Icon();
        icon.InitView(RequireType.LevelRequirePreview, Goal(ItemType.Element, (int)piece, 4, 0), skin);
        Assert.Equal(picture, icon.CompletedIconDir);
    }

    [Fact]
    public void The_complete_mark_pops_from_twice_its_size_down_and_back_to_one()
    {
        var icon = Icon();
        icon.InitView(RequireType.LevelTopBar, Goal(ItemType.Element, (int)ElementType.Jelly, 4, 4), LevelSkinType.Normal);
        icon.ShowCompleteAnim(Goal(ItemType.Element, (int)ElementType.Jelly, 4, 4));
        // The scale jumps to 2 inside ShowCompleteAnim, before a frame has run.
        Assert.Equal(2f, icon.complete!.Transform.LocalScale.X);
        var scales = new List<float>();
        for (int frame = 0; frame < 80; frame++)
        {
            fw.Runtime.Step(Dt);
            scales.Add(icon.complete.Transform.LocalScale.X);
        }
        // The maximum is searched from the lowest point on; over the whole list the first frames,
        // still near 2, would hide the 1.2 rebound. The two turning points are compared at one
        // decimal because a 0.01 s frame need not land exactly on them, but the final size must be
        // exactly 1.
        int low = scales.IndexOf(scales.Min());
        Assert.Equal(0.8f, scales[low], 1);
        Assert.Equal(1.2f, scales.Skip(low).Max(), 1);
        Assert.Equal(1f, scales[^1]);
        Assert.True(icon.ShowCompleted && !icon.ShowNum);
    }

    [Fact]
    public void Collects_within_the_guard_time_give_one_pulse_and_a_later_one_restarts_it()
    {
        var view = new GameObject("icon");
        var effect = new TargetCollectEffect();
        effect.SetView(view, TargetType.Jelly);
        effect.ShowAnimCollected();
        for (int frame = 0; frame < 3; frame++) fw.Runtime.Step(Dt);
        var mid = view.Transform.LocalScale.X;
        Assert.True(mid > 1f);
        // This collect comes 0.03 s after the first and is swallowed. Setting the same view again
        // must not disturb the running pulse either, so the scale stays at mid.
        effect.ShowAnimCollected();
        effect.SetView(view, TargetType.Jelly);
        Assert.Equal(mid, view.Transform.LocalScale.X);
        for (int frame = 0; frame < 4; frame++) fw.Runtime.Step(Dt);
        // Now 0.07 s after the first collect, the pulse restarts and puts the scale back to 1 at
        // once. A resting icon also has scale 1, so IsPulsing is what tells a restart from an
        // ended pulse.
        effect.ShowAnimCollected();
        Assert.Equal(1f, view.Transform.LocalScale.X);
        Assert.True(effect.IsPulsing);
        for (int frame = 0; frame < 60; frame++) fw.Runtime.Step(Dt);
        Assert.Equal((false, 1f), (effect.IsPulsing, view.Transform.LocalScale.X));
    }
}
