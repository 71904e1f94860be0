/*
 * Checks how CharacterUISpine picks and keeps the figure it shows, using small figure templates
 * written into a cutscene runtime. UpdateView takes a skin name such as "C1_2", whose part before
 * the underscore names the character. It answers true when a figure is shown, and the tests then
 * compare the figure object before and after.
 */
using Game.Tests.Home.Story;
using Platform;
using Platform.Animation;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>A character's figure in a window: it is replaced for another character and only reskinned for the same one.</summary>
public sealed class CharacterUISpineTests : IDisposable
{
    readonly CutsceneRuntime rt = new();

    public CharacterUISpineTests()
    {
        // Only C1 and C2 get a template, which is what makes C7 the case of a missing figure.
        foreach (var id in new[] { "C1", "C2" })
            rt.Content($"Templates/Art/AbResources/KelUI/Character/{id}/Spine.json",
                $$"""{ "name": "Spine", "children": [{ "name": "Figure", "components": [{ "type": "SkeletonAnimation" }] }] }""");
    }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Another_characters_skin_replaces_the_figure_and_the_same_characters_only_changes_skin_and_animation()
    {
        var view = new GameObject("Window").AddComponent<CharacterUISpine>();
        Assert.True(view.UpdateView("C1_0", "Idle", true));
        var first = view._sg!;
        Assert.Equal("C1", view._currCharacterId);
        Assert.Same(view.Transform, first.Transform.Parent!.Parent);

        Assert.True(view.UpdateView("C1_2", "Wave", false));
        Assert.Same(first, view._sg);
        Assert.Equal("C1_2", first.InitialSkinName);
        Assert.Equal("Wave", first.AnimationName);

        Assert.True(view.UpdateView("C2_1", "Idle", true));
        // A frame is stepped before the old figure is checked, so that its destruction has taken
        // effect.
        rt.Frames(1);
        Assert.NotSame(first, view._sg);
        Assert.Equal("C2", view._currCharacterId);
        Assert.True(first.IsDestroyed);
    }

    /// <summary>
    /// "C1" has no underscore and so names no character part, though C1 has a figure.
    /// </summary>
    [Theory]
    [InlineData("C1", "Idle")]
    [InlineData("", "Idle")]
    [InlineData("C1_0", "")]
    [InlineData("C7_0", "Idle")]
    public void No_figure_for_an_empty_name_a_skin_without_its_character_part_or_a_missing_figure(string skin, string animation)
    {
        var view = new GameObject("Window").AddComponent<CharacterUISpine>();
        Assert.False(view.UpdateView(skin, animation, true));
        Assert.Null(view._sg);
    }
}
