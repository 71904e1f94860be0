/*
 * Checks the saved state of the decoration houses: how it is read and written as JSON in the local
 * and server forms, the order in which houses are listed, and the rules for keys, inspiration and
 * purchases. The tests act on the model held by the fixture, reached through Houses, and xUnit
 * builds a new instance of the class per test, so a test sets up its own houses and balance. Tests
 * that depend on the event's period call _fx.Controller() first, after which house1 can be fetched
 * from the model without being added. Notifications go through ModelBinder and EventManager, which
 * are static, so those tests collect what they hear in a local list.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.Decor;

public sealed class DecorHouseDataTests : IDisposable
{
    readonly DecorFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    TimeLimitedDecorHouseUserDataModel Houses => _fx.Houses;

    static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    [Fact]
    public void A_save_with_unlocked_tasks_reads_as_key_taken_and_clean_up_done()
    {
        // The save contradicts itself on purpose: house1 has unlocked tasks while both of its
        // flags are false, lists "clean" twice and a task "ghost", and has no lastDisplayObjCount.
        // The "attic" entry stands for a house without configuration.
        Houses.DeserializeFromJson(Json("""
            {"inspiration": 7, "lastVisitedHouseId": "house1", "houseInfos": {
              "house1": {"unlockedObjIds": ["clean", "ghost", "clean"], "unlockedTimestamp": 50, "gotHouseKey": false, "finishedCleanTask": false},
              "house2": {"unlockedObjIds": [], "unlockedTimestamp": 60, "gotHouseKey": false, "finishedCleanTask": false, "lastDisplayObjCount": 1},
              "attic": {"unlockedObjIds": ["x"], "unlockedTimestamp": 1}}}
            """), UserDataDeserializeType.Local);
        // The attic is dropped while reading, so a stale house id in a save does not become a
        // house without config.
        Assert.Equal(["house1", "house2"], Houses.houseInfoList.Select(h => h.houseId));
        var house1 = Houses.GetHouseInfo("house1")!;
        // Three saved ids count as one: the repeated "clean" counts once and "ghost" not at all.
        // The missing display count comes back equal to that unlocked count, 1, so old purchases
        // do not look like new progress.
        Assert.Equal((true, true, 1, 1), (house1.gotHouseKey, house1.finishedCleanTask, house1.UnlockedObjCount(), house1.lastDisplayObjCount));
        var house2 = Houses.GetHouseInfo("house2")!;
        // With nothing unlocked there is nothing to infer from, so the saved flags stay false and
        // the saved display count of 1 is kept.
        Assert.Equal((false, false, 1), (house2.gotHouseKey, house2.finishedCleanTask, house2.lastDisplayObjCount));
        Assert.Equal((7, "house1"), (Houses.inspiration, Houses.lastVisitedHouseId));
    }

    [Fact]
    public void The_server_form_keeps_only_houses_with_a_key_and_reads_back_without_local_fields()
    {
        Houses.lastVisitedHouseId = "house1";
        Houses.AddUnlockHouse("house1", 10)!.AddUnlockObj("clean");
        Houses.GotHouseKey(Houses.GetHouseInfo("house1"));
        // This house gets no key, which is what keeps it out of the server form below.
        Houses.AddUnlockHouse("house2", 20);
        Houses.AddInspiration(9, AddInspirationSource.LevelWin);

        var server = Houses.SerializeToJson(UserDataSerializeType.ServerFull)!;
        // The last visited house is left out of the server form, which is why it reads back as an
        // empty string further down.
        Assert.Equal(["inspiration", "houseInfos"], server.dict!.Keys);
        Assert.Equal(["house1"], server.Get("houseInfos")!.dict!.Keys);
        Assert.Equal(["unlockedObjIds", "unlockedTimestamp", "gotHouseKey"], server.Get("houseInfos")!.Get("house1")!.dict!.Keys);

        // Cleared so that the true asserted after reading has to come from the read itself: the
        // server form has no such field, and the flag is derived from the unlocked "clean".
        Houses.GetHouseInfo("house1")!.finishedCleanTask = false;
        Houses.DeserializeFromJson(server, UserDataDeserializeType.ServerOverride);
        // The override replaces the list instead of merging into it: house2, still in the model
        // before the read, is gone.
        var house = Assert.Single(Houses.houseInfoList);
        Assert.Equal(("", 9, true, true, 10L), (Houses.lastVisitedHouseId, Houses.inspiration, house.gotHouseKey, house.finishedCleanTask, house.unlockedTimestamp));
        // Writing again gives the same text, so what the read derived does not leak into the
        // server form.
        Assert.Equal(server.ToString(), Houses.SerializeToJson(UserDataSerializeType.ServerFull)!.ToString());
    }

    [Fact]
    public void The_local_form_round_trips_every_house()
    {
        // The later house is added first, and the fields set here are ones that the server form
        // leaves out, so the comparison covers both the ordering and the local fields.
        Houses.AddUnlockHouse("house2", 20)!.lastDisplayObjCount = 1;
        Houses.AddUnlockHouse("house1", 10)!.finishedCleanTask = true;
        Houses.lastVisitedHouseId = "house2";
        var local = Houses.SerializeToJson(UserDataSerializeType.Local)!;
        // Reading into a fresh model rules out values left over from the one that was written.
        var copy = new TimeLimitedDecorHouseUserDataModel();
        copy.DeserializeFromJson(local, UserDataDeserializeType.Local);
        Assert.Equal(local.ToString(), copy.SerializeToJson(UserDataSerializeType.Local)!.ToString());
        Assert.Equal(["house1", "house2"], copy.houseInfoList.Select(h => h.houseId));
    }

    /// <summary>
    /// The second and third rows break a comparison that narrows the difference of two timestamps
    /// to int: 3,000,000,000 - 100 does not fit and turns negative, and 4,294,967,296 is 2 to the
    /// power 32, which narrows to 0 and would look equal to 0.
    /// </summary>
    [Theory]
    [InlineData(300L, 100L, 200L)]
    [InlineData(3_000_000_000L, 100L, 5_000_000_000L)]
    [InlineData(-5L, 4_294_967_296L, 0L)]
    public void Houses_are_listed_oldest_first(long first, long second, long third)
    {
        Houses.AddUnlockHouse("house1", first);
        Houses.AddUnlockHouse("house2", second);
        Houses.AddUnlockHouse("house3", third);
        var times = Houses.houseInfoList.Select(h => h.unlockedTimestamp).ToList();
        Assert.Equal(times.Order(), times);
    }

    [Fact]
    public void Writing_the_same_balance_twice_notifies_once()
    {
        var seen = new List<object?>();
        // Bound before the first write; the expected list has no leading 0, so binding alone does
        // not report the current value.
        ModelBinder.BindProp(TimeLimitedDecorActivityEventName.INSPIRATION_PROP_KEY, value => seen.Add(value));
        Houses.inspiration = 5;
        Houses.inspiration = 5;
        // Adding zero and using a negative amount both leave the balance at 5, so neither may
        // notify.
        Houses.AddInspiration(0, AddInspirationSource.Cheat);
        Houses.UseInspiration(-3);
        Assert.Equal([5], seen.Cast<int>());
    }

    [Fact]
    public void Buying_charges_the_absolute_cost_and_needs_an_open_house()
    {
        var controller = _fx.Controller();
        var house = Houses.GetHouseInfo("house1")!;
        // The event runs, but without its key the house is not open yet.
        Assert.Equal(BuyHouseObjResult.HouseNotOpen, Houses.BuyHouseObj("house1", "rug"));
        Houses.GotHouseKey(house);
        // The balance is chosen to walk through the outcomes: 35 pays for the sofa at 30 and
        // leaves 5, which is too little for "clean" but does not stop the free rug.
        Houses.inspiration = 35;
        Assert.Equal(BuyHouseObjResult.HouseNotExist, Houses.BuyHouseObj("house2", "bed"));
        Assert.Equal(BuyHouseObjResult.ObjectNotExist, Houses.BuyHouseObj("house1", "bed"));
        Assert.Equal(BuyHouseObjResult.Success, Houses.BuyHouseObj("house1", "sofa"));
        Assert.Equal(5, Houses.inspiration);
        Assert.Equal(BuyHouseObjResult.ObjectAlreadyUnlocked, Houses.BuyHouseObj("house1", "sofa"));
        Assert.Equal(BuyHouseObjResult.InspirationNotEnough, Houses.BuyHouseObj("house1", "clean"));
        Assert.Equal(BuyHouseObjResult.Success, Houses.BuyHouseObj("house1", "rug"));
        // The rug left the balance at 5. An object missing from the configuration costs
        // int.MaxValue, so a cost check on it fails instead of letting it pass as free.
        Assert.Equal((5, int.MaxValue), (Houses.inspiration, house.GetObjCost("bed")));
        Houses.inspiration = 10;
        Assert.Equal(BuyHouseObjResult.Success, Houses.BuyHouseObj("house1", "clean"));
        Assert.True(house.UnlockedAllObjs());
        // Buying the last object closes the house, and that check comes before the one for objects
        // already unlocked, so the answer is no longer ObjectAlreadyUnlocked. Entering the scene
        // stays possible.
        Assert.Equal(BuyHouseObjResult.HouseNotOpen, Houses.BuyHouseObj("house1", "clean"));
        Assert.True(Houses.CanEnterHouseScene("house1"));
        // The event itself is still running, so it was completion that closed the house.
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
    }

    [Fact]
    public void A_free_task_still_needs_the_event_to_run()
    {
        // The clock starts ten past the closing time, so the event is already over when the key is
        // taken.
        _fx.Controller(now: DecorFixture.Close + 10);
        var house = Houses.GetHouseInfo("house1")!;
        Houses.GotHouseKey(house);
        // The rug costs nothing, so the refusal cannot come from the balance.
        Assert.Equal(BuyHouseObjResult.HouseNotOpen, Houses.BuyHouseObj("house1", "rug"));
        Assert.False(Houses.CanEnterHouseScene("house1"));
        // A house with no configured objects must give 0 and not the NaN of a float division 0 /
        // 0.
        Assert.Equal((0f, 0f), (house.GetProgress(false), new TimeLimitedDecorHouseInfo(new TimeLimitedDecorActivityHouseConfItem { houseId = "empty" }).GetProgress(false)));
    }

    [Fact]
    public void The_key_is_taken_once_and_makes_the_house_the_last_visited()
    {
        var keys = new List<string>();
        EventManager.RegisterEvent<string>(TimeLimitedDecorActivityEventName.GOT_HOUSE_KEY, keys.Add);
        var house = Houses.AddUnlockHouse("house2", 5)!;
        // Of the three calls one may raise the event: this info shares the config but is not the
        // object in the model, and the last call repeats a key already taken.
        Houses.GotHouseKey(new TimeLimitedDecorHouseInfo(house.config));
        Houses.GotHouseKey(house);
        Houses.GotHouseKey(house);
        // This conversion of keys.Add makes a new delegate, but delegates with the same target and
        // method compare equal, so it matches the one registered above.
        EventManager.UnregisterEvent<string>(TimeLimitedDecorActivityEventName.GOT_HOUSE_KEY, keys.Add);
        Assert.Equal(["house2"], keys);
        Assert.Equal("house2", Houses.lastVisitedHouseId);
        Assert.Null(Houses.AddUnlockHouse("attic", 1));
    }
}
