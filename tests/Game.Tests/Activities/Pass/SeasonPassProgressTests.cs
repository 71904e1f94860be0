/*
 * Checks the user models of the passes directly, without a controller. The constructor loads a
 * small road into the shared SeasonActivityConfig, and the Server helper places a player on it at
 * a chosen experience. From there the tests claim boxes, preview, add experience, reset, and pass
 * the state through its JSON and archive forms. Every expected number follows from that road:
 * thirty levels of 20, so 600 in all, then boxes of 40 each.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.Pass;

/// <summary>A player's progress in a pass: the final boxes past the road, the reset rules, the saved forms and what previews grant.</summary>
public sealed class SeasonPassProgressTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();

    public SeasonPassProgressTests()
    {
        // Level n pays n coins on the paid side, so an amount in a result tells which row it came
        // from.
        var levels = string.Join(",", Enumerable.Range(1, 30).Select(lv => $$"""{"exp": 20, "lv": {{lv}}, "chargeAwards": [{"type": 5, "num": {{lv}}}]}"""));
        SeasonActivityConfig.Instance.Load(StringUtil.DeserializeFromStringToQDJson($$"""
            {"ExpLevelConf": [{{levels}}], "ExpTreasureBoxConfs": [{"index": 0, "awards": [{"type": 5, "num": 100}]}, {"index": 1, "awards": [{"type": 5, "num": 200}]}]}
            """));
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Writes exp directly and so skips AddExp and its reminder change. The level is set before
    /// UpdateExp so that the derived values match it. Player must be supplied because rewards and
    /// Reset act on the user.
    /// </summary>
    SeasonActivityUserModel Server(int exp)
    {
        var model = new SeasonActivityUserModel { Player = () => rt.User, exp = exp };
        model.lv = SeasonActivityConfig.Instance.GetLV(exp);
        model.UpdateExp();
        return model;
    }

    /// <summary>
    /// 680 is 80 past the road, enough for two boxes, but expByBox shows only the 40 of the box in
    /// turn. Claiming one leaves 80 - 40 = 40, so the second is full at once; claiming that leaves
    /// 0. At 590 the value is 590 - 600 = -10.
    /// </summary>
    [Fact]
    public void Past_the_road_a_full_box_waits_until_claimed_and_below_it_the_box_shows_the_shortfall()
    {
        var model = Server(680);
        Assert.True(model.CanGetTreasureBoxAward());
        Assert.Equal(40, model.expByBox);
        int coins = rt.User.Cash;
        // hasAwardByBox serves as the index of the next box, and the claim itself raises it, so
        // the same call two lines on pays the second box.
        Assert.Equal(100, model.GetExpTreasureBoxAwards(model.hasAwardByBox)[0].num);
        Assert.Equal((1, 40), (model.hasAwardByBox, model.expByBox));
        Assert.Equal(200, model.GetExpTreasureBoxAwards(model.hasAwardByBox)[0].num);
        Assert.Equal((2, 0), (model.hasAwardByBox, model.expByBox));
        Assert.False(model.CanGetTreasureBoxAward());
        Assert.Equal(coins + 300, rt.User.Cash);

        Assert.Equal(-10, Server(590).expByBox);
    }

    /// <summary>
    /// With nothing recorded, the level's own maximum of 20 is returned. The recorded 17 differs
    /// from every step on this road, so getting it back at level 2 proves it came from the record.
    /// </summary>
    [Fact]
    public void A_pass_never_shown_gives_its_levels_own_maximum_and_one_moved_past_the_level_shown_the_recorded_one()
    {
        var model = Server(0);
        Assert.Equal((0, 20), (model.lastMaxExpInMy, model.LastShownMaxExp));
        model.SetLastMaxExpInMy(17);
        model.exp = 45;
        model.lv = SeasonActivityConfig.Instance.GetLV(45);
        model.UpdateExp();
        Assert.Equal(17, model.LastShownMaxExp);
    }

    /// <summary>
    /// All thirty paid rows are listed although the permit was never set, followed by the 80 / 40 =
    /// 2 waiting boxes. Cash and the box count stay put, so a preview can be repeated.
    /// </summary>
    [Fact]
    public void The_preview_lists_the_paid_rows_and_waiting_boxes_and_grants_nothing()
    {
        var model = Server(680);
        int coins = rt.User.Cash;
        var preview = model.PreviewRewards();
        Assert.Equal([.. Enumerable.Range(1, 30), 100, 200], preview.Select(r => r.num));
        Assert.Equal((0, coins), (model.hasAwardByBox, rt.User.Cash));
        Assert.True(model.CanGetTreasureBoxAward());
    }

    [Fact]
    public void Experience_crossing_levels_moves_the_level_once_and_earns_the_reminder_stage()
    {
        var model = Server(0);
        rt.User.dayTXZPurchase = 1;
        // 45 passes the thresholds at 20 and 40 in one call, leaving level 2 with 5 of 20; the
        // reminder moves from 1 to 2 only once.
        model.AddExp(45);
        Assert.Equal((2, 2, 5, 20), (model.lv, model.lastLv, model.curExp, model.curMaxExp));
        Assert.Equal(2, rt.User.dayTXZPurchase);
    }

    /// <summary>
    /// The two level-zero gift flags outlive the reset while the permit, claimed levels and extra
    /// energy go. Clearing the flags would let those gifts be claimed again.
    /// </summary>
    [Fact]
    public void A_reset_keeps_the_level_zero_gifts_and_takes_the_extra_lives()
    {
        var model = Server(100);
        model.hasNormalFreeAward = model.hasChargeFreeAward = model.hasTrafficPermit = true;
        model.hasNomalAwardLvs.Add(1);
        rt.User.EnergyStatus.ExtraEnergyCount = 3;
        model.Reset();
        Assert.Equal((0, 0, false, true, true), (model.exp, model.lv, model.hasTrafficPermit, model.hasNormalFreeAward, model.hasChargeFreeAward));
        Assert.Empty(model.hasNomalAwardLvs);
        Assert.Equal(0, rt.User.EnergyStatus.ExtraEnergyCount);

        var parrot = new ParrotPassportSeasonUserModel { Player = () => rt.User, lastMaxExpInMy = 7 };
        parrot.Reset();
        Assert.Equal(1, parrot.lastMaxExpInMy);
        // An empty dictionary has no saved maximum, so loading it must leave the parrot model's
        // reset value of 1 in place rather than 0.
        parrot.DeserializeFromJson(QDJSONObject.CreateDict());
        Assert.Equal(1, parrot.lastMaxExpInMy);
    }

    [Fact]
    public void The_saved_forms_round_trip_and_an_ended_pass_keeps_only_its_base()
    {
        var model = Server(130);
        model.hasNomalAwardLvs.AddRange([1, 2]);
        model.hasChargeAwardLvs.Add(3);
        model.hasTrafficPermit = true;
        model.lastPutSeasonTime = 1_700_000_000;
        var json = model.SerializeToJson(false);
        // The key order is compared as well as the names, after skipping the entries of the base
        // model. Adding, renaming or moving a saved field fails here.
        Assert.Equal(["exp", "lv", "lastLv", "lastMaxExpInMy", "lastAnimExp", "lastExpInMy", "lastLvInMy", "period", "hasTrafficPermit",
            "hasAwardByBox", "lastPutSeasonTime", "hasNomalAwardLvs", "hasChargeAwardLvs", "hasNormalFreeAward", "hasChargeFreeAward"],
            json.dict!.Keys.Skip(ActivityUserModel.BaseArchiveAttributes));
        var back = new SeasonActivityUserModel { Player = () => rt.User };
        back.DeserializeFromJson(StringUtil.DeserializeFromStringToQDJson(json.ToString()));
        // 130 / 20 gives level 6 with 10 left over.
        Assert.Equal((130, 6, true, 1_700_000_000L), (back.exp, back.lv, back.hasTrafficPermit, back.lastPutSeasonTime));
        Assert.Equal([1, 2], back.hasNomalAwardLvs);

        var archived = new SeasonActivityUserModel { Player = () => rt.User };
        archived.DeserializeFromVBO(model.SerializeToVBO().ToString());
        Assert.Equal((130, true), (archived.exp, archived.hasTrafficPermit));
        Assert.Equal([3], archived.hasChargeAwardLvs);

        // With both flags set, the save leaves out the pass's own fields, and a model loaded from
        // it keeps its defaults.
        model.isClosed = model.isCloseCutsceneTriggered = true;
        var closed = new SeasonActivityUserModel { Player = () => rt.User };
        closed.DeserializeFromJson(StringUtil.DeserializeFromStringToQDJson(model.SerializeToJson(false).ToString()));
        Assert.Equal((0, 0, false), (closed.exp, closed.lv, closed.hasTrafficPermit));
        Assert.Empty(closed.hasNomalAwardLvs);
    }

    /// <summary>
    /// Items 13 and 14 are the last of 15. Empty lists still have to write their separators, or the
    /// count would shrink and the positions would no longer match.
    /// </summary>
    [Fact]
    public void The_archive_of_a_pass_without_claims_ends_with_two_empty_items()
    {
        var text = new SeasonActivityUserModel { Player = () => rt.User }.SerializeToVBO().ToString();
        var items = ArchivesVBO.NewArchivesVBO(text, 2, true);
        Assert.Equal(15, items.GetSplitAttrLength());
        Assert.Equal(("", ""), (items.GetSplitAttr(13), items.GetSplitAttr(14)));
    }
}
