using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Activities.Decor;

/// <summary>A decoration controller whose running level's count and cheat switch the test sets.</summary>
public sealed class TestDecorController : TimeLimitedDecorActivityController
{
    public int levelInspiration;
    public bool cheat;

    protected override int CurrentLevelInspiration() => levelInspiration;
    protected override bool IsCheatAuthorised() => cheat;
}

/// <summary>
/// An activity runtime with a three-task house "house1" (a clean-up task, a task with a negative cost and a free
/// one) and a two-task "house2" in the tables, the player's house data and a way to run the event over them.
/// </summary>
public sealed class DecorFixture : IDisposable
{
    public const long Open = 1000, Close = 100_000;

    public ActivityTestRuntime Runtime { get; } = new();
    public TimeLimitedDecorHouseUserDataModel Houses { get; }

    public DecorFixture()
    {
        TimeLimitedDecorActivityHouseConf.Instance.Read(QDJSON.Deserialize("""
            {"TLDActivityHouseConf": {"1": {"HouseId": "house1"}, "2": {"HouseId": "house2"}, "3": {"HouseId": "house3"}}}
            """));
        TimeLimitedDecorActivityObjConf.Instance.Read(QDJSON.Deserialize("""
            {"TLDActivityObjConf": {
              "1": {"ObjectId": "clean", "HouseId": "house1", "Cost": 10},
              "2": {"ObjectId": "sofa", "HouseId": "house1", "Cost": -30, "PreObjIds": ["clean"]},
              "3": {"ObjectId": "rug", "HouseId": "house1", "Cost": 0},
              "4": {"ObjectId": "bed", "HouseId": "house2", "Cost": 5},
              "5": {"ObjectId": "desk", "HouseId": "house2", "Cost": 5}}}
            """));
        Houses = Runtime.User.GetDataModel<TimeLimitedDecorHouseUserDataModel>()!;
    }

    public static QDJSONObject Config(string houses = "house1")
    {
        var json = ActivityTestRuntime.Config(Open, Close);
        json.Set("type", (int)ActivityType.TimeLimitedDecor);
        json.Add("unlockHouseIds", houses);
        return json;
    }

    /// <summary>The event read from its configuration and the given saved state, its period brought up to date at <paramref name="now"/>.</summary>
    public TestDecorController Controller(string houses = "house1", long now = Open, QDJSONObject? userData = null)
    {
        Runtime.Clock.ServerTime = now;
        var controller = new TestDecorController { Environment = Runtime.Environment };
        Houses.FindController = () => controller;
        controller.Init();
        controller.SetConfigData(Config(houses));
        controller.SetUserModel(userData, now);
        controller.UpdatePeriod();
        return controller;
    }

    public void Dispose() => Runtime.Dispose();
}
