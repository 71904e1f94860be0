/*
 * Runs the game for 10000 frames with a Watcher component that presses Start itself and then only
 * observes. Once the map is initialised, each update compares the audio history with the
 * characters' animator states and scans the scene for effect objects not yet seen. The findings
 * pile up in the Watcher's public fields, which the test reads after the run has ended.
 */
using Engine.Tests.Window;
using Game.Desktop;
using Platform;
using Platform.Audio;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The shipped game after Start: the House's characters throw the effects their clips name as they act at their
/// points, and a repair knocks its hammer sound once per visit of its state.
/// </summary>
[Collection("Window")]
public class RoleAnimationEffectsWindowTests
{
    const string RepairSound = "Hammering Ver 1";

    /// <summary>The effects that follow their character, with the state whose clip throws them.</summary>
    static readonly Dictionary<string, string> FollowingEffects = new()
    {
        ["CupSteam"] = "Drink_Idle", ["SleepBubble"] = "Sleep", ["WaveSparkle"] = "Wave",
    };

    static readonly string[] LeftEffects = ["FixSparks", "SweepDust"];

    sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Frame of the click on Start; -1 means not pressed yet and keeps Update in its first
        /// phase.
        /// </summary>
        public int pressedAt = -1;
        public readonly HashSet<int> effects = [];
        public readonly List<string> effectNames = [];
        public int effectsOnTheirActor;
        public readonly List<int> soundsPerRepair = [];
        readonly Dictionary<string, (int Sounds, float Time)> repairs = [];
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
            WatchRepairs(map);
            WatchEffects();
        }

        /// <summary>A visit of the repair state starts when it is entered or entered again (its time starts over).</summary>
        void WatchRepairs(MapManager map)
        {
            // This total covers all characters, so a visit's own count is the difference between
            // the totals at its start and end: entered at 3 and left at 4 gives 1.
            int sounds = AudioSystem.Current.History.Count(p => p.Clip.Contains(RepairSound, StringComparison.Ordinal));
            foreach (var (id, role) in map.Charactors)
            {
                if (role.animator is not { } animator) continue;
                // During a fade the state faded to has been entered already.
                var state = animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0) : animator.GetCurrentAnimatorStateInfo(0);
                bool inRepair = state.IsName("Fix");
                bool known = repairs.TryGetValue(id, out var visit);
                // A normalized time below the stored one, say 0.02 after 0.95, means the state was
                // entered again without being seen to leave. The old visit is closed here and a
                // new one opens below from the current total. A visit still open when the run ends
                // is not recorded.
                if (known && (!inRepair || state.NormalizedTime < visit.Time))
                {
                    soundsPerRepair.Add(sounds - visit.Sounds);
                    repairs.Remove(id);
                    known = false;
                }
                if (inRepair) repairs[id] = (known ? visit.Sounds : sounds, state.NormalizedTime);
            }
        }

        void WatchEffects()
        {
            foreach (var t in GameObject.FindObjectsOfType<Transform>())
            {
                var go = t.GameObject;
                // Adding the id comes last, so an inactive object is not marked as seen and can
                // still be counted once it becomes active.
                if (!go.ActiveInHierarchy || Kind(go.Name) is not { } kind || !effects.Add(go.InstanceId)) continue;
                effectNames.Add(go.Name);
                // Judged only on the frame the effect is first seen, while its parent should still
                // be in the state that threw it.
                if (FollowingEffects.TryGetValue(kind, out var state) && t.Parent?.GameObject.GetComponent<MapRoleObject>() is { animator: { } animator }
                    && animator.GetCurrentAnimatorStateInfo(0).IsName(state))
                    effectsOnTheirActor++;
            }
        }

        /// <summary>
        /// Matches by prefix, so a suffix added to the object's name does no harm; null means the
        /// object is not a watched effect.
        /// </summary>
        static string? Kind(string name)
            => FollowingEffects.Keys.Concat(LeftEffects).FirstOrDefault(e => name.StartsWith(e, StringComparison.Ordinal));
    }

    [Fact]
    public void After_Start_the_characters_throw_their_clips_effects_and_a_repair_knocks_once_per_visit()
    {
        Watcher? watcher = null;
        ShippedProgram.Run("role-animation-effects", 10000, runtime =>
        {
            SharedRandom.InitState(11);
            watcher = new GameObject("Watcher").AddComponent<Watcher>();
            // The Watcher has to outlive the change from the title to the map, or its findings
            // would be lost.
            EngineObject.DontDestroyOnLoad(watcher.GameObject);
        });

        Assert.True(watcher!.pressedAt > 0, "the title screen's Start showed");
        string seen = "effects seen: " + string.Join(", ", watcher.effectNames);
        Assert.True(watcher.effectsOnTheirActor >= 1, seen);
        Assert.Contains(watcher.effectNames, n => n.StartsWith("FixSparks", StringComparison.Ordinal));
        // Needed before the next check, which would pass on an empty list.
        Assert.NotEmpty(watcher.soundsPerRepair);
        Assert.All(watcher.soundsPerRepair, s => Assert.Equal(1, s));
    }
}
