/*
 * Checks the player's skin records: SkinStatus for a decor and SkinGroupStatus for the indexes its
 * group offers. Most tests open a HomeDataRuntime, take a record from a new user, change it or
 * load it from text, and compare the resulting sets. Two views of the choice matter throughout:
 * GetRealCurrSkinIndex gives the stored choice, or -1 for none, while CurrSkin falls back to the
 * group when nothing is stored. Records built without a user show what happens when there is no
 * group to fall back on.
 */
using Game.Tests.Data;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Home;

public class SkinRecordTests
{
    static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    [Fact]
    public void With_nothing_chosen_the_current_skin_is_the_groups_lowest_index()
    {
        // Nothing is stored, so the real index is -1 while CurrSkin takes the lowest of 5, 2 and
        // 7, which is 2.
        using (new HomeDataRuntime("[5,2,7]"))
        {
            var user = HomeDataRuntime.NewUser(false);
            var sofa = user.GetSkinStatus("Sofa", true)!;
            Assert.Equal((2, -1), (sofa.CurrSkin, sofa.GetRealCurrSkinIndex()));
            // A record with neither user nor id has no group to ask, so even CurrSkin is -1.
            Assert.Equal(-1, new SkinStatus().CurrSkin);
        }
        using (new HomeDataRuntime("[1,2]"))
        {
            var user = HomeDataRuntime.NewUser(false);
            // Two indexes do not make a usable group here, and the fallback then yields
            // int.MaxValue, not -1 or the lower index 1. Code reading CurrSkin has to expect that
            // number.
            Assert.Equal(2147483647, user.GetSkinStatus("Sofa", true)!.CurrSkin);
        }
    }

    [Fact]
    public void Choosing_ignores_negative_indexes_and_clears_the_new_mark()
    {
        using var rt = new HomeDataRuntime();
        var sofa = HomeDataRuntime.NewUser(false).GetSkinStatus("Sofa", true)!;
        // The last argument sets the new mark. The return value tells whether the skin was newly
        // unlocked, so repeating the call gives false.
        Assert.True(sofa.UnlockSkin(4, TrackGotSource.none, true));
        Assert.False(sofa.UnlockSkin(4, TrackGotSource.none, true));
        // The negative value is dropped, not stored: the real index stays -1 and does not become
        // -3.
        sofa.CurrSkin = -3;
        Assert.Equal(-1, sofa.GetRealCurrSkinIndex());
        sofa.CurrSkin = 4;
        Assert.Equal(4, sofa.GetRealCurrSkinIndex());
        Assert.False(sofa.IsNewUnlockSkin(4));
    }

    [Fact]
    public void Getting_a_skin_owns_it_selects_it_only_without_a_choice_and_closes_the_free_choice_from_the_edit_mode()
    {
        using var rt = new HomeDataRuntime();
        var user = HomeDataRuntime.NewUser(false);
        var sofa = user.GetSkinStatus("Sofa", true)!;
        Assert.True(sofa.IsInitFree());
        // The group already gives this record a current skin, so getting skin 0 owns it without
        // storing a choice. A level reward also leaves the free choice open.
        Assert.True(sofa.GotSkin(0, TrackGotSource.LevelReward, false));
        Assert.Equal(-1, sofa.GetRealCurrSkinIndex());
        Assert.True(sofa.IsInitFree());
        // Getting a skin from the edit mode is what closes the free choice. The second call
        // returns false because skin 1 is already owned.
        Assert.True(sofa.GotSkin(1, TrackGotSource.Edit, false));
        Assert.False(sofa.GotSkin(1, TrackGotSource.Edit, false));
        Assert.False(sofa.IsInitFree());

        // Without a group CurrSkin is -1, so the first skin gained becomes the stored choice.
        var single = new SkinStatus();
        single.GotSkin(3, TrackGotSource.LevelReward, false);
        Assert.Equal(3, single.GetRealCurrSkinIndex());
        Assert.False(single.IsInitFree());
    }

