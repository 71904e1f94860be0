/*
 * Makes the snow box from its prefab and checks which levels it shows and which animations it
 * plays. Refresh shows or hides the box for a level, and FadeAway sends it out again; the level
 * limit is given as a delegate and has to be set before Refresh.
 */
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;

namespace Game.Tests.Activities.Snowball;

/// <summary>The level-start snow box made from its template: it comes in at the level and hides outside 0 to the maximum.</summary>
public sealed class SnowballStartBoxTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(-1, false)]
    public void The_box_shows_levels_from_zero_to_the_maximum(int level, bool shown)
    {
        var made = AssetUtility.InstantiatePrefab(LevelStart.SnowBallPanelPath)!;
        var box = made.GetComponent<SnowBallStartBoxUI>()!;
        box.MaxLevel = () => 5;
        box.Refresh(level);
        Assert.Equal(shown, made.ActiveSelf);
        // A hidden box has no animation to check.
        if (!shown) return;
        var track = box._anim!.AnimationState!.GetCurrent(0)!;
        Assert.Equal(($"lv{level}_In", $"lv{level}", true), (track.Name, track.Next!.Name, track.Next.Loop));
        box.FadeAway();
        // Going out uses the level given to Refresh.
        Assert.Equal($"lv{level}_Out", box._anim.AnimationState.GetCurrent(0)!.Name);
    }
}
