/*
 * Checks how the saved state of an event is read and written in two forms, a JSON object and a
 * text of fields joined by '&', and which remaining time is displayed. Both readers must replace
 * the whole state: null JSON or a shortened text puts the fields it lacks back to their defaults.
 * The JSON path also keeps hold of the object it read and writes into it, which is how keys
 * unknown to the model survive a save.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities;

public class ActivityUserModelTests
{
    [Fact]
    public void Writing_keeps_keys_it_does_not_know_unless_cleared()
    {
        using var rt = new ActivityTestRuntime();
        var json = StringUtil.DeserializeFromStringToQDJson("""{"startTime": 100, "timeLeft": 60.5, "isClosed": 1, "period": 3}""")!;
        var model = new ActivityUserModel();
        model.DeserializeFromJson(json);
        // The number 1 for isClosed reads as true.
        Assert.Equal((100L, 60.5, true), (model.startTime, model.timeLeft, model.isClosed));

        model.passLevelTracker = 2;
        var written = model.SerializeToJson(false);
        // The same object comes back, not a copy, so "period" is still there although the model
        // has no use for it.
        Assert.Same(json, written);
        Assert.Equal((3, 2), (written.GetInt("period"), written.GetInt("passLevelTracker")));
        // Clearing empties that same object before the model's own fields are written again:
        // "period" goes, passLevelTracker stays 2.
        var cleared = model.SerializeToJson(true);
        Assert.Same(json, cleared);
        Assert.Null(cleared.Get("period"));
        Assert.Equal(2, cleared.GetInt("passLevelTracker"));
    }

    [Fact]
    public void Null_json_resets()
    {
        using var rt = new ActivityTestRuntime();
        var model = new ActivityUserModel { startTime = 5, isCompleted = true, passLevelTracker = 3 };
        // The model starts with non-default values, so a reader that merely returned on null would
        // fail here.
        model.DeserializeFromJson(null);
        Assert.Equal((0L, false, 0), (model.startTime, model.isCompleted, model.passLevelTracker));
    }

    /// <summary>
    /// A started event shows timeLeft, one only in its pre-start phase shows preStartTimeLeft, and
    /// one with neither start time shows 0. In the first row 500 and 80 are both ignored because
    /// both start times are 0.
    /// </summary>
    [Theory]
    [InlineData(0L, 500, 0L, 80, 0)]
    [InlineData(90L, 500, 0L, 80, 500)]
    [InlineData(90L, 500, 100L, 80, 80)]
    public void Time_left_for_display(long preStartTime, double preStartTimeLeft, long startTime, double timeLeft, double shown)
    {
        var model = new ActivityUserModel { preStartTime = preStartTime, preStartTimeLeft = preStartTimeLeft, startTime = startTime, timeLeft = timeLeft };
        Assert.Equal(shown, model.timeLeftForDisplay);
    }

    [Fact]
    public void Archive_value_round_trips_and_a_short_one_reads_with_defaults()
    {
        using var rt = new ActivityTestRuntime();
        var model = new ActivityUserModel
        {
            preStartTime = 10, preStartTimeLeft = 20.5, startTime = 30, timeLeft = 40.25, lastRefreshTime = 50, timeUpTime = 60,
            isClosed = true, isOpenCutsceneFinished = true, isServerCallClose = true, passLevelTracker = 7,
        };
        var text = model.SerializeToVBO().ToString();
        // The text is positional, so the number of fields is fixed here; adding or moving one
        // changes how stored texts are read.
        Assert.Equal(15, text.Split('&').Length);
        var back = new ActivityUserModel();
        back.DeserializeFromVBO(text);
        Assert.Equal((10L, 20.5, 30L, 40.25, 50L, 60L), (back.preStartTime, back.preStartTimeLeft, back.startTime, back.timeLeft, back.lastRefreshTime, back.timeUpTime));
        // isOpenCutsceneTriggered was left false between flags that are true, so a shift by one
        // position would show up.
        Assert.Equal((true, false, true, true, 7), (back.isClosed, back.isOpenCutsceneTriggered, back.isOpenCutsceneFinished, back.isServerCallClose, back.passLevelTracker));

        var shortOne = new ActivityUserModel { passLevelTracker = 9, isClosed = true };
        // Three fields only. The earlier tracker 9 and closed flag must not survive, since the
        // missing positions fall back to 0 and false.
        shortOne.DeserializeFromVBO("11&2.5&33");
        Assert.Equal((11L, 2.5, 33L, 0.0, false, 0), (shortOne.preStartTime, shortOne.preStartTimeLeft, shortOne.startTime, shortOne.timeLeft, shortOne.isClosed, shortOne.passLevelTracker));
    }
}
