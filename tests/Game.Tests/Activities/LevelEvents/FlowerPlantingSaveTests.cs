/*
 * Checks that the flower planting model survives both of its save formats, the '#'-separated
 * archive string and JSON, and that missing JSON keys read as defaults. A model is filled with
 * distinct values, written, and read into new models, which are then compared through one text
 * made of their fields.
 */
using QDRuna.Activities;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

public sealed class FlowerPlantingSaveTests : IDisposable
{
    readonly FlowerPlantingFixture _flower = new();

    public void Dispose() => _flower.Dispose();

    FlowerPlantingActivityUserMode Filled()
    {
        var model = _flower.Model;
        model.levelPassedCount = 9;
        model.cakesCountOneDay = 4;
        model.hasAlertedMaxCakeCount = true;
        model.lastResetDailyCakesCountTime = 1234;
        model.lastFlowersInMainBtn = 2;
        model.lastLevelCakeGroup = 4;
        model.lastLevelCake = 3;
        model.lastLevelCakeGot = true;
        model.tutor = true;
        // Gives each group its own three numbers so that swapped groups or fields would show. The
        // win count is set before AddRewardCount because that call records it, and the loop leaves
        // it at 6, not the 9 set above.
        for (int g = 1; g <= 5; g++)
        {
            model.AddCakeCount(g, g * 3);
            model.levelPassedCount = g + 1;
            model.AddRewardCount(g, g);
        }
        return model;
    }

    /// <summary>
    /// Joins the saved values into one string so a single comparison covers them. Groups 0 to 6 are
    /// read, one beyond each end of the five in use, so stray entries would show too.
    /// </summary>
    static string Fields(FlowerPlantingActivityUserMode m)
        => string.Join(",", m.levelPassedCount, m.cakesCountOneDay, m.hasAlertedMaxCakeCount, m.lastResetDailyCakesCountTime,
            m.lastFlowersInMainBtn, m.lastLevelCakeGroup, m.lastLevelCake, m.lastLevelCakeGot, m.tutor, m.startTime,
            string.Join("/", Enumerable.Range(0, 7).Select(g => (m.GetCakeCount(g), m.GetRewardCount(g), m.GetLastGotPassedCount(g)))));

    [Fact]
    public void The_archive_value_and_the_json_keep_every_field_with_the_nested_groups()
    {
        var model = Filled();
        var vbo = model.SerializeToVBO().ToString();
        // Field 11 holds the groups, parted by '&', each as stages_rewards_wins at last payout.
        // Group 2 reads 6_2_3: 2 * 3 stages, 2 rewards, paid at win 3.
        Assert.Equal("3_1_2&6_2_3&9_3_4&12_4_5&15_5_6", vbo.Split('#')[11]);
        var fromVbo = new FlowerPlantingActivityUserMode(() => _flower.Table);
        fromVbo.DeserializeFromVBO(vbo);
        var json = QDJSON.Deserialize(QDJSON.Serialize(model.SerializeToJson(false)));
        // The JSON keys count groups from zero, so cakeCount1 is group 2 with its 6 stages.
        Assert.Equal(6, json!.GetInt("cakeCount1"));
        var fromJson = new FlowerPlantingActivityUserMode(() => _flower.Table);
        fromJson.DeserializeFromJson(json);
        Assert.Equal(Fields(model), Fields(fromVbo));
        Assert.Equal(Fields(model), Fields(fromJson));
    }

    [Fact]
    public void A_json_without_the_event_s_keys_reads_as_a_fresh_period()
    {
        Filled();
        var model = new FlowerPlantingActivityUserMode(() => _flower.Table);
        // Only a base key is present; the event's own keys must fall back to their defaults rather
        // than fail.
        model.DeserializeFromJson(QDJSON.Deserialize("{\"startTime\": 5}"));
        Assert.Equal((0, 0, false, false), (model.levelPassedCount, model.GetTotalCakeCount(), model.lastLevelCakeGot, model.tutor));
    }
}
