/*
 * Checks that a kitchen streak's state survives saving in its two forms, JSON and a compact text
 * archive. Filled gives a model with recognisable values, Fresh gives an empty one to read into,
 * and Fields turns either into a tuple that compares by value. Further cases cover closed runs,
 * damaged or missing saves, and the cutscene flags, which the config keeps in the user's save
 * rather than in the activity model.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.KitchenStreak;

public sealed class RiDoKitchenStreakSaveTests : IDisposable
{
    readonly RiDoKitchenStreakFixture _kitchen = new(1, 3, 6);

    public void Dispose() => _kitchen.Dispose();

    /// <summary>
    /// The numbers all differ and the flags are true, so a field that is lost, swapped with another
    /// number or left at its reset value shows up in a comparison. It changes the fixture's own
    /// model and returns that same object.
    /// </summary>
    RiDoKitchenStreakActivityUserModel Filled()
    {
        var model = _kitchen.Model;
        (model.streakCount, model.lastStreakCount, model.awardStreakCountOnUI, model.period) = (2, 3, 1, 7);
        (model.winStreak, model.lastWinStreak, model.beShowMainUI, model.goStartWindow) = (4, 5, true, true);
        model.passLevelTracker = 9;
        return model;
    }

    static object Fields(RiDoKitchenStreakActivityUserModel m)
        => (m.streakCount, m.lastStreakCount, m.awardStreakCountOnUI, m.period, m.winStreak, m.lastWinStreak, m.beShowMainUI, m.goStartWindow, m.passLevelTracker);

    RiDoKitchenStreakActivityUserModel Fresh() => new(() => _kitchen.Steps);

    [Fact]
    public void Both_save_forms_give_back_every_field()
    {
        var model = Filled();
        var fromJson = Fresh();
        fromJson.DeserializeFromJson(QDJSON.Deserialize(model.SerializeToJson(false).ToString()));
        var fromArchive = Fresh();
        fromArchive.DeserializeFromVBO(model.SerializeToVBO().ToString());
        Assert.Equal(Fields(model), Fields(fromJson));
        Assert.Equal(Fields(model), Fields(fromArchive));
        var keys = model.SerializeToJson(false).dict!.Keys.Skip(ActivityUserModel.BaseArchiveAttributes);
        Assert.Equal(["streakCount", "lastStreakCount", "awardStreakCountOnUI", "period", "beShowMainUI", "goStartWindow", "winStreak", "lastWinStreak"], keys);
        // The base attributes form one part without a # sign, and each of the eight event fields
        // adds a part, which makes nine.
        Assert.Equal(9, model.SerializeToVBO().ToString().Split('#').Length);
    }

    [Fact]
    public void A_closed_run_writes_the_base_only_and_reads_back_with_the_event_fields_at_zero()
    {
        var model = Filled();
        // Both flags are set before saving. The event fields are then left out of both forms, yet
        // passLevelTracker comes back as 9 because it belongs to the base.
        model.isClosed = model.isCloseCutsceneTriggered = true;
        var json = model.SerializeToJson(false);
        Assert.Equal(ActivityUserModel.BaseArchiveAttributes, json.count);
        string archive = model.SerializeToVBO().ToString();
        Assert.DoesNotContain("#", archive);
        var fromJson = Fresh();
        fromJson.DeserializeFromJson(QDJSON.Deserialize(json.ToString()));
        var fromArchive = Fresh();
        fromArchive.DeserializeFromVBO(archive);
        foreach (var read in new[] { fromJson, fromArchive })
        {
            Assert.Equal((0, 0, 0, 0, 0, 0, false, false, 9), Fields(read));
            Assert.True(read.isClosed);
        }
    }

    /// <summary>
    /// Base values are joined by &amp; and the event fields follow, split by #. In the last two
    /// rows the first event field, 2, is the step and the next is the last step, where x cannot be
    /// read and leaves 0. Fields past the end lose their filled values and become 0 or false.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0&0&0&0&0&0&0&0&0&0&0&0&0&0&3#2#x", 0)]
    [InlineData("0&0&0&0&0&0&0&0&0&0&0&0&0&0&3#2#1", 1)]
    public void An_archive_short_of_fields_or_with_a_bad_one_keeps_the_reset_values(string archive, int lastStreak)
    {
        var model = Filled();
        model.DeserializeFromVBO(archive);
        Assert.Equal(lastStreak, model.lastStreakCount);
        Assert.Equal((0, false), (model.winStreak, model.beShowMainUI));
        Assert.Equal(archive.Length == 0 ? 0 : 2, model.streakCount);
    }

    /// <summary>
    /// Unlike a closed run, a null document clears the base as well, so passLevelTracker also
    /// becomes 0.
    /// </summary>
    [Fact]
    public void No_saved_document_resets_the_state()
    {
        var model = Filled();
        model.DeserializeFromJson(null);
        Assert.Equal((0, 0, 0, 0, 0, 0, false, false, 0), Fields(model));
    }

    [Fact]
    public void The_start_cutscene_flags_travel_with_the_user_save_under_their_own_key()
    {
        var steps = RiDoKitchenStreakConfig.Instance;
        steps.beStartCutsceneTrigger = true;
        var save = _kitchen.Runtime.User.SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal("{\"beStartCutsceneTrigger\":true,\"beStartCutsceneOver\":false}", save.Get(RiDoKitchenStreakConfig.SaveKey)!.ToString());
        // The flag in memory and the one in the document are now set to opposite values, so
        // finding both true afterwards shows that they were read from the document.
        steps.beStartCutsceneTrigger = false;
        save.Get(RiDoKitchenStreakConfig.SaveKey)!.Add("beStartCutsceneOver", true);
        var user = new UserModel(true);
        user.Reset();
        user.DeserializeFromJson(save, UserDataDeserializeType.Local);
        Assert.Equal((true, true), (steps.beStartCutsceneTrigger, steps.beStartCutsceneOver));
    }
}
