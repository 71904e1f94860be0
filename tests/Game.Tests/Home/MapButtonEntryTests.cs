/*
 * Checks the map's side buttons at three levels: how entries sort, how a group reacts when its
 * entries hide, and how a container scales its column and staggers the groups sliding in. Entries
 * report to their group, and the container looks at which groups are active. The scaling tests
 * advance the container by hand through StepScale, while the stagger test runs frames of the kit's
 * runtime.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna.Home;

namespace Game.Tests.Home;

public sealed class MapButtonEntryTests : IDisposable
{
    readonly WindowKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Builds an entry around a bare component that holds a button child named "button". The
    /// sorting test passes no group; the hiding test passes one and must also add the entry to it.
    /// </summary>
    static MapButtonEntry Entry(MapButtonEntryGroup? group = null)
    {
        var content = new GComponent();
        var button = new GButton { Name = "button" };
        content.AddChild(button);
        return new MapButtonEntry(group, content);
    }

    [Fact]
    public void Showing_entries_sort_before_hidden_ones_and_a_missing_one_sorts_last()
    {
        var shown = Entry();
        var other = Entry();
        var hidden = Entry();
        shown.Show();
        other.Show();
        Assert.Equal(-1, shown.CompareTo(null));
        Assert.Equal(-1, shown.CompareTo(hidden));
        Assert.Equal(1, hidden.CompareTo(shown));
        Assert.Equal(1, hidden.CompareTo(Entry()));
        Assert.Equal(0, shown.CompareTo(other));
        // The hidden entry goes in first, so the list is right only if Sort really moves the
        // showing one ahead.
        var list = new List<MapButtonEntry> { hidden, shown };
        list.Sort();
        Assert.Same(shown, list[0]);
    }

    [Fact]
    public void The_last_entry_to_hide_hides_its_group()
    {
        var group = new MapButtonEntryGroup(0, null, false);
        var a = Entry(group);
        var b = Entry(group);
        group.AddMapButtonEntry(a);
        group.AddMapButtonEntry(b);
        a.Show();
        b.Show();
        Assert.True(group.isActive);
        // Set by hand to leave the slide that showing began, so a later SlideOut can come only
        // from hiding. With b still showing the group stays put, and only when its active count
        // reaches 0 does it leave.
        group.SetState(MapButtonEntryGroup.State.Stay);
        a.Hide(false);
        Assert.Equal(MapButtonEntryGroup.State.Stay, group.state);
        b.Hide(false);
        Assert.Equal(MapButtonEntryGroup.State.SlideOut, group.state);
        Assert.Equal(0, group.GetActiveEntriesCount());
    }

    /// <summary>
    /// Sets the screen size before the container exists, then adds the given number of groups and
    /// marks each active. Activity is set on the group directly, so no entries are needed.
    /// </summary>
    MapButtonEntryContainer Container(int width, int height, int activeGroups)
    {
        kit.Runtime.Screen.SetSize(width, height);
        var container = new GameObject("Column").AddComponent<MapButtonEntryContainer>();
        for (int i = 0; i < activeGroups; i++)
        {
            var group = new MapButtonEntryGroup(i, null, false);
            container.SetAsFirstItem(group);
            group.isActive = true;
        }
        return container;
    }

    [Theory]
    [InlineData(2400, 1080, 4, 1f)]
    [InlineData(2400, 1080, 5, 0.8f)]
    [InlineData(1920, 1280, 5, 1f)]
    public void The_column_shrinks_only_above_four_groups_on_a_wide_screen(int width, int height, int groups, float scale)
    {
        var container = Container(width, height, groups);
        // Thirty steps of 0.01 give 0.3 seconds, enough for the scale to come to rest. Five groups
        // shrink to 0.8 at 2400 by 1080, a ratio of about 2.2, but keep full size at 1920 by 1280,
        // a ratio of 1.5.
        for (int i = 0; i < 30; i++) container.StepScale(0.01);
        Assert.Equal(scale, container.CurScale, 5);
        Assert.Equal(scale, container.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_shrunk_column_grows_back_in_a_fifth_of_a_second_when_a_group_leaves()
    {
        var container = Container(2400, 1080, 5);
        for (int i = 0; i < 30; i++) container.StepScale(0.01);
        Assert.Equal(MapButtonEntryContainer.State.SmallStay, container.state);
        // The group stays in the list and merely turns inactive, so the column counts active
        // groups: five become four and it may grow again. One step is enough to enter Expanding,
        // and twenty more cover the fifth of a second.
        container.items.First!.Value.isActive = false;
        container.StepScale(0.01);
        Assert.Equal(MapButtonEntryContainer.State.Expanding, container.state);
        for (int i = 0; i < 20; i++) container.StepScale(0.01);
        Assert.Equal(MapButtonEntryContainer.State.BigStay, container.state);
        Assert.Equal(1f, container.CurScale, 5);
    }

    [Fact]
    public void Slide_ins_asked_together_start_seven_hundredths_apart()
    {
        var container = Container(2400, 1080, 0);
        var groups = Enumerable.Range(0, 3).Select(i => new MapButtonEntryGroup(i, null, false)).ToList();
        foreach (var group in groups) container.OnItemForceShow(group);
        // Rounding absorbs floating-point error in the summed delays. Each group enters SlideIn at
        // once and waits out its delay in that state.
        Assert.Equal([0, 0.07, 0.14], groups.Select(g => Math.Round(g.delayTimeSlideInOut, 6)));
        Assert.All(groups, g => Assert.Equal(MapButtonEntryGroup.State.SlideIn, g.state));
        // Half a second of frames outlasts the longest delay of 0.14, so the next request starts a
        // new series at 0 instead of continuing at 0.21.
        for (int i = 0; i < 30; i++) kit.Runtime.Step(1f / 60);
        var late = new MapButtonEntryGroup(3, null, false);
        container.OnItemForceShow(late);
        Assert.Equal(0, late.delayTimeSlideInOut);
    }
}
