/*
 * Checks how a LevelStatus records a pass and how it survives its saved forms: local JSON, server
 * JSON and the underscore-separated archive text. The Passed helper builds a finished level, and
 * the tests then save it, restore it into another status or read its counters. The shared user is
 * created as not current, so the listener test makes a current user of its own to hear level
 * changes.
 */
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class LevelStatusTests : IDisposable
{
    readonly DataTestRuntime rt = new();
    readonly UserModel user = new(false);

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The counters are filled in before IsPass is set, so the pass is recorded on a status that
    /// already has its attempts and time.
    /// </summary>
    LevelStatus Passed(int level, int attempts, long seconds)
    {
        var status = new LevelStatus(user, level, LevelGroupType.Main) { PlayCount = attempts, PlayTime = seconds };
        status.IsPass = true;
        return status;
    }

    [Fact]
    public void APassedLevelComesBackAsTheNextLevelNotPassed()
    {
        // A passed level is saved as the one after it: level 7 is written as 8. The restored
        // status is therefore an open level 8, yet it keeps the 4 attempts and 300 seconds of the
        // old one.
        var json = Passed(7, 4, 300).SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal(8, json.GetInt("level"));

        var restored = new LevelStatus(user, 1, LevelGroupType.Main);
        restored.DeserializeFromJson(QDJSON.Deserialize(json.ToString())!, UserDataDeserializeType.Local);
        Assert.Equal(8, restored.Level);
        Assert.False(restored.IsPass);
        Assert.Equal(4, restored.PlayCount);
        Assert.Equal(300, restored.PlayTime);
    }

    [Fact]
    public void TheViewsOfThePlayersLevelHearANewLevelStatusAPassAndAResetOfTheCurrentUsersOwn()
    {
        var current = new UserModel(true);
        var heard = new List<int>();
        void Listen(object? level) => heard.Add((int)level!);
        // The binder is static and would keep the listener after the test, so the finally block
        // unbinds it even when a step throws.
        QDRuna.ModelBinder.BindProp(nameof(QDRuna.ModelPropKey.UserLevel), Listen);
        try
        {
            // Assigning level 12, not passed, tells 11. Passing it tells 12, and resetting to 13
            // tells 12 again. The level 40 status is never assigned to its user and the last one
            // belongs to a user who is not current, so neither adds a value.
            current.LevelStatus = new LevelStatus(current, 12, LevelGroupType.Main);
            current.LevelStatus.IsPass = true;
            current.LevelStatus.Reset(13);
            new LevelStatus(current, 40, LevelGroupType.Main).IsPass = true;
            user.LevelStatus = new LevelStatus(user, 3, LevelGroupType.Main);
        }
        finally
        {
            QDRuna.ModelBinder.UnbindProp(nameof(QDRuna.ModelPropKey.UserLevel), Listen);
        }
        // Each heard value is the highest passed level: a status that is not the current user's own tells nothing.
        Assert.Equal([11, 12, 12], heard);
    }

    [Fact]
    public void RestoringTheCurrentLevelKeepsItsPassFlag()
    {
        // The saved level equals the level already held, 5, so the pass flag stays while the
        // attempts are still taken over. The archive test below shows the flag dropped when the
        // level differs.
        var status = new LevelStatus(user, 5, LevelGroupType.Main);
        status.IsPass = true;
        status.DeserializeFromJson(QDJSON.Deserialize("{\"level\":5,\"playCount\":2}")!, UserDataDeserializeType.Local);
        Assert.True(status.IsPass);
        Assert.Equal(2, status.PlayCount);
    }

    [Fact]
    public void TheServerFormHoldsOnlyLevelAndAttempts()
    {
        // The 20 seconds of play time are left out of the server form. The comparison also fixes
        // the order of the two keys.
        var json = Passed(3, 1, 20).SerializeToJson(UserDataSerializeType.ServerFull);
        Assert.Equal(["level", "playCount"], json.dict!.Keys);
    }

    [Fact]
    public void AnUnreadablePlayTimeKeepsTheCurrentValue()
    {
        // The starting value 11 differs from the default 0, so the test can tell a kept value from
        // a cleared one.
        var status = new LevelStatus(user, 2, LevelGroupType.Main) { PlayTime = 11 };
        status.DeserializeFromJson(QDJSON.Deserialize("{\"level\":2,\"playTime\":\"soon\"}")!, UserDataDeserializeType.Local);
        Assert.Equal(11, status.PlayTime);
    }

    [Fact]
    public void TheArchiveFormIsFiveNumbersAndReadsBackNotPassed()
    {
        // The fields are level, attempts, play time, PassAllLevelTimes and LevelCup. Level 12 is
        // written as 13 because it was passed.
        var text = Passed(12, 3, 95).SerializeToVBO();
        Assert.Equal("13_3_95_0_0", text);

        var restored = new LevelStatus(user, 40, LevelGroupType.Main);
        restored.IsPass = true;
        restored.DeserializeFromVBO("13_3_95_2_1");
        Assert.Equal(13, restored.Level);
        Assert.False(restored.IsPass);
        Assert.Equal(3, restored.PlayCount);
        Assert.Equal(95, restored.PlayTime);
        Assert.Equal(2, restored.PassAllLevelTimes);
        Assert.Equal(1, restored.LevelCup);

        restored.DeserializeFromVBO("");
        Assert.Equal(1, restored.Level);
        Assert.Equal(0, restored.PlayCount);
    }

    [Fact]
    public void PassingBelowTheHighestOpenedLevelCountsNothing()
    {
        // The two levels lie on either side of the highest opened level: a pass at 10 leaves the
        // counter at 0, a pass at 60 raises it to 1.
        var below = Passed(10, 0, 0);
        Assert.Equal(0, below.PassAllLevelTimes);
        var atEnd = Passed(60, 0, 0);
        Assert.Equal(1, atEnd.PassAllLevelTimes);
    }

    [Theory]
    [InlineData(LevelGroupType.Main, true)]
    [InlineData(LevelGroupType.Bonus, true)]
    [InlineData(LevelGroupType.BeachActivity, false)]
    [InlineData(LevelGroupType.HalloweenActivity, false)]
    [InlineData(LevelGroupType.Other, false)]
    public void MainOrBonusGroups(LevelGroupType type, bool expected)
        => Assert.Equal(expected, new LevelStatus(user, 1, type).IsMainOrBonusLevel);
}
