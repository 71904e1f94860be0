/*
 * Checks a house character on a loaded map in three ways: which speak bubble it registers, which
 * held items are active and which animator state it reports. Each test builds its own
 * HouseMapRuntime and gets the role from Character, which loads the map before it instantiates the
 * prefab and then runs one frame.
 */
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The House characters' bubbles, held items and animation checks on the loaded map.</summary>
public class MapRoleObjectTests
{
    static MapRoleObject Character(HouseMapRuntime rt)
    {
        rt.Load();
        var role = QDRuna.App.AssetUtility.InstantiatePrefab("Assets/Art/AbResources/KelEnv/Charactors/C2.prefab")!.GetComponent<MapRoleObject>()!;
        rt.Runtime.RunFrames(1, HouseMapRuntime.FrameStep);
        return role;
    }

    /// <summary>
    /// A null imageShown expects no bubble under either key; true expects one under the id plus the
    /// image suffix, false one under the bare id. With "heart" and a valid text, the picture wins.
    /// </summary>
    [Theory]
    [InlineData("Null", "sb.default.", null)]
    [InlineData("", "", null)]
    [InlineData("null", "sb.Tap_on_Carlos_1", false)]
    [InlineData("null", "sb.C2.no-such-line", null)]
    [InlineData("heart", "sb.Tap_on_Carlos_1", true)]
    [InlineData("heart", "", true)]
    public void A_speak_bubble_shows_a_valid_picture_before_a_valid_text_and_nothing_without_either(string picture, string text, bool? imageShown)
    {
        using var rt = new HouseMapRuntime();
        var role = Character(rt);
        var bubbles = RoleBubbleManage.Instance!;
        role.ShowSpeakBubble(picture, text, 1, 2, 0, false);
        Assert.Equal(imageShown == true, bubbles.dicBubble.ContainsKey(role.id + RoleBubbleManage.ImageKeySuffix));
        Assert.Equal(imageShown == false, bubbles.dicBubble.ContainsKey(role.id));
        if (imageShown is { } image) Assert.Equal(image, role.isImageBubble);
    }

    [Fact]
    public void Held_items_show_and_hide_by_name_and_all_hide_together()
    {
        using var rt = new HouseMapRuntime();
        var role = Character(rt);
        var broom = role.holdItems.Single(i => i.Name == "Broom");
        var cup = role.holdItems.Single(i => i.Name == "Cup");
        role.ShowRoleHoldObject("Broom");
        // An empty name changes nothing: the broom stays active and the cup stays hidden.
        role.ShowRoleHoldObject("");
        Assert.True(broom.ActiveSelf);
        Assert.False(cup.ActiveSelf);
        role.ControlRoleHoldObject(["Cup"], true);
        // A null list must neither throw nor hide the cup shown just before.
        role.ControlRoleHoldObject(null!, false);
        Assert.True(cup.ActiveSelf);
        role.HideAllHoldItems();
        Assert.False(broom.ActiveSelf || cup.ActiveSelf);
    }

    [Fact]
    public void The_animation_check_reads_the_state_the_animator_is_heading_for()
    {
        using var rt = new HouseMapRuntime();
        var role = Character(rt);
        role.animator!.Play("Sit", 0, 0);
        Assert.True(role.IsAnim(["Walk", "Sit"]));
        // No frame runs after the cross-fade begins, so the answer must already come from its
        // target, Read, and no longer from Sit.
        role.animator.CrossFade("Read", 0.5f, 0);
        Assert.True(role.IsAnim(["Read"]));
        Assert.False(role.IsAnim(["Sit"]));
    }
}
