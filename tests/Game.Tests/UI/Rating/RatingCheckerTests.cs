/*
 * Checks when the rating prompt appears and what each answer leaves behind in the user's
 * RateStatus. An EvaluationBoxAutoShowChecker hears room and level events between Register and
 * Unregister and turns them into flags; ShouldPopupBox later reads those flags and the level
 * passed. The flags and counters live on the user, so they outlast a checker. Review page requests
 * end up in the simulated SDK's event log, which ReviewPages counts.
 */
using Game.Tests.App;
using LSDKInterface.API;
using LStarnook.Internal;
using Platform.Phone.Sdk;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.UI.Rating;

/// <summary>The rating prompt's checker: its order of answers, the flags it sets and clears, and its listeners' lifetime.</summary>
public sealed class RatingCheckerTests : IDisposable
{
    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly SimulatedSdk sdk;
    readonly UserModel user;

    public RatingCheckerTests()
    {
        sdk = SimulatedSdk.Install(rt.Runtime);
        ServiceRoad.UseEditorStubs = false;
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        // The user must also be the game's current one, because a checker built for another user
        // neither sets flags nor answers true.
        GameManager.Instance!.User = user;
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The status is reset to the level after the passed one, so HighestPassed(12) hands over 13.
    /// </summary>
    void HighestPassed(int level) => user.LevelStatus.Reset(level + 1);

    /// <summary>
    /// This is a running total over the whole log, so tests that make several calls compare sums.
    /// </summary>
    int ReviewPages() => sdk.Context.Events.ReadAll().Count(l => (string)l["method"]! == "showGoogleReviewPage");

    /// <summary>
    /// The announcement carries null, so a checker has to read the level from the user.
    /// HighestPassed must therefore run before it.
    /// </summary>
    static void LevelChanged() => ModelBinder.OnPropChanged(nameof(ModelPropKey.UserLevel), null);

    /// <summary>
    /// Level 12 with no earlier showing opens the review page; level 11 or an earlier showing does
    /// not. Without a review page the due flag decides: the rows for levels 5 and 30 answer true
    /// for the rating window and use the flag up.
    /// </summary>
    [Theory]
    [InlineData(11, 0, false, false, 0, false)]
    [InlineData(12, 0, true, true, 1, true)]
    [InlineData(12, 1, false, false, 0, false)]
    [InlineData(5, 0, true, true, 0, false)]
    [InlineData(30, 1, true, true, 0, false)]
    public void A_check_opens_the_review_page_first_and_the_rating_window_when_due(int level, int shownBefore, bool due,
        bool answers, int reviewPages, bool stillDue)
    {
        HighestPassed(level);
        var status = user.RateStatus;
        status.ShowTimes = shownBefore;
        status.NeedPopUpBox = due;
        status.TriggerOnAnyTaskFinished = due;
        var checker = new EvaluationBoxAutoShowChecker(user);

        Assert.Equal(answers, checker.ShouldPopupBox());
        Assert.Equal(reviewPages, ReviewPages());
        // Opening the review page raises both counters by one; the rating window raises neither.
        Assert.Equal(shownBefore + reviewPages, status.ShowTimes);
        Assert.Equal(reviewPages, status.ShowTimeInDay);
        Assert.Equal(stillDue, status.NeedPopUpBox);
        // Both flags are cleared together when the rating window opens, and both survive a check
        // that the review page answered.
        Assert.Equal(due && stillDue, status.TriggerOnAnyTaskFinished);
    }

    [Fact]
    public void After_the_review_page_the_next_check_opens_the_rating_window_and_clears_the_flags()
    {
        HighestPassed(12);
        user.RateStatus.NeedPopUpBox = true;
        var checker = new EvaluationBoxAutoShowChecker(user);

        // The first check is spent on the review page and leaves the flag set. The second opens
        // the rating window and clears it. The third finds one showing counted and no flag, so it
        // answers false.
        Assert.True(checker.ShouldPopupBox());
        Assert.True(user.RateStatus.NeedPopUpBox);
        Assert.True(checker.ShouldPopupBox());
        Assert.False(user.RateStatus.NeedPopUpBox);
        Assert.Equal(1, ReviewPages());
        Assert.False(checker.ShouldPopupBox());
    }

    /// <summary>
    /// Area names are compared with case, so "entrance" makes nothing due.
    /// </summary>
    [Theory]
    [InlineData("Entrance", true)]
    [InlineData("LivingRoom", true)]
    [InlineData("Kitchen", false)]
    [InlineData("entrance", false)]
    public void Only_the_two_areas_make_a_rating_window_due(string area, bool due)
    {
        var checker = new EvaluationBoxAutoShowChecker(user);
        checker.Register();
        EventManager.ExecuteEvent(EvaluationBoxAutoShowChecker.RoomCompletedEvent, area);
        // The checker is released before the assertion, so a failure cannot leave it listening.
        checker.Unregister();
        Assert.Equal(due, user.RateStatus.NeedPopUpBox);
    }

    /// <summary>
    /// The rating window an area's completion makes due does not follow the area's celebration on the same map: the
    /// checker of that map keeps it back, and the one of the next map the player comes back to opens it.
    /// </summary>
    [Fact]
    public void The_rating_window_an_area_makes_due_waits_for_the_next_map_the_player_comes_back_to()
    {
        // Level 11 keeps the review page out of play, so a true answer here can only mean the
        // rating window.
        HighestPassed(11);
        var here = new EvaluationBoxAutoShowChecker(user);
        here.Register();
        EventManager.ExecuteEvent(EvaluationBoxAutoShowChecker.RoomCompletedEvent, "Entrance");
        Assert.True(user.RateStatus.NeedPopUpBox);
        // Asking twice shows that the hold does not wear off after one refusal; it lasts as long
        // as this checker is in use.
        Assert.False(here.ShouldPopupBox());
        Assert.False(here.ShouldPopupBox());
        here.Unregister();
        Assert.True(user.RateStatus.NeedPopUpBox);

        // The due flag is stored on the user but the hold belongs to the checker that heard the
        // event, so a new checker finds the flag without the hold.
        var back = new EvaluationBoxAutoShowChecker(user);
        back.Register();
        Assert.True(back.ShouldPopupBox());
        Assert.False(user.RateStatus.NeedPopUpBox);
        back.Unregister();
    }

    [Fact]
    public void Only_a_level_change_landing_on_47_sets_the_task_flag()
    {
        var checker = new EvaluationBoxAutoShowChecker(user);
        checker.Register();
        // The level is compared for equality: going from 46 to 48 skips 47 and sets nothing, and
        // only the announcement made at 47 does.
        HighestPassed(46);
        LevelChanged();
        HighestPassed(48);
        LevelChanged();
        Assert.False(user.RateStatus.TriggerOnAnyTaskFinished);
        HighestPassed(47);
        LevelChanged();
        Assert.True(user.RateStatus.TriggerOnAnyTaskFinished);
        checker.Unregister();
    }

    [Fact]
    public void An_unregistered_checker_and_one_of_an_earlier_user_hear_nothing()
    {
        var earlier = new EvaluationBoxAutoShowChecker(user);
        earlier.Register();
        earlier.Unregister();
        // Level 47 would set the flag if the checker were still listening.
        HighestPassed(47);
        LevelChanged();
        Assert.False(user.RateStatus.TriggerOnAnyTaskFinished);

        var stale = new EvaluationBoxAutoShowChecker(user);
        stale.Register();
        var next = UserModel.Create(true, null, UserDataDeserializeType.Local);
        // The stale checker stays registered while the current user changes, so the silence that
        // follows comes from its user check and not from a missing subscription.
        GameManager.Instance!.User = next;
        EventManager.ExecuteEvent(EvaluationBoxAutoShowChecker.RoomCompletedEvent, "Entrance");
        Assert.False(user.RateStatus.NeedPopUpBox);
        // The old user stands at level 47 with no review page shown, which would otherwise open
        // one; the change of user alone makes the answer false.
        Assert.False(stale.ShouldPopupBox());
        stale.Unregister();
    }

    [Fact]
    public void The_queue_releases_the_checker_when_a_new_map_set_up_replaces_its_action()
    {
        var first = new OrderActionEvaluationBox();
        OrderActionManager.RegisterAction(first);
        // The second registration replaces the first action and ClearActions removes the second.
        // Both must release their checkers, or the level change to 47 would still set the flag.
        OrderActionManager.RegisterAction(new OrderActionEvaluationBox());
        OrderActionManager.ClearActions();
        HighestPassed(47);
        LevelChanged();
        Assert.False(user.RateStatus.TriggerOnAnyTaskFinished);
    }

    /// <summary>
    /// Records each address and reports success, so no browser is started.
    /// </summary>
    sealed class FakeOpener(List<Uri> opened) : Platform.Device.IUrlOpener
    {
        public bool Open(Uri address)
        {
            opened.Add(address);
            return true;
        }
    }

    [Fact]
    public void The_store_pages_open_only_their_fixed_http_addresses_from_the_settings()
    {
        var opened = new List<Uri>();
        // The opener is static and shared with other tests, so the former one is put back in the
        // finally block even when a call throws.
        var previous = Platform.Device.UrlLauncher.Opener;
        Platform.Device.UrlLauncher.Opener = new FakeOpener(opened);
        try
        {
            // With no address in the settings this opens nothing, yet the request is still logged.
            LCommonAPI.JumpStoreCommentPage();
            sdk.Context.Settings.Set("reviewPageUrl", "https://127.0.0.1/review");
            sdk.Context.Settings.Set("storePageUrl", "file:///etc/passwd");
            LCommonAPI.JumpStoreCommentPage();
            LCommonAPI.JumpStoreAppPage();
        }
        finally { Platform.Device.UrlLauncher.Opener = previous; }

        // Only the https review address reaches the opener; the file address given for the store
        // page is not opened.
        Assert.Equal([new Uri("https://127.0.0.1/review")], opened);
        // Both calls for the comment page are counted, including the one that had no address to
        // open.
        Assert.Equal(2, ReviewPages());
    }
}
