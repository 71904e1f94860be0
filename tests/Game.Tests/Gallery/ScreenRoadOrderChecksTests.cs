using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The screen tour's checks of the road's order, each on the stretch of the tour's record where the fault was seen and
/// on the same stretch in order: a start window that came by itself and comes again, a reward that pays what its
/// source did not show, and a neighbour who introduces herself after she has spoken.
/// </summary>
public sealed class ScreenRoadOrderChecksTests
{
    static readonly SizeF Stage = new(1920, 1080);

    static RoadLook Look(string screen, object? opening, bool arrived, params ShownItem[][] items) => new(screen, opening, arrived, items);

    /// <summary>
    /// The tour from level 11's win to level 12's start window: the pass, a background, the next level's start window
    /// and the task window come by themselves; the player opens the task window, builds (its dialogue and what follows)
    /// and presses the map's play button.
    /// </summary>
    static List<RoadLook> AfterLevel11(out object startWindow)
    {
        object pass = new(), background = new(), start = new(), tasksCame = new(), tasks = new(), built = new(), rating = new();
        startWindow = start;
        return
        [
            Look("ParrotSeasonActivityMainUI", pass, true), Look("NewBackgroundWindow", background, true), Look("StartGameWindow", start, true),
            Look("MissionWindow", tasksCame, true), Look("MissionWindow", tasks, false), Look("MissionWindow", tasks, true),
            Look("DialoguePanel", null, true), Look("DialoguePanel", null, true), Look("ConstructionOverWindow", built, true),
            Look("CommentWindow", rating, true), Look("MapHud", null, false),
        ];
    }

    [Fact]
    public void A_window_that_came_by_itself_and_was_put_away_for_another_fails_when_it_comes_again()
        => Assert.Equal(["comes a second time since the last level: it came by itself before MissionWindow and was put away"],
            ScreenChecks.ComesAgain(AfterLevel11(out _), Look("StartGameWindow", new object(), false)));

    [Fact]
    public void The_same_opening_again_a_window_opened_again_at_once_and_one_that_came_once_pass()
    {
        var chain = AfterLevel11(out var start);
        Assert.Empty(ScreenChecks.ComesAgain(chain, Look("StartGameWindow", start, true)));
        Assert.Empty(ScreenChecks.ComesAgain(chain[..4], Look("MissionWindow", new object(), false)));
        Assert.Empty(ScreenChecks.ComesAgain(chain.Where(l => l.Screen != "StartGameWindow").ToList(), Look("StartGameWindow", new object(), false)));
    }

