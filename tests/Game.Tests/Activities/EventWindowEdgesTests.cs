/*
 * Reads layout JSON from the content directory and checks distances between elements by arithmetic
 * on their stored positions and sizes. Child, Find, At and Size pick the nodes and numbers out of
 * the templates, and the tests compare edges computed from them. In the templates a position is
 * taken as an element's middle, offset from its parent's middle with y growing upward, so an edge
 * is the position plus or minus half the size. The kitchen's package instead stores top-left
 * corners with y growing downward. Only the veil test starts a runtime, because it also asks the
 * art library.
 */
using System.Text.Json.Nodes;
using Platform.Storage;

namespace Game.Tests.Activities;

/// <summary>
/// Event windows as their shipped templates lay them out: what stands near a frame's edge keeps inside its rim, a
/// badge of the player's team leaves the team's ring showing, a group's gift pill stands clear of its cells, and a
/// title band holds its title and close.
/// </summary>
public sealed class EventWindowEdgesTests
{
    /// <summary>The width of a default frame's drawn rim, in template units.</summary>
    const float Rim = 24;

    static JsonObject Read(string relative) => JsonNode.Parse(File.ReadAllText(Path.Combine(StoragePaths.FindContentDirectory()!, relative)))!.AsObject();

    /// <summary>
    /// Looks at direct children only and throws unless exactly one has the name, so a renamed or
    /// doubled node fails the test.
    /// </summary>
    static JsonObject Child(JsonObject node, string name) => node["children"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["name"] == name);

    /// <summary>
    /// Searches depth first, the node itself included, and returns the first match in child order;
    /// it throws when the whole subtree has none.
    /// </summary>
    static JsonObject Find(JsonObject node, string name)
        => (string?)node["name"] == name ? node : node["children"]?.AsArray().OfType<JsonObject>().Select(c => TryFind(c, name)).FirstOrDefault(c => c != null) ?? throw new KeyNotFoundException(name);

    static JsonObject? TryFind(JsonObject node, string name)
    {
        // Find throws for a branch without the name; turning that into null lets the search go on
        // to the next sibling.
        try { return Find(node, name); }
        catch (KeyNotFoundException) { return null; }
    }

    /// <summary>
    /// A node without a stored position counts as unshifted, (0, 0); Size has no such fallback and
    /// throws.
    /// </summary>
    static (float X, float Y) At(JsonObject node) => node["anchoredPosition"] is JsonArray a ? ((float)a[0]!, (float)a[1]!) : (0, 0);

    static (float W, float H) Size(JsonObject node) => ((float)node["sizeDelta"]![0]!, (float)node["sizeDelta"]![1]!);

    [Fact]
    public void The_race_heads_stand_inside_the_frame_and_the_players_halo_leaves_its_team_ring_showing()
    {
        var frame = Read("Templates/Art/AbResources/Activity/DailyEventToyCar/ToyCarRacing_Main.json")["children"]![0]!.AsObject();
        var heads = Child(frame, "heads");
        foreach (var head in heads["children"]!.AsArray().OfType<JsonObject>())
        {
            float ring = Size(Child(head, "ring")).W, halo = Size(Child(head, "frame")).W;
            Assert.True(halo >= 1.2f * ring, $"{head["name"]}: the player's halo ({halo}) lies over the team's ring ({ring})");
            // With a frame 1000 wide the rim's inner edge lies at -500 + 24 = -476, so a halo 120
            // wide needs the heads' holder at -416 or further right.
            float left = At(heads).X - halo / 2;
            Assert.True(left >= -Size(frame).W / 2 + Rim, $"{head["name"]}: reaches {left}, over the frame's rim at {-Size(frame).W / 2 + Rim}");
        }
    }

    [Theory]
    [InlineData("LeftBottom"), InlineData("LeftUp"), InlineData("RightUp"), InlineData("RightBottom")]
    public void A_groups_gift_pill_stands_on_the_felt_clear_of_its_cells(string side)
    {
        for (int count = 1; count <= 4; count++)
        {
            var holder = Read($"Templates/Art/AbResources/Activity/BoardGame/Board/GroupAward_{side}_{count}.json");
            var cells = Size(Child(holder, "frame"));
            var pill = Child(holder, "awardLabel");
            var (x, y) = At(pill);
            var (w, h) = Size(pill);
            // Each gap is the distance between middles less both half sizes, negative when the two
            // overlap on that axis; Abs lets one formula serve all four sides. Being clear on one
            // axis is enough, hence the larger gap: a pill 100 wide at x = -180 beside cells 200
            // wide gives 180 - 50 - 100 = 30 and passes whatever gapY is.
            float gapX = MathF.Abs(x) - w / 2 - cells.W / 2, gapY = MathF.Abs(y) - h / 2 - cells.H / 2;
            Assert.True(Math.Max(gapX, gapY) >= 20, $"{side} {count}: the pill stands {Math.Max(gapX, gapY)} from its cells' frame");
        }
    }

