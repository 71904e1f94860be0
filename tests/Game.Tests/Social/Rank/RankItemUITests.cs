/*
 * Builds a rank row by hand from named child widgets and checks what RankItemUI puts into them on
 * Refresh. A test gets its view from Row, fills it with a world entry from World or an event entry
 * from EventRow, then reads the view's widgets back. The constructor loads the medal and
 * background sprites and Row copies them into the view, so pictures can be compared by reference.
 * The stage holds the row objects and is disposed after each test.
 */
using Game.Tests.UI.Popups;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Activities.Rank;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Social.Rank;

/// <summary>A rank row: medal or place text, background by place, the two name layouts, the score and the event's rewards.</summary>
public sealed class RankItemUITests : IDisposable
{
    readonly PopupStage stage = new();
    readonly Sprite[] medals;
    readonly Sprite[] backgrounds;

    public RankItemUITests()
    {
        // The language is fixed before a row exists, so the texts don't depend on what an earlier
        // test left selected.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        // The medal for place n sits at index n - 1, which the medal test relies on.
        medals = [.. Enumerable.Range(1, 3).Select(i => ArtLibrary.Current.Sprite($"UI/Medal/{i}"))];
        // The order carries meaning: the index is what the background test expects, from Yellow at
        // 0 for the top to Blue at 4 for place 5 and below.
        backgrounds = [.. new[] { "Yellow", "Grey", "Orange", "Green", "Blue" }.Select(c => ArtLibrary.Current.Sprite($"UI/Button/{c}"))];
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Adds a named child under the row. Row never assigns the view's widget fields, so the child
    /// names have to stay equal to the ones RankItemUI uses.
    /// </summary>
    static T Part<T>(GameObject row, string name) where T : Component, new()
    {
        var part = GameObject.CreateUI(name);
        part.Transform.SetParent(row.Transform, false);
        return part.AddComponent<T>();
    }

    RankItemUI Row(bool self)
    {
        var row = GameObject.CreateUI("row");
        row.Transform.SetParent(stage.Box, false);
        row.AddComponent<Image>();
        Part<Image>(row, "rankNumImage");
        Part<Text>(row, "rankNumText");
        Part<Text>(row, "rankNumText1");
        Part<Text>(row, "userName1");
        Part<Text>(row, "userName2");
        Part<Text>(row, "userScore").GameObject.AddComponent<UITextLanguage>().langKey = "WorldRank.Score";
        var rewards = GameObject.CreateUI("rewards");
        rewards.Transform.SetParent(row.Transform, false);
        Part<DefaultItemUI>(rewards, "item");
        rewards.AddComponent<RewardUIContent>();
        // The view is added last, when its whole tree of children is in place.
        var view = row.AddComponent<RankItemUI>();
        view.rankNumSprites = [.. medals];
        view.rankBGSprites = [.. backgrounds];
        view.beSelfLabel = self;
        return view;
    }

    /// <summary>
    /// The level of 42 is what the world tests expect back as the score argument.
    /// </summary>
    static RankUserInfo World(int place) => new() { uid = "x", nickName = "Ann", rank = place, level = 42 };

    /// <summary>
    /// Places 1 to 3 give a medal. Place 0 reads "0" on another's row but "--" on the own row, and
    /// only the own row shortens places above 9999, so 10000 becomes "9999+" while 9999 stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, "1")]
    [InlineData(3, false, true, "3")]
    [InlineData(4, false, false, "4")]
    [InlineData(0, false, false, "0")]
    [InlineData(0, true, false, "--")]
    [InlineData(10000, false, false, "10000")]
    [InlineData(10000, true, false, "9999+")]
    [InlineData(9999, true, false, "9999")]
    public void The_place_shows_a_medal_or_its_text(int place, bool self, bool medal, string text)
    {
        var view = Row(self);

        view.Refresh(World(place));

        Assert.Equal(medal, view.rankNumImage!.GameObject.ActiveSelf);
        Assert.Equal(!medal, view.rankNumText!.GameObject.ActiveSelf);
        if (medal) Assert.Same(medals[place - 1], view.rankNumImage.Sprite);
        // With a medal the number stands in rankNumText1, without one in rankNumText.
        Assert.Equal(text, medal ? view.rankNumText1!.Value : view.rankNumText.Value);
    }

    /// <summary>
    /// Place 2 takes index 1 and place 5 index 4. Place 40 is held at the last index, and place 0
    /// falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    [InlineData(40, 4)]
    public void The_background_follows_the_place_and_the_last_serves_every_lower_place(int place, int background)
    {
        var view = Row(false);

        view.Refresh(World(place));

        Assert.Same(backgrounds[background], view.rankBG!.Sprite);
    }

    [Fact]
    public void The_own_row_keeps_its_background()
    {
        var view = Row(true);
        // Taken before the refresh, because place 2 would put the Grey sprite on another player's
        // row.
        var own = view.rankBG!.Sprite;

        view.Refresh(World(2));

        Assert.Same(own, view.rankBG.Sprite);
    }

    /// <summary>
    /// The own row at place 12 shows both name labels, where another's row shows just the lower
    /// one. Both labels receive the name even when one is hidden.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, false)]
    [InlineData(0, false, true, false)]
    [InlineData(12, false, false, true)]
    [InlineData(12, true, true, true)]
    public void World_names_use_the_top_layout_to_place_3_and_always_on_the_own_row(int place, bool self, bool top, bool lower)
    {
        var view = Row(self);

        view.Refresh(World(place));

        Assert.Equal((top, lower), (view.userName1!.GameObject.ActiveSelf, view.userName2!.GameObject.ActiveSelf));
        Assert.Equal(("Ann", "Ann"), (view.userName1.Value, view.userName2.Value));
        Assert.Equal("42", view.userScore!.arg);
    }

    /// <summary>
    /// An own entry gets only a score, while a rival's entry carries a name and a score through an
    /// NPCModel.
    /// </summary>
    static RankListItemData<NPCGroupConf> EventRow(int place, bool self, int score = 17)
    {
        var row = new RankListItemData<NPCGroupConf> { rank = place };
        if (self) row.SetSelfData(score, 0);
        else row.SetNPCData(new NPCModel { name = "Rival", Score = score });
        return row;
    }

    [Theory]
    [InlineData("en", 1, "1 star")]
    [InlineData("en", 2, "2 stars")]
    [InlineData("pt", 1, "1 estrela")]
    [InlineData("pt", 2, "2 estrelas")]
    public void An_event_row_counts_one_star_and_two_stars(string language, int score, string text)
    {
        QDRuna.UI.LangConfig.Current.SetAndSaveLangCode(language, false);
        QDRuna.UI.LangConfig.Current.Init();
        var view = Row(false);
        // The key is replaced before Refresh, so the refreshed text is built from the star wording
        // and its singular or plural form.
        view.userScore!.langKey = "ui.rankRaceWindow_stars";
        view.Refresh(EventRow(4, self: false, score));
        Assert.Equal(text, view.userScore.textStr);
    }

    /// <summary>
    /// Differs from the world list, where the own row at place 12 shows both layouts.
    /// </summary>
    [Fact]
    public void On_the_event_list_the_own_row_at_place_12_shows_the_lower_layout_only()
    {
        var view = Row(true);

        view.Refresh(EventRow(12, self: true));

        Assert.Equal((false, true), (view.userName1!.GameObject.ActiveSelf, view.userName2!.GameObject.ActiveSelf));
        Assert.Equal("17", view.userScore!.arg);
    }

    [Fact]
    public void An_event_place_inside_a_band_shows_its_rewards_and_one_beyond_the_last_band_hides_them()
    {
        var config = LimitTimeRankActivityConfig.Current;
        config.Init();
        // The highest rank in the award bands; one place further down is the first without
        // rewards.
        var lastBand = config.RankAwards.Max(b => b.rank);
        var view = Row(false);

        view.Refresh(EventRow(1, self: false));
        Assert.True(view.rewards!.GameObject.ActiveSelf);
        // Only active item views count, since the list may also hold hidden ones.
        Assert.Equal(config.GetRankAwards(1)!.Count, view.rewards.rewardItemUIs.Count(v => v.GameObject.ActiveSelf));
        Assert.Equal("Rival", view.userName1!.Value);

        // Refreshing the same view proves that rewards already on show are hidden again.
        view.Refresh(EventRow(lastBand + 1, self: false));
        Assert.False(view.rewards.GameObject.ActiveSelf);
    }
}
