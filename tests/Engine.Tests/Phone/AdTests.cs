/*
 * Plays the game's side of the advertising and analytics calls and checks the events that come
 * back. Ad events go to one receiver, whose object name is registered in the constructor before
 * any ad is loaded or shown. A test then shows or loads a unit, runs frames at 60 a second to let
 * the video pass, and reads the received events in order. The view of the rewarded video is looked
 * up in the scene while it plays and must be gone once it ends.
 */
using System.Text.Json.Nodes;
using Platform;
using Platform.Art;
using Platform.Phone.Dialogs;
using Platform.Phone.Sdk;
using Platform.UI.Widgets;

namespace Engine.Tests.Phone;

public sealed class AdTests : IDisposable
{
    /// <summary>
    /// The "revert" dictionary is sent back with each event about the unit, and UnitOf reads the
    /// unit from there.
    /// </summary>
    const string Unit = """{"channel":"max","type":1,"unit":"u1","revert":{"channel":"max","unit":"u1","unitType":1,"pool":1}}""";
    readonly SdkFixture f = new();
    readonly Receiver events;

    public AdTests()
    {
        events = Receiver.Create("__dynamic_event__");
        // The name must equal that of the receiver's object, because events are delivered by
        // object name.
        f.Call(AdApiClass.ClassName, "setEventObjName", "__dynamic_event__");
    }

    public void Dispose() => f.Dispose();

    static string UnitOf(string message) => (string)JsonNode.Parse(message)!["revert"]!["unit"]!;

