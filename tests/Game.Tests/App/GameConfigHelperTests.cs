/*
 * Checks the static helpers of GameConfig and the reward type SystemAwardItem: comparing elements,
 * small lookups, reading and writing rewards as text and JSON, and stored settings. Most cases are
 * pure calls; the last two need a ConfigRuntime because their values live in its preferences or
 * its data folder.
 */
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.App;

public class GameConfigHelperTests
{
    /// <summary>
    /// Jelly compares by colour and ignores the sub type, Bomb does the opposite, and CupCake
    /// matches on type alone.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Jelly, ElementColor.Red, 0, ElementColor.Blue, 0, false)]
    [InlineData(ElementType.Jelly, ElementColor.Red, 0, ElementColor.Red, 3, true)]
    [InlineData(ElementType.Bomb, ElementColor.Red, 1, ElementColor.Blue, 1, true)]
    [InlineData(ElementType.Bomb, ElementColor.Red, 1, ElementColor.Red, 2, false)]
    [InlineData(ElementType.CupCake, ElementColor.Red, 1, ElementColor.Blue, 2, true)]
    public void Elements_compare_by_type_and_by_colour_or_sub_type_where_it_matters(ElementType type, ElementColor color, int subType, ElementColor otherColor, int otherSubType, bool same)
    {
        var config = new ElementConfig(type, color, 1, subType);
        Assert.Equal(same, GameConfig.IsSameElement(config, new ElementConfig(type, otherColor, 1, otherSubType)));
        // The cast picks the overload that takes an ElementConfig; a null there is simply not the
        // same element.
        Assert.False(GameConfig.IsSameElement(config, (ElementConfig?)null));
    }

    [Fact]
    public void The_small_lookups_answer_their_tables()
    {
        Assert.Equal(BombType.None, GameConfig.GetBombType(AutoStartPropType.Line));
        Assert.Equal(BombType.Cross, GameConfig.GetBombType(AutoStartPropType.Square));
        Assert.Equal(BombType.Square, GameConfig.GetBombType(AutoStartPropType.Plane));
        Assert.Equal((9, 0, 3), (GameConfig.GetSpawnNumber(ElementType.HoneyJar), GameConfig.GetSpawnNumber(ElementType.MusicNote), GameConfig.GetSpawnNumber(ElementType.BubbleNozzle)));
        // The name part is removed only at the start, so "CatBeachLevel" stays as it is.
        Assert.Equal("Cat", GameConfig.CorrectCharactorName("BeachLevelCat"));
        Assert.Equal("CatBeachLevel", GameConfig.CorrectCharactorName("CatBeachLevel"));
        // Writing uses decimal codes, 65 and 66, whereas reading takes pairs of hexadecimal
        // digits, 41 and 42. The two calls are therefore not inverses, and an odd number of digits
        // is rejected.
        Assert.Equal("6566", GameConfig.StringTransToASCII("AB"));
        Assert.Equal("AB", GameConfig.StringTransFromASCII("4142"));
        Assert.Throws<ArgumentException>(() => GameConfig.StringTransFromASCII("414"));
    }

    [Fact]
    public void Reward_lists_read_item_ids_or_the_reward_form_and_take_the_tracking_source()
    {
        // With 1 as the second argument, types are read as item ids: 253 becomes
        // UnlimitedStartProp with sub type 3. An id without a mapping, 921, is kept as the raw
        // type, and a missing num reads as 0.
        var byId = GameConfig.GetAwardItems(QDJSON.Deserialize("[{\"type\":253,\"num\":600},{\"type\":1,\"num\":5},{\"type\":921}]"), 1, TrackGotSource.DeepLink);
        Assert.Equal([(SysteItemType.UnlimitedStartProp, 3, 600), (SysteItemType.Diamond, 0, 5), ((SysteItemType)921, 0, 0)],
            byId.Select(a => (a.type, a.SubTypeNumber, a.num)));
        Assert.All(byId, a => Assert.Equal(TrackGotSource.DeepLink, a.trackSource));
        // With 0 the type and sub type are taken as written, and a single object is accepted in
        // place of an array.
        var own = GameConfig.GetAwardItems(QDJSON.Deserialize("{\"type\":7,\"subType\":\"Gate_2\",\"num\":1,\"trackSource\":9}"), 0, TrackGotSource.Visit);
        Assert.Equal(("Gate_2", TrackGotSource.Visit), ((string)own[0].subType, own[0].trackSource));
        Assert.Empty(GameConfig.GetAwardItems(null, 1, TrackGotSource.none));
    }

    /// <summary>
    /// A text without a fourth part takes the passed source, DeepLink being 29; one that has it
    /// keeps its own, here 10. Names and numbers give the same result, and a skin key becomes 0 in
    /// the numeric form.
    /// </summary>
    [Theory]
    [InlineData("2-1-3", TrackGotSource.DeepLink, "2-1-3-29")]
    [InlineData("Prop-Spoon-3-10", TrackGotSource.DeepLink, "2-1-3-10")]
    [InlineData("Skin-Gate_2-1", TrackGotSource.none, "7-0-1-0")]
    public void Reward_texts_read_names_or_numbers(string text, TrackGotSource source, string numeric)
        => Assert.Equal(numeric, SystemAwardItem.TryParse(text, source)!.GetSystemString());

    [Fact]
    public void Reward_JSON_writes_numbers_except_for_skin_keys()
    {
        // Outside skins a sub type that does not fit the item falls back to 0, here "9" for type
        // 5.
        var coins = new SystemAwardItem(QDJSON.Deserialize("{\"type\":5,\"subType\":\"9\",\"num\":500}")!);
        Assert.Equal("{\"type\":5,\"subType\":0,\"num\":500,\"trackSource\":0}", coins.SerializeToJson().ToString());
        var skin = new SystemAwardItem(SysteItemType.Skin, "Gate_2", 1);
        Assert.Equal("{\"type\":7,\"subType\":\"Gate_2\",\"num\":1,\"trackSource\":0}", skin.SerializeToJson().ToString());
        // An unknown type name gives null, not an exception.
        Assert.Null(SystemAwardItem.TryParse("Nothing-1-2", TrackGotSource.none));
    }

    [Fact]
    public void The_cheat_server_switch_is_a_preference()
    {
        // A fresh runtime starts without the preference, which reads as off.
        using var rt = new ConfigRuntime();
        Assert.False(GameConfig.useCheatServer);
        GameConfig.useCheatServer = true;
        Assert.Equal(1, rt.Runtime.Preferences.GetInt("GameConfigUseCheatServer"));
        Assert.True(GameConfig.useCheatServer);
    }

    [Fact]
    public void Build_settings_live_in_the_data_folder_settings_and_keep_their_value()
    {
        using var rt = new ConfigRuntime();
        // The first read creates the key and saves it; the second must return the same one, and
        // the settings file must contain it.
        var key = GameConfig.APP_KEY;
        Assert.Matches("^[0-9a-f]{16}$", key);
        Assert.Equal(key, GameConfig.APP_KEY);
        Assert.Contains(key, File.ReadAllText(Path.Combine(rt.DataDirectory, Platform.Device.SecretSettings.FileName)));
        Assert.Equal(10, GameConfig.CONF_CRY_KEY.Length);
    }
}
