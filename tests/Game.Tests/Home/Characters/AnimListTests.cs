/*
 * Checks how a list entry splits into delay and animation name, and how a role works through such
 * a list. The playing tests start a role scene first, then step frames until the animator reaches
 * the expected state, reading the waiting list in between.
 */
using System.Numerics;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>The timed animation lists the dialogue panel gives map characters.</summary>
public sealed class AnimListTests
{
    /// <summary>
    /// A missing opening bracket and full-width brackets are accepted. A delay that is not a whole
    /// number, such as x or 1.5, counts as 0, but its bracket is still cut from the name.
    /// </summary>
    [Theory]
    [InlineData("Sit", 0f, "Sit")]
    [InlineData("(2)Sit", 2f, "Sit")]
    [InlineData("2)Sit", 2f, "Sit")]
    [InlineData("（3）Wave", 3f, "Wave")]
    [InlineData("(x)Sit", 0f, "Sit")]
    [InlineData("(1.5)Sit", 0f, "Sit")]
    public void An_entry_gives_its_whole_second_delay_and_animation(string entry, float delay, string name)
        => Assert.Equal((delay, name), RoleBase.ParseListEntry(entry));

    [Fact]
    public void A_single_delayed_entry_plays_after_its_delay_and_leaves_the_added_idle_queued()
    {
        using var scene = new RoleScene();
        var role = scene.Role("C1", Vector3.Zero);
        scene.Start();
        role.PlayAnimForList(["(1)Look"]);
        // The only entry is already taken from the queue, which leaves just the Idle added after
        // it.
        Assert.Equal(["Idle"], role.waitAnimList);
        scene.Frames(45);
        Assert.False(role.animator!.GetCurrentAnimatorStateInfo(0).IsName("Look"));
        scene.Until(() => role.animator.GetCurrentAnimatorStateInfo(0).IsName("Look"), 20);
        Assert.Equal(["Idle"], role.waitAnimList);
    }

    [Fact]
    public void Two_entries_chain_as_each_ends_and_an_idle_last_entry_adds_no_idle()
    {
        using var scene = new RoleScene();
        var role = scene.Role("C1", Vector3.Zero);
        scene.Start();
        role.PlayAnimForList(["Look", "Walk", "Stand_Idle"]);
        // Look has left the queue at once, and since the list ends in Stand_Idle no further idle
        // is appended.
        Assert.Equal(["Walk", "Stand_Idle"], role.waitAnimList);
        scene.Until(() => role.animator!.GetCurrentAnimatorStateInfo(0).IsName("Look"), 10);
        scene.Until(() => role.animator!.GetCurrentAnimatorStateInfo(0).IsName("Walk"), 60);
        Assert.Equal(["Stand_Idle"], role.waitAnimList);

        role.ClearAllWaitPlayAction();
        // The delays are kept in a list of their own, which must be emptied along with the waiting
        // animations.
        Assert.Empty(role.waitAnimDaleyList);
    }
}
