/*
 * Checks the fire balloon on an instance made from its prefab, inside a test runtime that is
 * disposed after each test. The helper swaps the balloon's speech callbacks for ones that permit
 * speech and note the line keys in a shared list, which the speech checks read back. The pausing
 * test drives two flags and calls UpdatePlaying after each change, while the animation test steps
 * the spine by hand instead of waiting for frames.
 */
using Platform;
using QDRuna.Activities.Balloon;
using QDRuna.App;

namespace Game.Tests.Activities.Balloon;

/// <summary>The fire balloon made from its house-map template: its lines, its pausing and its animation cycle.</summary>
public sealed class FireBalloonTests : IDisposable
{
    const string HousePath = "Assets/Art/AbResources/Activity/DailyEventBalloon/Balloon_House.prefab";
    readonly ActivityTestRuntime _runtime = new();
    readonly List<string> _spoken = [];

    public void Dispose() => _runtime.Dispose();

    FireBalloon Balloon()
    {
        var balloon = AssetUtility.InstantiatePrefab(HousePath)!.GetComponent<FireBalloon>()!;
        balloon.MaySpeak = () => true;
        balloon.ShowLine = (key, _) =>
        {
            _spoken.Add(key);
            return null;
        };
        return balloon;
    }

    [Fact]
    public void Two_lines_alternate_and_a_single_line_is_spoken_every_time()
    {
        SharedRandom.InitState(3);
        var balloon = Balloon();
        balloon.sBubbleContex = ["x", "y"];
        for (int i = 0; i < 6; i++) balloon.Speak();
        Assert.Equal(6, _spoken.Count);
        // Pairs each of the six keys with the one after it, giving five pairs, so x, y, x passes
        // and x, x fails.
        Assert.All(_spoken.Zip(_spoken.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        _spoken.Clear();
        balloon.sBubbleContex = ["z"];
        balloon.Speak();
        balloon.Speak();
        Assert.Equal(["z", "z"], _spoken);
    }

    [Fact]
    public void The_loading_screen_stops_the_balloon_until_it_is_gone_and_no_popup_covers_the_map()
    {
        var balloon = Balloon();
        bool loading = true, uncovered = false;
        balloon.LoadingScreenUp = () => loading;
        balloon.MapUncovered = () => uncovered;
        balloon.UpdatePlaying();
        Assert.Equal((false, false), (balloon.Playing, balloon.spine!.Enabled));
        // MaySpeak still answers true here, so the silence comes from the loading screen or the
        // pause it caused, not from that callback.
        balloon.Speak();
        Assert.Empty(_spoken);
        loading = false;
        balloon.UpdatePlaying();
        Assert.False(balloon.Playing);
        uncovered = true;
        balloon.UpdatePlaying();
        Assert.Equal((true, true), (balloon.Playing, balloon.spine.Enabled));
    }

    [Fact]
    public void The_victory_is_followed_by_ready_and_the_still_loop()
    {
        var balloon = Balloon();
        var spine = balloon.spine!;
        balloon.PlayVictoryAnim();
        Assert.Equal(FireBalloon.SpineName_VictoryName, spine.AnimationState!.GetCurrent(0)!.Name);
        // The extra 0.01 s carries the track past the end of the victory clip, so the animation
        // that follows it is current when it is read.
        spine.Update(spine.GetAnimationDuration(FireBalloon.SpineName_VictoryName) + 0.01f);
        Assert.Equal(FireBalloon.SpineName_ReadyName, spine.AnimationState.GetCurrent(0)!.Name);
        spine.Update(spine.GetAnimationDuration(FireBalloon.SpineName_ReadyName) + 0.01f);
        Assert.Equal((FireBalloon.SpineName_StillSpineName, true), (spine.AnimationState.GetCurrent(0)!.Name, spine.AnimationState.GetCurrent(0)!.Loop));
    }
}
