/*
 * Writes a filled model in both save forms, JSON and the compact archive text, and reads each into
 * a fresh model. In the archive the event's values follow the base part, each after a '#', and
 * carry no names, so their order is part of the format. The remaining tests cover saves without
 * event fields and the shorter save of a closed run.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities.SmallPlane;

public sealed class SmallPlaneSaveTests : IDisposable
{
    readonly SmallPlaneFixture _plane = new();

    public void Dispose() => _plane.Dispose();

    /// <summary>
    /// Nearly all values differ from those of a new run, so a field that is not restored shows up
    /// in the comparison.
    /// </summary>
    SmallPlaneActivityUserModel Filled()
    {
        var model = _plane.Model;
        (model.streakCount, model.lastStreakCount, model.curExp) = (3, 2, 17);
        (model.awardStreakCountOnUI, model.beShowMainUI, model.goStartWindow, model.passLevelTracker) = (2, true, true, 9);
        return model;
    }

    /// <summary>
    /// One tuple lets a single assert compare all the fields; a new saved field has to be added
    /// here and in Filled.
    /// </summary>
    static object Fields(SmallPlaneActivityUserModel m)
        => (m.streakCount, m.lastStreakCount, m.curExp, m.awardStreakCountOnUI, m.beShowMainUI, m.goStartWindow, m.passLevelTracker);

    SmallPlaneActivityUserModel Fresh() => new(() => _plane.Table);

    [Fact]
    public void Both_save_forms_give_back_every_field_in_their_order()
    {
        var model = Filled();
        var fromJson = Fresh();
        fromJson.DeserializeFromJson(QDJSON.Deserialize(model.SerializeToJson(false).ToString()));
        var fromArchive = Fresh();
        fromArchive.DeserializeFromVBO(model.SerializeToVBO().ToString());
        Assert.Equal(Fields(model), Fields(fromJson));
        Assert.Equal(Fields(model), Fields(fromArchive));
        // Skipping the base keys leaves the event's own. passLevelTracker is not among them, yet
        // it must come back, so it travels in the base part.
        var keys = model.SerializeToJson(false).dict!.Keys.Skip(ActivityUserModel.BaseArchiveAttributes);
        Assert.Equal(["streakCount", "lastStreakCount", "curExp", "beShowMainUI", "awardStreakCountOnUI", "goStartWindow"], keys);
        // Flags are written as 1. The shown flag comes before the award streak, unlike the order
        // in Filled.
        Assert.Equal(["3", "2", "17", "1", "2", "1"], model.SerializeToVBO().ToString().Split('#').Skip(1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0&0&0&0&0&0&0&0&1&1&0&0&0&0&0")]
    public void An_archive_value_without_the_event_fields_keeps_streak_one(string archive)
    {
        var model = Fresh();
        // A leftover experience of 5 shows that reading resets the field to 0 instead of leaving
        // it untouched.
        model.curExp = 5;
        model.DeserializeFromVBO(archive);
        Assert.Equal((1, 0, 0), (model.streakCount, model.lastStreakCount, model.curExp));
        var fromJson = Fresh();
        fromJson.DeserializeFromJson(QDJSON.Deserialize("{}"));
        Assert.Equal((1, 0, 0), (fromJson.streakCount, fromJson.lastStreakCount, fromJson.curExp));
    }

    [Fact]
    public void A_closed_run_writes_the_base_only()
    {
        var model = Filled();
        // Both flags are set, closed and closing scene triggered; the event's fields are then left
        // out of both forms.
        model.isClosed = model.isCloseCutsceneTriggered = true;
        Assert.Equal(ActivityUserModel.BaseArchiveAttributes, model.SerializeToJson(false).count);
        Assert.DoesNotContain("#", model.SerializeToVBO().ToString());
    }
}
