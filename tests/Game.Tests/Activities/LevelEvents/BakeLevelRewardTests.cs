/*
 * Checks the baked cake reward view and the skin helper on objects instantiated from the real
 * prefab. The view is driven by SetState and by stage frames: In passes to Still by itself, Still
 * lasts until Out is requested, and Out ends in Waiting. The stage supplies both the frames and
 * the captured log lines, and must be disposed after each test.
 */
using Game.Tests.UI.Popups;
using Platform;
using Platform.Animation;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The baked cake view made from its template and run through a host's stages at a fixed step, and the cake skins.</summary>
public sealed class BakeLevelRewardTests : IDisposable
{
    const string Path = "Assets/Art/AbResources/Activity/DailyEventBakingEvent/BakeActivityLvRewardUI.prefab";
    readonly PopupStage stage = new();
    readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Reads track 0 and gives null when nothing is playing there.
    /// </summary>
    static string? Playing(SkeletonAnimation anim) => anim.AnimationState!.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void Set_up_as_it_is_made_the_cake_comes_in_stands_still_goes_out_and_is_over()
    {
        var view = AssetUtility.InstantiatePrefab(Path)!.GetComponent<BakeActivityLvRewardUI>()!;
        // Init takes the callbacks but shows nothing. The skeleton stays inactive until the In
        // state is set.
        view.Init(() => calls.Add("in"), () => calls.Add("out"));
        Assert.False(view._anim!.GameObject.ActiveSelf);
        view.SetState(BakeActivityLvRewardUI.State.In);
        Assert.True(view._anim.GameObject.ActiveSelf);
        Assert.Equal("in", Playing(view._anim));
        stage.Frames(40);
        Assert.Equal(BakeActivityLvRewardUI.State.Still, view.CurrentState);
        Assert.Equal(["in"], calls);
        Assert.Equal("still", Playing(view._anim));
        Assert.True(view._anim.AnimationState!.GetCurrent(0)!.Loop);
        // A further 120 frames prove that the looping still animation has no timeout, so the host
        // must ask for Out.
        stage.Frames(120);
        Assert.Equal(BakeActivityLvRewardUI.State.Still, view.CurrentState);
        view.SetState(BakeActivityLvRewardUI.State.Out);
        Assert.Equal("out", Playing(view._anim));
        stage.Frames(40);
        Assert.Equal(["in", "out"], calls);
        Assert.Equal(BakeActivityLvRewardUI.State.Waiting, view.CurrentState);
        Assert.False(view._anim.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The prefab wears C3, which survives both failures. An empty name logs the first message,
    /// while an unknown one is appended to the third, giving "E::missing Z9".
    /// </summary>
    [Theory]
    [InlineData("B3", "B3", null)]
    [InlineData("", "C3", "E::empty")]
    [InlineData("Z9", "C3", "E::missing Z9")]
    public void A_cake_takes_a_known_skin_and_keeps_its_own_on_a_logged_error(string skin, string worn, string? logged)
    {
        var cake = AssetUtility.InstantiatePrefab(Path)!.GetComponent<BakeActivityLvRewardUI>()!._anim!;
        // Remembers the log length so that lines written while the prefab was being created are
        // not searched.
        int before = stage.LogLines.Count;
        new BakeCakeSkin("E::empty", "E::no skeleton", "E::missing ").Apply(cake, skin);
        Assert.Equal(worn, cake.Skeleton!.Skin?.Name);
        var lines = stage.LogLines.Skip(before).ToList();
        if (logged == null) Assert.DoesNotContain(lines, l => l.Contains("E::"));
        else Assert.Contains(lines, l => l.Contains(logged));
    }
}
