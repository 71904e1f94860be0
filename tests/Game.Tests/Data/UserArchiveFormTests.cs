/*
 * Checks the compact text in which a user's data is archived, part by part. Most tests change one
 * user, write a part and read it into a second user from Fresh, so a value can arrive only through
 * the text. Literal texts pin the layout where a round trip would still pass if both directions
 * changed together. xUnit builds a new instance per test, so rt and its clock are not shared
 * between tests.
 */
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Data;

public sealed class UserArchiveFormTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static UserModel Fresh(bool current = false) => HomeDataRuntime.NewUser(current);

    [Fact]
    public void TheLocalPartHoldsTheTwentyFlagsInTheirFixedOrder()
    {
        var user = Fresh();
        user.OthersDeserializeFormVBO("1_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0");
        Assert.True(user.giveAwayGoldCoinsIsGet);
        // The index in this array is the expected field position in the text, so the order here
        // must follow the archive. Indexes 13 and 14 hold numbers, the others booleans.
        var setters = new Action<UserModel>[]
        {
            u => u.giveAwayGoldCoinsIsGet = true, u => u.autoBgBoardTutorial1 = true, u => u.autoBgBoardTutorial2 = true,
            u => u.collegeTutorial = true, u => u.isUserAddFive = true, u => u.isGetPass = true, u => u.firstTXZUp = true,
            u => u.firstJoinCollage = true, u => u.joinCollegeWindow = true, u => u.tongXinZhenTutor = true,
            u => u.tongXinZhenTutor2 = true, u => u.tongXinZhenTutor3 = true, u => u.firstConstructTutor = true,
            u => u.autoShowStartWindow = 2, u => u.taskActivityIndex = 4.5, u => u.firstParrotTXZUp = true,
            u => u.isGetParrotPass = true, u => u.tongXinZhenParrotTutor = true, u => u.tongXinZhenParrotTutor2 = true,
            u => u.tongXinZhenParrotTutor3 = true,
        };
        for (int i = 0; i < setters.Length; i++)
        {
            var one = Fresh();
            setters[i](one);
            var fields = one.OthersSerializeToVBO().Split('_');
            Assert.Equal(20, fields.Length);
            // A set boolean is written as 1, while index 13 must give 2 and index 14 must give
            // 4.5. With the other nineteen fields required to be 0, two swapped flags cannot pass.
            Assert.Equal(i == 13 ? "2" : i == 14 ? "4.5" : "1", fields[i]);
            Assert.All(fields.Where((_, j) => j != i), f => Assert.Equal("0", f));

            var back = Fresh();
            back.OthersDeserializeFormVBO(one.OthersSerializeToVBO());
            Assert.Equal(one.OthersSerializeToVBO(), back.OthersSerializeToVBO());
        }
    }

    [Fact]
    public void CoinsCountsAndMarksRoundTripThroughStoreItemNumbers()
    {
        var user = Fresh();
        user.CashBase = 1250;
        // A count below zero survives archiving with its sign: 151_-2 is store number 151,
        // Prop-Spoon, at -2.
        user.SetPropBase(SysteItemType.Prop, PropsType.Spoon, -2);
        user.SetPropUnlock(UserModel.GetSystemId(SysteItemType.StartProp, StartPropType.ColorBomb));
        Assert.Contains("151_-2", user.PropsSerializeToVBO().Split('&'));
        Assert.Equal("103_1", user.UnlockPropsSerializeToVBO());

        var back = Fresh();
        // This count must vanish on reading, because the part replaces the counts and is not
        // merged into them; Cross then reads 0.
        back.SetPropBase(SysteItemType.Prop, PropsType.Cross, 5);
        back.ItemsDeserializeFormVBO(user.ItemsSerializeToVBO());
        back.PropsDeserializeFormVBO(user.PropsSerializeToVBO());
        // The added entry 150_0 carries flag 0, and such an entry must not create an unlock key.
        back.UnlockPropsDeserializeFormVBO(user.UnlockPropsSerializeToVBO() + "&150_0");
        Assert.Equal(1250, back.Cash);
        Assert.Equal(user.Props, back.Props);
        Assert.Equal(0, back.GetProp(PropsType.Cross, false));
        Assert.Equal(["StartProp-ColorBomb"], back.UnlockProps.Keys);
    }

    [Fact]
    public void EmptyAndMalformedPartsReadAsTheirDefaults()
    {
        // Empty text does not mean empty collections: counts, events, completed ids and passed
        // steps each get one default entry, and only the unlocks stay empty. Code that counts
        // entries must allow for this.
        var user = Fresh();
        user.PropsDeserializeFormVBO("");
        Assert.Equal(new Dictionary<string, int> { ["0-None"] = 0 }, user.Props);
        user.UnlockPropsDeserializeFormVBO("");
        Assert.Empty(user.UnlockProps);
        user.EventsDeserializeFormVBO("");
        Assert.Equal(new Dictionary<string, bool> { [""] = false }, user.Events);
        user.CompletedTutorialIdsDeserializeFormVBO("");
        Assert.Equal([-1], user.CompletedTutorialIds);
        user.PassedTutorIndexDeserializeFormVBO("");
        Assert.Equal([0], user.PassedTutorIndexSet);
        // A negative coin amount reads as 0, whereas a negative prop count is kept.
        user.ItemsDeserializeFormVBO("-5");
        Assert.Equal(0, user.Cash);
    }

    [Fact]
    public void AnEventNameWithSeparatorsKeepsItsFlag()
    {
        var user = Fresh();
        user.SetEventIsPlayed("spring_fair_2");
        user.SetEventIsPlayed("intro");
        var back = Fresh();
        back.EventsDeserializeFormVBO(user.EventsSerializeToVBO());
        Assert.Equal(new Dictionary<string, bool> { ["spring_fair_2"] = true, ["intro"] = true }, back.Events);
        // The flag is what follows the last underscore, so a_b_1 is the name a_b with flag 1. This
        // second read also drops the events of the first.
        back.EventsDeserializeFormVBO("garden_0&a_b_1");
        Assert.Equal(new Dictionary<string, bool> { ["garden"] = false, ["a_b"] = true }, back.Events);
    }

    [Fact]
    public void OnlyTheLargestPassedTutorialStepIsArchived()
    {
        var user = Fresh();
        foreach (int step in new[] { 3, 7, 5 }) user.SetTutorPassed(step);
        Assert.Equal("7", user.PassedTutorIndexSerializeToVBO());
        var back = Fresh();
        back.PassedTutorIndexDeserializeFormVBO("7");
        Assert.Equal([7], back.PassedTutorIndexSet);
        // The set holds only 7, yet step 5 counts as passed because it lies below the largest
        // archived step; 8 lies above it and does not.
        Assert.True(back.IsTutorPassed(5));
        Assert.False(back.IsTutorPassed(8));

        user.AddCompletedTutorialId(12);
        user.AddCompletedTutorialId(30);
        back.CompletedTutorialIdsDeserializeFormVBO(user.CompletedTutorialIdsSerializeToVBO() + "_12");
        Assert.Equal([12, 30], back.CompletedTutorialIds);
    }

    [Fact]
    public void AreaTaskPartsCarryTheIdWithinTheAreaAndReadBackTheFullId()
    {
        var user = Fresh();
        user.GetTaskInfo("T_EntranceA").SetStatus(TaskStatus.Finish, true);
        user.GetTaskInfo("T_EntranceB").SetStatus(TaskStatus.Build, true);
        user.GetTaskInfo("T_EntranceB").SBuildTime = rt.Now - 60;
        string entrance = user.TaskInfoSerializeToVBO("Entrance");
        // An entry holds id, status, active time and build time, joined by underscores. The id is
        // the one within the area, 12, while the task's full IntID after reading is 1012.
        Assert.Contains($"12_2_{user.GetTaskInfo("T_EntranceB").ActiveTime}_{rt.Now - 60}", entrance.Split('&'));
        // This part stays empty although two tasks changed, since their state travels in the area
        // parts.
        Assert.Equal("", user.TaskSerializeToVBO());

        var back = Fresh();
        back.TaskInfoDeserializeFormVBO(new Dictionary<string, string>
        {
            ["Entrance"] = entrance,
            ["Room"] = user.TaskInfoSerializeToVBO("Room"),
        });
        foreach (var id in new[] { "T_EntranceA", "T_EntranceB", "T_LivingRoomUnlock", "T_RoomA" })
            Assert.Equal(user.GetTaskInfo(id).Status, back.GetTaskInfo(id).Status);
        Assert.Equal(TaskStatus.Build, back.GetTaskInfo("T_EntranceB").Status);
        Assert.Equal(1012, back.GetTaskInfo("T_EntranceB").IntID);
        Assert.Equal(rt.Now - 60, back.GetTaskInfo("T_EntranceB").SBuildTime);
        Assert.Equal(5, back.Tasks.Count);

        var unknownArea = Fresh();
        // An area name that matches nothing is passed over, so entry 12 does not reach
        // T_EntranceB.
        unknownArea.TaskInfoDeserializeFormVBO(new Dictionary<string, string> { ["Nowhere"] = "12_3_1" });
        Assert.Equal(TaskStatus.Unactive, unknownArea.GetTaskInfo("T_EntranceB").Status);
    }

    [Fact]
    public void AreaSkinPartsAndGroupsRoundTripAndDropSkinsTheTablesLack()
    {
        var user = Fresh();
        user.GetSkin("Sofa_2", TrackGotSource.LevelReward, true);
        user.GetSkin("Gate_1", TrackGotSource.LevelReward, true);
        // Lost gets a status on the user but has no place in the skin tables, so it is gone after
        // the round trip.
        user.GetSkinStatus("Lost", true);
        string room = user.SkinStatusSerializeToVBO("Room");
        Assert.Single(room.Split('#'));
        Assert.DoesNotContain("Lost", string.Join("", user.SkinStatusSerializeToVBO("Entrance")));

        var back = Fresh();
        // Entries are separated by #. The added one has number 9999, which the tables lack, and
        // reading must skip it and still restore Sofa.
        back.SkinStatusDeserializeFormVBO(new Dictionary<string, string>
        {
            ["Room"] = room + "#9999&1&1&1",
            ["Entrance"] = user.SkinStatusSerializeToVBO("Entrance"),
        });
        Assert.Equal(["Gate", "Sofa"], back.GetAllSkinStatuss().Keys.Order());
        foreach (var id in new[] { "Sofa", "Gate" })
        {
            Assert.Equal(user.GetSkinStatus(id, false)!.SerializeToVBO(), back.GetSkinStatus(id, false)!.SerializeToVBO());
            Assert.Equal(user.GetSkinStatus(id, false)!.IntId, back.GetSkinStatus(id, false)!.IntId);
        }

        Assert.False(user.IsLockSkin("Sofa", 2));
        Assert.Equal(3, user.SkinGroups["7"].UnlockSkins.Count);
        back.SkinGroupStatusDeserializeFormVBO(user.SkinGroupStatusSerializeToVBO());
        Assert.Equal(user.SkinGroups["7"].UnlockSkins, back.SkinGroups["7"].UnlockSkins);
        Assert.Equal("1203&2&2&2", new SkinStatusForm("1203&2&2&2").Text);
    }

    /// <summary>A skin status read from and written back to its archive value.</summary>
    sealed class SkinStatusForm
    {
        public readonly string Text;

        public SkinStatusForm(string text)
        {
            var status = new SkinStatus();
            status.DeserializeFormVBO(text);
            Text = status.SerializeToVBO();
        }
    }
}
