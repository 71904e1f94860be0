/*
 * Plays the shipped program from the title screen and measures how far each character on the map
 * moves. A Watcher behaviour, kept alive across scene loads, clicks Start once the button is
 * opaque, then samples every character on each frame where the map is initialised. The test method
 * reads the Watcher's dictionaries only after the run has ended, so its assertions judge the
 * totals of the whole run.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Desktop;
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>The shipped game after Start: the House's characters stand at their birth points, then walk between points.</summary>
[Collection("Window")]
public class HouseCharactersWindowTests
{
    sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Stays -1 until Start is clicked, then holds the frame of the click; Update also uses it
        /// to tell the title phase from the measuring phase.
        /// </summary>
        public int pressedAt = -1;
        public readonly Dictionary<string, float> walked = [];
        public readonly Dictionary<string, HashSet<string>> reached = [];
        readonly Dictionary<string, Vector3> last = [];
        PlayerPointer? pointer;

        protected override void Update()
        {
            if (pressedAt < 0)
            {
                if (CoverPanel.instance?.StartButton is not { Visible: true, Alpha: >= 1f } start) return;
                pressedAt = Time.FrameCount;
                pointer ??= new PlayerPointer(Runtime);
                pointer.Click(start);
                return;
            }
            if (MapManager.Current is not { IsInit: true } map) return;
            foreach (var (id, role) in map.Charactors)
            {
                var at = role.Transform.Position;
                // The first sighting only stores a position, so being placed on the map counts as
                // no walking. Positions 0, 1 and 3 along one axis add up to 3.
                if (last.TryGetValue(id, out var before)) walked[id] = walked.GetValueOrDefault(id) + Vector3.Distance(before, at);
                last[id] = at;
                if (!reached.TryGetValue(id, out var points)) reached[id] = points = [];
                // The set keeps distinct target ids, so a character sent to the same point on many
                // frames still counts one point.
                if (role.LastMoveTarget is { } point) points.Add(point.id);
            }
        }
    }

    [Fact]
    public void After_Start_the_characters_walk_between_their_points_in_the_house()
    {
        Watcher? watcher = null;
        ShippedProgram.Run("house-characters", 2400, runtime =>
        {
            SharedRandom.InitState(11);
            watcher = new GameObject("Watcher").AddComponent<Watcher>();
            EngineObject.DontDestroyOnLoad(watcher.GameObject);
        });

        Assert.True(watcher!.pressedAt > 0, "the title screen's Start showed");
        // The models come from the content server on a first start, so a slow download may leave one out.
        Assert.Contains("C1", watcher.walked.Keys);
        Assert.True(watcher.walked.Count >= 2, "at least two characters are on the map");
        // Subset takes the allowed set first: some of the three may be missing, but any other id
        // fails.
        Assert.Subset(new HashSet<string> { "C1", "C4", "C9" }, watcher.walked.Keys.ToHashSet());
        foreach (var (id, distance) in watcher.walked) Assert.True(distance > 2, $"{id} walked {distance}");
        foreach (var (id, points) in watcher.reached) Assert.True(points.Count >= 2, $"{id} reached {string.Join(", ", points)}");
    }
}