    [Fact]
    public void The_json_forms_read_owned_and_current_as_unlocked_and_the_server_forms_leave_out_the_marks()
    {
        using var rt = new HomeDataRuntime();
        var sofa = HomeDataRuntime.NewUser(false).GetSkinStatus("Sofa", true)!;
        // No unlocked list is given, so the unlocked set is built from the owned 3 and the current
        // 5.
        sofa.DeserializeFromJson(Json("{\"ownSkins\":[3],\"currSkin\":5}"), UserDataDeserializeType.Local);
        Assert.Equal([3], sofa.OwnSkins);
        Assert.Equal([3, 5], sofa.UnlockSkins.Order());
        Assert.Equal(5, sofa.GetRealCurrSkinIndex());

        sofa.DeserializeFromJson(Json("{\"unlockedSkins\":[1],\"newUnlockSkins\":[1],\"hasGainFree\":true}"), UserDataDeserializeType.Local);
        Assert.True(sofa.IsNewUnlockSkin(1));
        // The payload marks skin 1 as new and says hasGainFree is false, but a server override
        // takes neither: no new mark remains, and hasGainFree keeps the true read from the local
        // form before it.
        sofa.DeserializeFromJson(Json("{\"unlockedSkins\":[1],\"newUnlockSkins\":[1],\"hasGainFree\":false}"), UserDataDeserializeType.ServerOverride);
        Assert.False(sofa.HasNewSkins);
        Assert.True(sofa.SerializeToJson(UserDataSerializeType.Local).GetBool("hasGainFree", false));

        // The key lists are compared in order, so moving a field in the serializer fails here too.
        Assert.Equal(["ownSkins", "unlockedSkins", "currSkin"], sofa.SerializeToJson(UserDataSerializeType.ServerFull).dict!.Keys);
        Assert.Equal(["ownSkins", "unlockedSkins", "currSkin", "newUnlockSkins", "hasGainFree"], sofa.SerializeToJson(UserDataSerializeType.Local).dict!.Keys);
    }

    [Fact]
    public void A_group_reads_at_most_three_indexes_and_draws_afresh_when_they_are_not_three_distinct_ones()
    {
        using var rt = new HomeDataRuntime();
        var user = HomeDataRuntime.NewUser(false);
        var group = user.GetSkinGroupStatus("Sofa", true)!;
        // Only the first three entries, 4, 1 and 9, are read; the 2 is dropped.
        group.DeserializeFromJson(Json("{\"unlockedSkins\":[4,1,9,2]}"));
        Assert.Equal([1, 4, 9], group.UnlockSkins.Order());
        // The entries 4, 4 and 9 hold two distinct indexes, so the stored set is given up for a
        // fresh draw from the group, 1, 2 and 3.
        group.DeserializeFromJson(Json("{\"unlockedSkins\":[4,4,9]}"));
        Assert.Equal([1, 2, 3], group.UnlockSkins.Order());

        // Group 8 gets no fresh draw, so the same input keeps its two distinct indexes and is
        // written back that way.
        var orphan = new SkinGroupStatus(user, "8");
        orphan.DeserializeFromJson(Json("{\"unlockedSkins\":[4,4,9]}"));
        Assert.Equal([4, 9], orphan.UnlockSkins.Order());
        Assert.Equal("{\"unlockedSkins\":[4,9]}", QDJSON.Serialize(orphan.SerializeToJson()));
    }

    [Fact]
    public void The_archive_forms_are_id_current_owned_and_unlocked_and_group_id_and_indexes()
    {
        using var rt = new HomeDataRuntime();
        var user = HomeDataRuntime.NewUser(false);
        var sofa = new SkinStatus(user, "Sofa");
        sofa.DeserializeFromJson(Json("{\"ownSkins\":[0,2],\"unlockedSkins\":[0,1,2],\"currSkin\":2}"), UserDataDeserializeType.Local);
        Assert.Equal("1203&2&0_2&0_1_2", sofa.SerializeToVBO());

        var back = new SkinStatus();
        // Empty owned and unlocked parts read as empty sets, and -1 reads as no stored choice.
        back.DeserializeFormVBO("1203&-1&&");
        Assert.Equal((1203, -1, 0, 0), (back.IntId, back.GetRealCurrSkinIndex(), back.OwnSkins.Count, back.UnlockSkins.Count));
        // Loading into the same record replaces its content, and writing it again gives the same
        // text.
        back.DeserializeFormVBO("1203&2&0_2&0_1_2");
        Assert.Equal("1203&2&0_2&0_1_2", back.SerializeToVBO());

        var group = new SkinGroupStatus();
        // Unlike the JSON form, the archive form does not stop at three indexes: all four are
        // kept.
        group.DeserializeFormVBO("7&1_3_4_5");
        Assert.Equal(("7", 4), (group.Id, group.UnlockSkins.Count));
        group.DeserializeFormVBO("7&1_3_4");
        Assert.Equal("7&1_3_4", group.SerializeToVBO());
    }
}
