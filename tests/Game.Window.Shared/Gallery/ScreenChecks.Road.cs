using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>An item a screen shows with its amount: the item atlas's picture and the text in its slot ("Gold 100", "PropSpoon x1").</summary>
internal sealed record ShownItem(string Art, string Amount)
{
    public override string ToString() => $"{Art} {Amount}";
}

/// <summary>
/// One screen a player's road met: its name, the opening it stands in (the request a window or popup was shown by;
/// none for a layer, a panel or the map), whether it came by itself (the road met it, nobody asked for it), and the
/// items it shows, in the groups it lays them out in (a day's tile, a card, a prize).
/// </summary>
internal sealed record RoadLook(string Screen, object? Opening, bool Arrived, IReadOnlyList<IReadOnlyList<ShownItem>> Items);

/// <summary>Who says a line of the close-up table: the speaker's id and the name the game gives the speaker.</summary>
internal readonly record struct Speaker(string Id, string Name);

/// <summary>
/// The checks of the road's order: the screens that come by themselves between two levels come once and in order, a
/// reward pays what its source showed, and a character introduces herself only when she is first met.
/// </summary>
internal static partial class ScreenChecks
{
    /// <summary>The screens whose purpose is to pay rewards: each pays what the screen before it promised.</summary>
    public static readonly IReadOnlySet<string> RewardScreens = new HashSet<string>
    {
        "GiftWindow1", "GiftWindow2", "GiftWindow3", "GetChestPopup", "GetRewardPopup", "CollectAwardsView", "OpenGiftView", "DailyBonusRewardBox", "AwardTreasureWindow",
    };

    /// <summary>
    /// A window opened anew is not one that came by itself earlier since the last level and was put away while another
    /// window came: a window that arrives before its turn has the player put it aside and meet it again later.
    /// <paramref name="chain"/> holds the road's screens since the last level was played, in order.
    /// </summary>
    public static IEnumerable<string> ComesAgain(IReadOnlyList<RoadLook> chain, RoadLook look)
    {
        if (look.Opening == null || chain.Any(l => ReferenceEquals(l.Opening, look.Opening))) yield break;
        var openings = Openings(chain);
        int last = openings.FindLastIndex(o => o.Screen == look.Screen);
        if (last < 0 || !openings[last].Arrived) yield break;
        if (openings.Skip(last + 1).FirstOrDefault(o => o.Screen != look.Screen) is { } between)
            yield return $"comes a second time since the last level: it came by itself before {between.Screen} and was put away";
    }

    /// <summary>The first screen of each opening of the chain, in order.</summary>
    static List<RoadLook> Openings(IReadOnlyList<RoadLook> chain)
        => chain.Where(l => l.Opening != null).GroupBy(l => l.Opening!, ReferenceEqualityComparer.Instance).Select(g => g.First()).ToList();

    /// <summary>
    /// A reward screen pays what the screen before it on the road showed as one group (a day's tile, a chest's
    /// content, a prize): the items it pays are the items of one group of that screen, no more and no fewer. It is
    /// judged once, at its opening's first picture that shows its items.
    /// </summary>
    public static IEnumerable<string> RewardSource(IReadOnlyList<RoadLook> chain, RoadLook look)
    {
        var paid = look.Items.SelectMany(g => g).ToList();
        if (!RewardScreens.Contains(look.Screen) || paid.Count == 0) yield break;
        if (look.Opening != null && chain.Any(l => ReferenceEquals(l.Opening, look.Opening) && l.Items.Count > 0)) yield break;
        var source = chain.LastOrDefault(l => look.Opening == null || !ReferenceEquals(l.Opening, look.Opening));
        string pays = string.Join(", ", paid);
        if (source == null) yield return $"pays {pays}, which nothing before it on the road shows";
        else if (source.Items.Count == 0) yield return $"pays {pays}, which the screen before it ({source.Screen}) does not show";
        else if (!source.Items.Any(g => SameItems(g, paid)))
            yield return $"pays {pays}, which no one tile or card of the screen before it ({source.Screen}) shows";
    }

    static bool SameItems(IReadOnlyList<ShownItem> a, IReadOnlyList<ShownItem> b)
        => a.Count == b.Count && a.Select(i => i.ToString()).Order().SequenceEqual(b.Select(i => i.ToString()).Order());

    static float Distance(PointF a, PointF b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// The items a screen shows, each with the amount in its slot, grouped by the tile or card that holds them (an item
    /// in no small holder is a group of its own). <paramref name="itemIcons"/> names the item atlas's pictures.
    /// </summary>
    public static List<IReadOnlyList<ShownItem>> ItemsOf(IReadOnlyList<Drawn> drawn, IReadOnlySet<string> itemIcons, SizeF size)
    {
        var texts = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d) && ScreenLanguage.Plain(d.Text).Any(char.IsDigit)).ToList();
        var items = new List<(RectangleF? Group, ShownItem Item)>();
        foreach (var icon in drawn.Where(d => d.Kind == DrawnKind.Picture && Shown(d) && d.Alpha >= 0.3f && d.Missing == null && itemIcons.Contains(d.Art)))
            if (texts.Where(t => InSlot(t, icon, size)).MinBy(t => Distance(Middle(SeenOf(t)), new PointF(Middle(icon.Visible).X, icon.Visible.Bottom))) is { } amount)
                items.Add((icon.Parent is { } holder && Area(holder) <= PlateShare * size.Width * size.Height ? holder : null, new ShownItem(icon.Art, ScreenLanguage.Plain(amount.Text).Trim())));
        var groups = items.Where(i => i.Group == null).Select(i => (IReadOnlyList<ShownItem>)[i.Item]).ToList();
        groups.AddRange(items.Where(i => i.Group != null).GroupBy(i => i.Group!.Value).Select(g => (IReadOnlyList<ShownItem>)g.Select(i => i.Item).ToList()));
        return groups;
    }

    /// <summary>
    /// No line of the close-up table in which its speaker says her own name (an introduction) is shown once that
    /// speaker has spoken on the road: a character met before does not introduce herself again. <paramref name="speakerOf"/>
    /// gives the speaker of a line as shown (none for a text that is no line); <paramref name="heard"/> holds the
    /// speakers heard so far on the road, which the screen's speakers join.
    /// </summary>
    public static IEnumerable<string> Introductions(IReadOnlyList<Drawn> drawn, Func<string, Speaker?> speakerOf, ISet<string> heard)
    {
        var faults = new List<string>();
        var spoken = new List<string>();
        foreach (var text in drawn.Where(d => Says(d) && Shown(d)))
        {
            if (speakerOf(text.Text) is not { } speaker) continue;
            spoken.Add(speaker.Id);
            if (speaker.Name.Length > 0 && heard.Contains(speaker.Id) && Regex.IsMatch(ScreenLanguage.Plain(text.Text), $@"(?<!\w){Regex.Escape(speaker.Name)}(?!\w)", RegexOptions.IgnoreCase))
                faults.Add($"{text.Path}: \"{Short(ScreenLanguage.Plain(text.Text), 40)}\" introduces {speaker.Name}, who has spoken on the road before");
        }
        foreach (var id in spoken) heard.Add(id);
        return faults;
    }
}
