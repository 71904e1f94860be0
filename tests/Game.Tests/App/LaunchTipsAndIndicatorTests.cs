/*
 * Checks two launch-time components by building small object trees in code and stepping the
 * framework by whole frames, so each duration is a frame count: 120 steps are two seconds. The
 * tips tests read static state that outlives a single screen. The indicator tests drive the
 * component through the event manager, its click listener and the active flags of its child views.
 * Each test gets its own framework runtime, released in Dispose.
 */
using QDRuna;
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using Text = Platform.UI.Widgets.Text;

namespace Game.Tests.App;

/// <summary>The launch screen's rotating tips and the locked area's download indicator, on the fixed 1/60 s step.</summary>
public sealed class LaunchTipsAndIndicatorTests : IDisposable
{
    readonly FrameworkRuntime framework = new();

    public void Dispose() => framework.Dispose();

    static string[] English => RandomLoadingTips.randomLangKeys["en"];

    /// <summary>
    /// The Text goes on first, so it is already on the object when the tips component that writes
    /// to it arrives.
    /// </summary>
    static Text Tips() => GameObject.CreateUI("Tips").AddComponent<Text>().GameObject.AddComponent<RandomLoadingTips>().GetComponent<Text>()!;

    [Fact]
    public void A_second_launch_screen_continues_the_tips_from_where_the_first_stopped()
    {
        // A fixed seed makes the starting tip repeatable; the checks still take it from CurrIndex
        // after the first frame.
        SharedRandom.InitState(11);
        var first = Tips();
        framework.Runtime.RunFrames(1);
        int start = RandomLoadingTips.CurrIndex;
        Assert.Equal(English[start], first.Value);
        // The tip holds for 120 steps after the frame that showed it: 119 change nothing, the next
        // one advances it.
        framework.Runtime.RunFrames(119);
        Assert.Equal(English[start], first.Value);
        framework.Runtime.RunFrames(1);
        Assert.Equal(English[(start + 1) % 5], first.Value);
        EngineObject.DestroyImmediate(first.GameObject);

        // The index is static, so it survives the destroyed object: with a start of 3 the first
        // screen ends on 4 and this one opens on 0.
        var second = Tips();
        framework.Runtime.RunFrames(1);
        Assert.Equal(English[(start + 2) % 5], second.Value);
        Assert.Contains("Big bomb and magic cube are five pieces combined.", English);
    }

    static UIRotateLoading Indicator()
    {
        // The tests read the component's view fields without setting them or running a frame, so
        // the whole tree has to stand before the component is added.
        var root = new GameObject("AreaLoading");
        var loading = new GameObject("loadingView");
        loading.Transform.SetParent(root.Transform);
        new GameObject("loadingImage").Transform.SetParent(loading.Transform);
        var finished = new GameObject("finishedView");
        finished.Transform.SetParent(root.Transform);
        finished.SetActive(false);
        return root.AddComponent<UIRotateLoading>();
    }

    [Fact]
    public void Without_an_area_a_progress_event_changes_nothing_and_the_spin_stops_once_the_loading_view_hides()
    {
        var indicator = Indicator();
        EventManager.ExecuteEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, 0.5f, 1024);
        Assert.Equal((true, false), (indicator.loadingView!.ActiveSelf, indicator.finishedView!.ActiveSelf));

        // Fifteen steps are a quarter second, so 90 degrees means one full turn a second, 6
        // degrees a frame.
        framework.Runtime.RunFrames(15);
        var turned = indicator.loadingImage!.Transform.LocalEulerAngles;
        Assert.Equal(90f, turned.Z, 1);
        indicator.loadingView.SetActive(false);
        framework.Runtime.RunFrames(15);
        Assert.Equal(turned, indicator.loadingImage.Transform.LocalEulerAngles);
        Assert.Equal(Vector3.Zero with { Z = turned.Z }, turned);
    }

    [Theory]
    [InlineData(true, "前往下载资源")]
    [InlineData(false, "资源已完成提示")]
    public void A_tap_on_the_indicator_is_a_player_action_logged_at_info(bool missing, string line)
    {
        var indicator = Indicator();
        indicator.loadingView!.SetActive(missing);
        indicator.finishedView!.SetActive(!missing);
        var levels = new List<LogLevel>();
        void Hear(LogLevel level, string text)
        {
            // Other log lines may reach the sink too, so only the exact text counts; a missing or
            // doubled line fails the final comparison.
            if (text == line) lock (levels) levels.Add(level);
        }
        Log.AddSink(Hear);
        try
        {
            QDRuna.UI.EventTriggerListener.Get(indicator.GameObject).onClick!(indicator.GameObject);
        }
        finally
        {
            // The log is static, so a sink left behind would go on hearing later tests.
            Log.RemoveSink(Hear);
        }
        Assert.Equal([LogLevel.Info], levels);
    }
}
