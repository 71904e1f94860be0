/*
 * Checks small home-map pieces one at a time: door timing, portal clicks, row layout, two config
 * records and the world map's icon animations. The door tests never wait for real time: they call
 * the trigger methods themselves and advance the door with Run, which passes fixed steps to
 * MapDoor.Step. The other tests set fields or build a dictionary, make one or a few calls and
 * compare the result. One FrameworkRuntime per test carries the game objects and is released in
 * Dispose.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Physics;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Home.Overlays;

/// <summary>The door's timers, the layout command, the small records and the world map's entrance timing.</summary>
public sealed class MapSceneUtilityTests : IDisposable
{
    readonly FrameworkRuntime framework = new();

    public void Dispose() => framework.Dispose();

    /// <summary>
    /// Gives a collider whose object has the player tag unless another is passed; the tag is what
    /// decides whether a door reacts.
    /// </summary>
    static Collider Character(string name, string tag = MapDoor.PlayerTag)
    {
        var obj = new GameObject(name) { Tag = tag };
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>Runs the door second by second; each second the listed characters report their stay.</summary>
    static void Run(MapDoor door, double seconds, params Collider[] staying)
    {
        // Steps are 0.1 s long and a fraction rounds up: 29.9 s makes 299 steps, while 20.05 s
        // makes 201, which is 20.1 s. Each character reports before the step, so its stay is fresh
        // when the door's time moves on.
        for (int i = 0; i < seconds * 10; i++)
        {
            foreach (var c in staying) door.OnTriggerStay(c);
            door.Step(0.1);
        }
    }

    [Fact]
    public void A_door_closes_30_s_after_the_last_entry_and_a_second_entry_postpones_it()
    {
        var door = new GameObject("Door").AddComponent<MapDoor>();
        var first = Character("C1");
        door.OnTriggerEnter(first);
        Run(door, 29.9, first);
        Assert.True(door.doorOpen);
        // Two more steps bring the total to 301, just past 30 s. The character has reported its
        // stay throughout, so staying inside does not extend the opening.
        Run(door, 0.2, first);
        Assert.False(door.doorOpen);

        var again = new GameObject("Door").AddComponent<MapDoor>();
        again.OnTriggerEnter(first);
        Run(again, 20, first);
        var second = Character("C2");
        // Entering at 20 s restarts the full 30 s. The door is thus still open 49.9 s after the
        // first entry and closes just after 50 s.
        again.OnTriggerEnter(second);
        Run(again, 29.9, first, second);
        Assert.True(again.doorOpen);
        Run(again, 0.2, first, second);
        Assert.False(again.doorOpen);
    }

    [Fact]
    public void Silent_characters_are_forgotten_after_20_s_and_a_closed_door_with_characters_inside_stays_closed()
    {
        var door = new GameObject("Door").AddComponent<MapDoor>();
        var c = Character("C1");
        door.OnTriggerEnter(c);
        // Nobody reports here, so the entry made by OnTriggerEnter runs out just after 20 s.
        Run(door, 20.05);
        Assert.Empty(door.stayObjs);

        door.SetClose();
        // A stay report enters the character into stayObjs again but does not open the door;
        // opening takes an entry. The 40 s that follow show that neither changes with time.
        door.OnTriggerStay(c);
        Run(door, 40, c);
        Assert.False(door.doorOpen);
        Assert.Single(door.stayObjs);
    }

    [Fact]
    public void Only_characters_open_the_door_and_a_held_door_never_closes()
    {
        var door = new GameObject("Door").AddComponent<MapDoor>();
        door.OnTriggerEnter(Character("Duck", "Duck"));
        Assert.False(door.doorOpen);
        // With openIndex at 1 the door outlasts twice its normal 30 s, even though the character
        // that opened it never reports again.
        door.openIndex = 1;
        door.OnTriggerEnter(Character("C1"));
        Run(door, 60);
        Assert.True(door.doorOpen);
    }

    [Fact]
    public void The_portal_of_the_map_shown_only_calls_its_current_map_callback_and_a_disabled_one_nothing()
    {
        var user = QDRuna.Data.UserModel.Create(true, null, QDRuna.Data.UserDataDeserializeType.Local);
        // The portal compares its target with the current user's map, so the user must be in
        // GameManager before the first click.
        user.CurrentMap = MapType.House;
        QDRuna.App.GameManager.Instance!.User = user;
        var portal = new GameObject("House").AddComponent<MapPortal>();
        portal.targetMapName = "House";
        // This click comes before a callback is set and must simply do nothing; the count of 1 at
        // the end stems from the second click alone.
        portal.OnClick(null);
        int calls = 0;
        portal.OnClickCurrentMapCB = () => calls++;
        portal.OnClick(null);
        portal.SetEnable(false);
        portal.OnClick(null);
        Assert.Equal(1, calls);
        Assert.Equal(MapType.House, user.CurrentMap);
    }

    [Fact]
    public void AdjustArrangeRow_lays_rows_of_col_children_to_the_right_stacked_backwards()
    {
        var group = new GameObject("Group").AddComponent<MapSprite>();
        group.col = 3;
        group.colDis = 2;
        group.rowDis = 5;
        for (int i = 0; i < 4; i++) new GameObject("c" + i).Transform.SetParent(group.Transform, false);
        // The first child is the origin of the layout. Child i lands at x = 1 + (i % 3) * 2 and z
        // = -(i / 3) * 5, so child 2 gets x 5, and child 3 opens the second row at x 1, z -5.
        group.Transform.GetChild(0).LocalPosition = new Vector3(1, 1, 0);
        group.AdjustArrangeRow();
        Assert.Equal(new Vector3(3, 1, 0), group.Transform.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(5, 1, 0), group.Transform.GetChild(2).LocalPosition);
        Assert.Equal(new Vector3(1, 1, -5), group.Transform.GetChild(3).LocalPosition);
    }

    [Fact]
    public void The_records_read_their_keys()
    {
        var map = QDJSONObject.CreateDict();
        map.Add("id", 2);
        map.Add("start", 101);
        map.Add("end", 150);
        // Both ends count: 150 - 101 + 1 = 50.
        Assert.Equal(50, new MapModel(map).nodesCount);

        var zone = QDJSONObject.CreateDict();
        zone.Add("id", 3);
        zone.Add("name", "Garden");
        zone.Add("start", 1);
        zone.Add("end", 20);
        var config = new ZoneConfig(zone);
        Assert.Equal((3, "Garden", 1, 20), (config.id, config.name, config.startLevel, config.endLevel));
    }

    /// <summary>
    /// The current map's point uses the animations ending in _A. The watched name is the one before
    /// the final loop, so for Activing it is strike and not the first animation.
    /// </summary>
    [Theory]
    [InlineData(WorldMapPointIcon.AnimType.Active, true, "in_1_A,still_1_A", "in_1_A")]
    [InlineData(WorldMapPointIcon.AnimType.Active, false, "in_1,still_1", "in_1")]
    [InlineData(WorldMapPointIcon.AnimType.Disable, false, "in_0,still_0", "in_0")]
    [InlineData(WorldMapPointIcon.AnimType.Activing, false, "in_0,strike,still_1", "strike")]
    public void Each_icon_kind_plays_its_entrance_then_loops(WorldMapPointIcon.AnimType type, bool current, string sequence, string watched)
    {
        var (names, end) = WorldMapPointIcon.AnimationsOf(type, current);
        Assert.Equal(sequence, string.Join(",", names));
        Assert.Equal(watched, end);
    }

    /// <summary>
    /// Compared to five decimals, because 0.4f widened to double is not exactly 0.4.
    /// </summary>
    [Fact]
    public void Three_icons_take_taps_after_the_last_entrance_plus_the_spacing()
        => Assert.Equal(0.4 + 0.8, WorldMapBox.ClickableAfter(0.4f, 3), 5);
}