    static Drawn Text(string path, float x, float y, float w, float h, string text, RectangleF parent)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), Parent = parent };

    static Drawn Picture(string path, float x, float y, float w, float h, string art, RectangleF parent)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Parent = parent };

    /// <summary>A day's tile of the sign-in calendar as the tour scanned it: its frame, its number badge, its item and amount.</summary>
    static IEnumerable<Drawn> Day(int day, float left, string art, string amount)
    {
        var tile = new RectangleF(left, 230, 170, 230);
        string path = $"Window/DailysignWindow/frame/day{day}";
        yield return Picture(path + "/picDay", left, 230, 170, 230, "UI/Frame/Default", tile) with { Surface = true };
        yield return Text(path + "/textToday", left, 238, 170, 44, day.ToString(System.Globalization.CultureInfo.InvariantCulture), tile);
        yield return Picture(path + "/picItem", left + 35, 286, 100, 100, art, tile);
        yield return Text(path + "/textNum", left + 27, 396, 89, 44, amount, tile);
    }

    static readonly HashSet<string> ItemIcons = ["Gold", "PropSpoon", "StartPropStripe"];

    /// <summary>The sign-in calendar's first days as the tour met it at level 6: 100 coins, a spoon, 200 coins, a striped piece.</summary>
    static List<Drawn> SignIn() =>
        [.. Day(1, 335, "Gold", "100"), .. Day(2, 518, "PropSpoon", "x1"), .. Day(3, 701, "Gold", "200"), .. Day(4, 884, "StartPropStripe", "x1")];

    [Fact]
    public void The_items_of_a_screen_are_read_tile_by_tile_each_with_its_amount()
        => Assert.Equal(["Gold 100", "PropSpoon x1", "Gold 200", "StartPropStripe x1"],
            ScreenChecks.ItemsOf(SignIn(), ItemIcons, Stage).Select(g => string.Join(", ", g)));

    [Theory]
    [InlineData("sign-in", "Gold 100, StartPropStripe x1", "pays Gold 100, StartPropStripe x1, which no one tile or card of the screen before it (DailysignWindow) shows")]
    [InlineData("sign-in", "Gold 100", null)]
    [InlineData("pass", "Gold 150, PropSpoon x1", "pays Gold 150, PropSpoon x1, which the screen before it (ParrotSeasonPushWindow) does not show")]
    [InlineData("none", "Gold 100", "pays Gold 100, which nothing before it on the road shows")]
    public void A_reward_pays_one_group_of_what_the_screen_before_it_showed(string before, string pays, string? finding)
    {
        var paid = pays.Split(", ").Select(i => new ShownItem(i.Split(' ')[0], i.Split(' ')[1])).ToArray();
        var chain = before switch
        {
            "sign-in" => [Look("DailysignWindow", new object(), true, [.. ScreenChecks.ItemsOf(SignIn(), ItemIcons, Stage).Select(g => g.ToArray())])],
            "pass" => [Look("ParrotSeasonPushWindow", new object(), true)],
            _ => new List<RoadLook>(),
        };
        var chest = new object();
        // The chest's first pictures, before it opens, show no items: the reward is judged where its items show, once.
        chain.Add(Look("GiftWindow2", chest, true));
        Assert.Equal(finding == null ? [] : [finding], ScreenChecks.RewardSource(chain, Look("GiftWindow2", chest, true, paid)));
        Assert.Empty(ScreenChecks.RewardSource([.. chain, Look("GiftWindow2", chest, true, paid)], Look("GiftWindow2", chest, true, paid)));
    }

    /// <summary>The dialogue of the tour's build after level 11: the name card and the line.</summary>
    static List<Drawn> Line(string name, string line) =>
    [
        new(DrawnKind.Text, "DialoguePanel/picDialogue/nameCard1/title", new RectangleF(1300, 720, 320, 64), "name") { Text = name, Ink = new RectangleF(1405, 736, 110, 32) },
        new(DrawnKind.Text, "DialoguePanel/picDialogue/title", new RectangleF(310, 810, 1230, 120), "line") { Text = line, Ink = new RectangleF(310, 810, 1230, 40) },
    ];

    const string MarthaMeets = "Hello there! I am Martha from next door. I saw the lights on at last.";
    const string EllieGreets = "Nice to meet you, Martha! I am fixing up Grandma's house.";

    static Speaker? SpeakerOf(string text) => text switch
    {
        MarthaMeets => new Speaker("C2", "Martha"),
        EllieGreets => new Speaker("C1", "Ellie"),
        "Welcome home, Ellie! The path to the manor is [b]buried in leaves[/b]." => new Speaker("C2", "Martha"),
        _ => null,
    };

    [Fact]
    public void A_character_who_introduces_herself_after_speaking_on_the_road_fails()
    {
        var heard = new HashSet<string>();
        Assert.Empty(ScreenChecks.Introductions(Line("Martha", "Welcome home, Ellie! The path to the manor is [b]buried in leaves[/b]."), SpeakerOf, heard));
        Assert.Equal(["DialoguePanel/picDialogue/title: \"Hello there! I am Martha from next door.…\" introduces Martha, who has spoken on the road before"],
            ScreenChecks.Introductions(Line("Martha", MarthaMeets), SpeakerOf, heard));
    }

    [Fact]
    public void An_introduction_at_the_first_meeting_and_a_line_naming_another_pass()
    {
        var heard = new HashSet<string>();
        Assert.Empty(ScreenChecks.Introductions(Line("Martha", MarthaMeets), SpeakerOf, heard));
        Assert.Empty(ScreenChecks.Introductions(Line("Ellie", EllieGreets), SpeakerOf, heard));
        Assert.Equal(["C1", "C2"], heard.Order());
    }
}