    [Fact]
    public void Loading_answers_each_unit_with_its_own_revert_dictionary()
    {
        f.Call(AdApiClass.ClassName, "LoadAd", 1, $"[{Unit}]");
        // Loading does not answer at once: nothing has come after 2 frames, and the success has
        // come by frame 72, or 1.2 seconds.
        f.Runtime.RunFrames(2);
        Assert.Empty(events.Got);

        f.Runtime.RunFrames(70);

        Assert.Equal("u1", UnitOf(events.Last("onLoadSuccess")));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_plays_successfully_and_closes()
    {
        f.Call(AdApiClass.ClassName, "ShowAd", -1, Unit);
        f.Runtime.RunFrames(1);
        Assert.Equal(["onStartShow"], events.Got.Select(g => g.Method));

        // The two extra frames let the end of the video and its closing events go through.
        f.Runtime.RunFrames((int)(RewardedAdDialog.Duration * 60) + 2);

        Assert.Equal(["onStartShow", "onPlaySuccess", "onClose"], events.Got.Select(g => g.Method));
        Assert.Equal("u1", UnitOf(events.Last("onPlaySuccess")));
        Assert.Null(GameObject.FindObjectOfType<RewardedAdView>());
    }

    /// <summary>
    /// Finds a part of the open card by object name. It throws if no video is open or if the name
    /// is missing or occurs twice, so a lookup also checks that the part is there once.
    /// </summary>
    static T Child<T>(string name) where T : Component
        => GameObject.FindObjectOfType<RewardedAdView>()!.GetComponentsInChildren<T>().Single(c => c.GameObject.Name == name);

    /// <summary>
    /// The rewarded video's card, in the host's language: what the game says the video at that position pays with
    /// its picture, the skip rule, and the seconds left in a ring that empties as the video plays. A video the game
    /// says nothing about keeps the general note.
    /// </summary>
    [Fact]
    public void A_rewarded_videos_card_shows_what_it_pays_its_skip_rule_and_its_seconds_in_an_emptying_ring()
    {
        // The prefix shows that a text went through the host's lookup, and the key behind it shows
        // which text was asked for.
        f.Sdk.Context.Texts = key => "pt:" + key;
        f.Sdk.Context.AdRewards = position => position == -2 ? new AdReward("50 moedas", "UI/Icon/Gold") : null;
        f.Call(AdApiClass.ClassName, "ShowAd", -2, Unit);
        f.Runtime.RunFrames(1);

        Assert.Equal(("50 moedas", "pt:phone.ad.pays", "pt:phone.ad.skipRule"),
            (Child<Text>("Pays").Value, Child<Text>("PaysHead").Value, Child<Text>("SkipRule").Value));
        Assert.Equal(ArtLibrary.Current.Sprite("UI/Icon/Gold"), Child<Image>("RewardIcon").Sprite);
        Assert.Equal("3", Child<Text>("Countdown").Value);
        Assert.Equal(1f, Child<Image>("RingLeft").FillAmount, 0.02f);

        f.Runtime.RunFrames((int)(RewardedAdDialog.Duration * 60 / 2));
        // The seconds left are rounded up: a video of three seconds has just under 1.5 left at
        // this point and shows 2. The ring is given a small tolerance because the count of frames
        // run is not exactly half.
        Assert.Equal("2", Child<Text>("Countdown").Value);
        Assert.Equal(0.5f, Child<Image>("RingLeft").FillAmount, 0.02f);

        // The first video has to finish before the next ShowAd, which would otherwise be refused
        // as already playing.
        f.Runtime.RunFrames((int)(RewardedAdDialog.Duration * 60));
        f.Call(AdApiClass.ClassName, "ShowAd", -3, Unit);
        f.Runtime.RunFrames(1);
        Assert.Equal("pt:phone.ad.rewardedNote", Child<Text>("PaysHead").Value);
        Assert.DoesNotContain(GameObject.FindObjectOfType<RewardedAdView>()!.GetComponentsInChildren<Text>(), t => t.GameObject.Name == "Pays");
    }

    /// <summary>The video's screen plays the stand-in film from its first frame to its last over the whole count-down.</summary>
    [Fact]
    public void The_video_screen_plays_the_stand_in_film_frame_after_frame_for_the_whole_count_down()
    {
        f.Call(AdApiClass.ClassName, "ShowAd", -1, Unit);
        var shown = new List<string>();
        for (int frame = 0; frame < RewardedAdDialog.Duration * 60; frame++)
        {
            f.Runtime.RunFrames(1);
            // The view disappears when the video ends, and reading its picture after that would
            // throw.
            if (GameObject.FindObjectOfType<RewardedAdView>() == null) break;
            shown.Add(Child<Image>("Picture").Sprite!.Name);
        }
        var frames = shown.Distinct().ToList();
        Assert.Equal("Video/iceblock/0", frames[0]);
        Assert.Equal("Video/chain/" + (VideoArt.Frames - 1), frames[^1]);
        // Two clips of VideoArt.Frames pictures play one after the other, numbered from 0. The
        // count is exact, so a single picture passed over on the way fails the test.
        Assert.Equal(2 * VideoArt.Frames, frames.Count);
        Assert.All(frames, name => Assert.True(ArtLibrary.Current.Has(name), name));
    }

    [Fact]
    public void A_skipped_video_fails_with_the_skipped_code_and_a_second_show_meanwhile_is_refused()
    {
        f.Call(AdApiClass.ClassName, "ShowAd", -1, Unit);
        // The second show comes while the first is open. Its failure carries PlayingCode and
        // leaves the first video running, as the click on its skip button then shows.
        f.Call(AdApiClass.ClassName, "ShowAd", 2, Unit);
        f.Runtime.RunFrames(1);
        Assert.Equal(AdApiClass.PlayingCode, (int)JsonNode.Parse(events.Last("onPlayFail"))!["code"]!);

        f.Click(GameObject.FindObjectOfType<RewardedAdView>()!.ScreenPointOf(RewardedAdView.SkipAt));
        f.Runtime.RunFrames(1);

        Assert.Equal(AdApiClass.SkippedCode, (int)JsonNode.Parse(events.Last("onPlayFail"))!["code"]!);
        Assert.Equal("onClose", events.Got[^1].Method);
        Assert.DoesNotContain(events.Got, g => g.Method == "onPlaySuccess");
    }

    [Fact]
    public void Analytics_play_logs_and_pushes_are_recorded_to_the_event_log()
    {
        f.Call(RecordingJavaClass.Analytics, "sendStreamEvent", "zLevelStart", "lv_7", 0);
        f.Call(RecordingJavaClass.PlayLogs, "setDeathScore", -1);
        f.Call(RecordingJavaClass.AppLog, "reportGameLog", "guide", "71");
        var push = Receiver.Create("sendPush_Result_Callback_1");
        f.Call(GpsdkClass.ClassName, "sendPushDelay", 60, "Lives", "Full", push.Name, "OnResult");
        f.Runtime.RunFrames(1);

        var lines = f.Sdk.Context.Events.ReadAll();
        Assert.Equal(["sendStreamEvent", "setDeathScore", "reportGameLog", "push"], lines.Select(l => (string)l["method"]!));
        // Arguments are logged as text, so the number 0 is read back as "0"; casting a JSON number
        // to string would throw.
        Assert.Equal(["zLevelStart", "lv_7", "0"], lines[0]["args"]!.AsArray().Select(a => (string)a!));
        Assert.Equal(1, (long)JsonNode.Parse(push.Last("OnResult"))!["data"]!["id"]!);
    }
}