    [Fact]
    public void The_rank_races_star_count_stands_inside_the_frames_rim()
    {
        var frame = Read("Templates/UIPopup/LimitTimeRankMainUI.json")["children"]![0]!.AsObject();
        var star = Child(frame, "selfStarIcon");
        float left = At(star).X - Size(star).W / 2;
        Assert.True(left >= -Size(frame).W / 2 + Rim, $"the star reaches {left}, over the rim at {-Size(frame).W / 2 + Rim}");
        var label = Child(frame, "selfStarLabel");
        Assert.True(At(label).X - Size(label).W / 2 >= At(star).X + Size(star).W / 2, "the star's count starts on the star");
    }

    [Fact]
    public void A_rank_rows_reward_count_has_room_for_four_figures_at_its_size()
    {
        var item = Find(Read("Templates/UIPopup/LimitTimeRankMainUI.json"), "rewards");
        var count = Find(item, "count");
        float size = (float)count["components"]![0]!["fields"]!["FontSize"]!;
        // Allows 0.62 of the font size for each of four digits, so size 30 needs a width of at
        // least 74.4.
        Assert.True(Size(count).W >= 4 * 0.62f * size, $"a count {Size(count).W} wide shrinks \"1000\" at size {size}");
    }

    [Fact]
    public void The_balloon_races_close_stands_on_its_title_bands_middle_and_the_time_below_the_band()
    {
        var desc = Find(Read("Templates/Art/AbResources/Activity/DailyEventBalloon/MapUIBalloonBox.json"), "DescUI");
        var header = Child(desc, "Header");
        var close = Child(desc, "btnClose");
        Assert.Equal(At(header).Y, At(close).Y);
        var ribbon = Child(desc, "caidai");
        // With y upward, a header at 300 and 80 high ends at 260, so the ribbon's top may reach
        // 250 at most.
        float ribbonTop = At(ribbon).Y + Size(ribbon).H / 2, bandFoot = At(header).Y - Size(header).H / 2;
        Assert.True(ribbonTop <= bandFoot - 10, $"the time's ribbon reaches {ribbonTop}, into the band ending at {bandFoot}");
        Assert.True(At(close).Y + Size(close).H / 2 <= Size(Child(desc, "Frame")).H / 2 - Rim, "the close keeps inside the frame's rim");
    }

    /// <summary>The kitchen's title ribbon (840 wide) carries a star 100 units in from each end, 12 across.</summary>
    const float RibbonWidth = 840, StarIn = 100, StarRadius = 12;

    [Fact]
    public void The_kitchens_title_stands_on_the_top_band_a_margin_clear_of_its_ribbons_stars()
    {
        var package = Read("UI/LilyMagic.json")["components"]!.AsObject();
        var window = package["LilyMagicWindow"]!["children"]!.AsArray().OfType<JsonObject>().ToDictionary(c => (string)c["name"]!);
        float ribbonX = (float)window["loaderTitle"]!["xy"]![0]!, ribbonY = (float)window["loaderTitle"]!["xy"]![1]!;
        float frameY = (float)window["frame"]!["xy"]![1]!;
        Assert.True(ribbonY - frameY <= 20, $"the ribbon stands {ribbonY - frameY} below the frame's top, under its title band");
        foreach (var group in new[] { "textConent", "textConentEng" })
        {
            float groupX = (float)window[group]!["xy"]![0]!;
            // The group's src names another component of the same package, whose first child must
            // be the title; that child's xy is relative to the group, so groupX is added below.
            var title = package[(string)window[group]!["src"]!]!["children"]!.AsArray()[0]!.AsObject();
            float left = groupX + (float)title["xy"]![0]!, right = left + (float)title["size"]![0]!;
            // Measured from the ribbon's left end, the title must start at 100 + 12 + 30 = 142 or
            // later and end by 840 - 142 = 698, which leaves it at most 556 units.
            Assert.True(left - (ribbonX + StarIn + StarRadius) >= 30, $"{group}: the title starts {left - (ribbonX + StarIn + StarRadius)} past the left star");
            Assert.True(ribbonX + RibbonWidth - StarIn - StarRadius - right >= 30, $"{group}: the title ends {ribbonX + RibbonWidth - StarIn - StarRadius - right} before the right star");
        }
    }

    [Fact]
    public void The_hunts_veil_is_its_forest_edge_picture()
    {
        using var runtime = new Platform.Runtime();
        var tree = Child(Read("Templates/UIPopup/HuntingActivityMainUI.json"), "picTree");
        string? sprite = (string?)tree["components"]![0]!["fields"]!["Sprite"];
        Assert.Equal(Platform.Art.HuntingArt.Root + "ForestEdge", sprite);
        // The name comparison alone would pass for a picture the art library does not hold.
        Assert.True(Platform.Art.ArtLibrary.Current.Has(sprite!));
    }
}
