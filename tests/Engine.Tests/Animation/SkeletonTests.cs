/*
 * Exercises skeleton playback from data loading through the animation state to posing, bone
 * followers and drawing. Most tests spawn the fixture's piece, start animations on its
 * AnimationState and call Update by hand with chosen steps, so track times and poses can be
 * computed exactly. Record turns the state's notices into a list of strings, which lets a test
 * compare both their number and their order. Tests of frame timing and rendering go through
 * Runtime.RunFrames instead. The constructor must have written the skeleton file before a piece is
 * spawned.
 */
using System.Numerics;
using Engine.Tests.Core;
using Platform;
using Platform.Animation;
using Platform.Rendering;

namespace Engine.Tests.Animation;

public class SkeletonTests : CoreTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the file is written before every one of
    /// them.
    /// </summary>
    public SkeletonTests() => WriteContent("Skeletons/piece.json", SkeletonFixture.Json);

    /// <summary>
    /// The returned list keeps growing as notices arrive. Notices raised before this call are
    /// missing from it, so call it before SetAnimation when the start matters.
    /// </summary>
    static List<string> Record(AnimationState state)
    {
        var log = new List<string>();
        state.Start += e => log.Add($"start {e.Name}");
        state.Event += (e, ev) => log.Add($"event {e.Name} {ev.Name}");
        state.Complete += e => log.Add($"complete {e.Name}");
        state.End += e => log.Add($"end {e.Name}");
        return log;
    }

    [Fact]
    public void Skeleton_data_reads_bones_slots_skins_events_and_animation_durations()
    {
        // The durations come from the last keys, names are matched with case ("Hit" finds
        // nothing), the default skin counts as one of the two, and a second load returns the same
        // shared instance.
        var data = SkeletonAssets.Load("piece")!;
        Assert.Equal(["root", "body", "arm"], data.Bones.Select(b => b.Name));
        Assert.Equal(["default", "blue"], data.Skins.Select(s => s.Name));
        Assert.Equal(2, data.SkinCount);
        Assert.Equal(0.5f, data.FindAnimation("hit")!.Duration);
        Assert.Equal(1f, data.FindAnimation("spin")!.Duration);
        Assert.Null(data.FindAnimation("Hit"));
        Assert.Same(data, SkeletonAssets.Load("piece"));
        Assert.Equal(0f, data.DefaultMix);
    }

    [Fact]
    public void A_queued_animation_follows_the_completion_of_the_one_before_it_with_notices_in_order()
    {
        var piece = SkeletonFixture.Spawn();
        var state = piece.AnimationState!;
        var log = Record(state);
        var hit = state.SetAnimation(0, "hit", false)!;
        // A delay of 0 means "after the previous entry": it is resolved at once to the duration of
        // hit, 0.5. Queueing raises no start notice.
        var idle = state.AddAnimation(0, "idle", true, 0)!;
        Assert.Equal(0.5f, idle.Delay);
        Assert.Equal(["start hit"], log);

        piece.Update(0.3f);   // hit at 0.3: its event at 0.25 passed
        Assert.Equal(["start hit", "event hit texiao"], log);
        piece.Update(0.3f);   // hit reaches its end at 0.6 ≥ 0.5
        Assert.Equal("complete hit", log[^1]);
        // Completion alone does not switch entries: hit stays current until the next update, even
        // with idle waiting.
        Assert.Same(hit, state.GetCurrent(0));
        piece.Update(0.1f);   // idle takes over with the 0.1 s left over plus this step
        Assert.Equal(["start hit", "event hit texiao", "complete hit", "end hit", "start idle"], log);
        Assert.Same(idle, state.GetCurrent(0));
        // Of the 0.6 s played, hit used 0.5; the 0.1 left over plus this step's 0.1 puts idle at
        // 0.2, and 0.2 · 90 = 18 degrees. Dropping the remainder would make queued animations
        // drift late.
        Assert.Equal(0.2f, idle.TrackTime, 4);
        Assert.Equal(18f, piece.Skeleton!.FindBone("body")!.Rotation, 3);
    }

    /// <summary>
    /// Four steps make 4, 5 and 10 seconds of a one-second loop whose event sits at 0.5. A step of
    /// 2.5 passes over two or three events and loop ends at a time, and each still has to be raised
    /// once. Ends that a step hits exactly count as well.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 4, 4)]
    [InlineData(1.25f, 5, 5)]
    [InlineData(2.5f, 10, 10)]
    public void A_loop_raises_every_event_and_loop_end_a_step_passes_over(float step, int events, int completions)
    {
        var piece = SkeletonFixture.Spawn();
        // Recording starts before the animation is set, so log[0] is the start notice and log[1]
        // the first event.
        var log = Record(piece.AnimationState!);
        piece.AnimationState!.SetAnimation(0, "spin", true);
        for (int i = 0; i < 4; i++) piece.Update(step);

        Assert.Equal(events, log.Count(l => l == "event spin deliver"));
        Assert.Equal(completions, log.Count(l => l == "complete spin"));
        Assert.Equal("event spin deliver", log[1]);
    }

    [Fact]
    public void A_loop_shorter_than_the_longest_frame_counts_every_pass_from_its_first_pose()
    {
        // The explicit duration of 0.1 outlasts the last event at 0.05. Each later step of a third
        // of a second therefore covers more than three whole passes.
        var blink = SkeletonJson.Read("blink", System.Text.Json.JsonDocument.Parse("""
            { "bones": [{ "name": "root" }], "events": { "open": {}, "shut": {} },
              "animations": { "blink": { "duration": 0.1, "events": [{ "time": 0, "name": "open" }, { "time": 0.05, "name": "shut" }] } } }
            """).RootElement);
        // State and skeleton are driven here without a component, so the test has to call Update
        // and then Apply itself.
        var state = new AnimationState(blink);
        var skeleton = new Skeleton(blink);
        var log = Record(state);
        state.SetAnimation(0, "blink", true);
        // A step of zero shows the pose at time 0, where the first "open" sits; it must be counted
        // once and not again by the next step.
        state.Update(0);
        state.Apply(skeleton);
        for (int i = 0; i < 3; i++)
        {
            state.Update(1f / 3f);
            state.Apply(skeleton);
        }

        // One second: ten passes, each opened and shut, the eleventh opened at the one-second mark.
        Assert.Equal(11, log.Count(l => l == "event blink open"));
        Assert.Equal(10, log.Count(l => l == "event blink shut"));
        Assert.Equal(10, log.Count(l => l == "complete blink"));
        Assert.Equal(["start blink", "event blink open", "event blink shut", "complete blink", "event blink open"], log.Take(5));
    }

    [Fact]
    public void Entry_handlers_run_before_state_handlers_and_completion_carries_the_animation_name()
    {
        var piece = SkeletonFixture.Spawn();
        var order = new List<string>();
        // This handler is subscribed before the entry's own, yet it must run after them: the order
        // depends on where a handler sits and not on when it was added.
        piece.AnimationState!.Complete += e => order.Add("state " + e.Name);
        var entry = piece.AnimationState.SetAnimation(0, "hit", false)!;
        Action<TrackEntry> first = e => order.Add("entry " + e.Name);
        entry.Complete += first;
        entry.Complete += e => order.Add("second " + e.Animation.Name);
        // Removing a handler needs the same delegate instance, which is why it is kept in a
        // variable. Its "entry hit" must not appear below.
        entry.Complete -= first;
        piece.Update(1f);
        Assert.Equal(["second hit", "state hit"], order);

        // With the handlers of both the entry and the state cleared, another completion leaves the
        // list at its two lines.
        var again = piece.AnimationState.SetAnimation(0, "hit", false)!;
        again.Complete += e => order.Add("dropped");
        again.ClearCompleteHandlers();
        piece.AnimationState.ClearCompleteHandlers();
        piece.Update(1f);
        Assert.Equal(2, order.Count);
    }

    [Fact]
    public void A_missing_animation_name_does_nothing_and_never_throws()
    {
        var piece = SkeletonFixture.Spawn(animation: "idle", loop: true);
        var state = piece.AnimationState!;
        var idle = state.GetCurrent(0);
        // A name that is not found returns null and leaves the current entry playing. Setting
        // AnimationName to it is ignored too, so the property still reads "idle".
        Assert.Null(state.SetAnimation(0, "nope", false));
        Assert.Null(state.AddAnimation(0, "nope", false, 0));
        piece.AnimationName = "nope";
        Assert.Same(idle, state.GetCurrent(0));
        Assert.Equal("idle", piece.AnimationName);
        Assert.Equal(0f, piece.GetAnimationDuration("nope"));
        piece.PoseAt("nope", 0.5f);
        Assert.False(piece.HasAnimation("nope"));
        // All the requests for "nope" above leave a single log line between them.
        Assert.Single(LogLines, l => l.Contains("no animation 'nope'") && l.StartsWith("[Skeleton] piece"));

        // The object is already active when its data name is set, so Initialize is called by hand.
        // With no data the component is invalid, and later calls do nothing or return false.
        var broken = new GameObject("Broken").AddComponent<SkeletonAnimation>();
        broken.SkeletonDataName = "missing";
        broken.Initialize();
        broken.AnimationName = "idle";
        broken.Update(1f);
        Assert.False(broken.IsValid);
        Assert.False(broken.SetSkin("blue"));
    }

    /// <summary>
    /// Ten steps of 0.25 make 2.5 seconds: loop ends at 1 and 2, events at 0.5, 1.5 and 2.5, the
    /// last hit exactly by the final step. The arm is then half way through its turn, at 180
    /// degrees.
    /// </summary>
    [Fact]
    public void Looping_entries_complete_at_every_pass_and_fire_their_events_each_time()
    {
        var piece = SkeletonFixture.Spawn();
        var log = Record(piece.AnimationState!);
        piece.AnimationState!.SetAnimation(0, "spin", true);
        var payloads = new List<int>();
        piece.AnimationState.Event += (_, e) => payloads.Add(e.Int);
        for (int i = 0; i < 10; i++) piece.Update(0.25f);
        Assert.Equal(2, log.Count(l => l == "complete spin"));
        Assert.Equal(3, log.Count(l => l == "event spin deliver"));
        // The 7 on the animation's event key wins over the 3 in the event's definition.
        Assert.Equal([7, 7, 7], payloads);
        Assert.Equal(180f, piece.Skeleton!.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void A_positive_delay_counts_from_the_start_of_the_previous_entry_and_an_empty_track_waits_for_it()
    {
        var piece = SkeletonFixture.Spawn();
        var state = piece.AnimationState!;
        state.SetAnimation(0, "idle", true);
        var hit = state.AddAnimation(0, "hit", false, 0.2f)!;
        piece.Update(0.15f);
        piece.Update(0.1f);
        // Idle is at 0.25 here, past the delay of 0.2, but the change comes at the start of the
        // following update, as it does after a completion.
        Assert.NotSame(hit, state.GetCurrent(0));
        piece.Update(0.1f);
        Assert.Same(hit, state.GetCurrent(0));

        // Nothing plays on track 1, so the delay counts from now: after 0.4 the entry still stands
        // at 0, and after 0.6 it has played 0.1.
        var late = state.AddAnimation(1, "fade", false, 0.5f)!;
        piece.Update(0.4f);
        Assert.Equal(0f, late.TrackTime);
        piece.Update(0.2f);
        Assert.Equal(0.1f, late.TrackTime, 4);
    }

    [Fact]
    public void Update_zero_shows_the_first_pose_now_and_time_scale_zero_freezes_a_hand_set_time()
    {
        var piece = SkeletonFixture.Spawn();
        var body = piece.Skeleton!.FindBone("body")!;
        var entry = piece.AnimationState!.SetAnimation(1, "idle", false)!;
        // A time scale of 0 stops the entry from advancing but not from posing: its hand-set time
        // of 0.5 gives 0.5 · 90 = 45 degrees at the zero step and again after a whole second.
        entry.TimeScale = 0;
        entry.TrackTime = 0.5f;
        piece.Update(0);
        Assert.Equal(45f, body.Rotation, 3);
        piece.Update(1f);
        Assert.Equal(45f, body.Rotation, 3);

        piece.AnimationState.TimeScale = 2;
        piece.AnimationState.SetAnimation(0, "hit", false);
        piece.TimeScale = 0.5f;
        piece.Update(0.125f); // 0.125 · 0.5 · 2
        // The scales of component and state multiply, giving 0.125 s of hit at 4 units a second.
        // The frozen idle on track 1 turns the body without moving it, so it does not disturb X.
        Assert.Equal(0.5f, body.X, 4);
    }

    [Fact]
    public void Clearing_a_track_ends_its_entry_and_drops_what_was_queued()
    {
        var piece = SkeletonFixture.Spawn();
        var state = piece.AnimationState!;
        var log = Record(state);
        state.SetAnimation(0, "idle", true);
        state.SetAnimation(1, "fade", false);
        state.AddAnimation(1, "hit", false, 0);
        // The queued hit goes with the current entry. It never started, so it gets no end notice:
        // "end fade" is the last line.
        state.ClearTrack(1);
        Assert.Null(state.GetCurrent(1));
        Assert.Equal("end fade", log[^1]);
        state.ClearTracks();
        Assert.Equal("end idle", log[^1]);
        // Two seconds would be ample for the queued hit to start if it had survived the clearing.
        piece.Update(2f);
        Assert.DoesNotContain("start hit", log);
        Assert.Equal("", piece.AnimationName);
    }

    [Fact]
    public void Colour_and_attachment_timelines_and_posing_at_a_percentage_without_playing()
    {
        var piece = SkeletonFixture.Spawn();
        // Fade lasts one second, so 0.75 is both percentage and time: alpha has fallen to 0.25,
        // and the badge lost its attachment at 0.5. No track is started for this.
        piece.PoseAtPercentage("fade", 0.75f);
        var body = piece.Skeleton!.FindSlot("body")!;
        Assert.Equal(0.25f, body.Color.A, 4);
        Assert.Null(piece.Skeleton.FindSlot("badge")!.Attachment);
        Assert.Null(piece.AnimationState!.GetCurrent(0));

        piece.PoseAt("idle", 0.5f);
        Assert.Equal(45f, piece.Skeleton.FindBone("body")!.Rotation, 3);
        // Idle has no slot timelines, so alpha 1 and the star can come back only if posing starts
        // from the setup pose and not from what fade left behind.
        Assert.Equal(1f, body.Color.A);
        Assert.Equal("star", piece.Skeleton.FindSlot("badge")!.Attachment!.Name);
    }

    [Fact]
    public void Skins_and_slot_attachments_can_be_changed_and_cleared()
    {
        var piece = SkeletonFixture.Spawn();
        var skeleton = piece.Skeleton!;
        Assert.Equal("piece/red", skeleton.FindSlot("body")!.Attachment!.SpriteName);
        Assert.True(piece.SetSkin("blue"));
        Assert.Equal("piece/blue", skeleton.FindSlot("body")!.Attachment!.SpriteName);
        Assert.Equal("icon/star", skeleton.FindSlot("badge")!.Attachment!.SpriteName); // from the default skin
        // An unknown skin is refused and the current one stays in place.
        Assert.False(piece.SetSkin("green"));
        Assert.Equal("blue", skeleton.Skin!.Name);

        // Passing null clears the slot and counts as success; an unknown attachment or slot
        // returns false.
        Assert.True(skeleton.SetAttachment("badge", null));
        Assert.Null(skeleton.FindSlot("badge")!.Attachment);
        Assert.True(skeleton.SetAttachment("badge", "star"));
        Assert.False(skeleton.SetAttachment("badge", "moon"));
        Assert.False(skeleton.SetAttachment("tail", "star"));

        var initial = new GameObject("Skinned");
        // The initial skin is set while the object is inactive, so it is known when activation
        // builds the skeleton.
        initial.SetActive(false);
        var skinned = initial.AddComponent<SkeletonAnimation>();
        skinned.SkeletonDataName = "piece";
        skinned.InitialSkinName = "blue";
        initial.SetActive(true);
        Assert.Equal("piece/blue", skinned.Skeleton!.FindSlot("body")!.Attachment!.SpriteName);
    }

    [Fact]
    public void Bone_world_pose_follows_the_object_and_bone_followers_stay_on_their_bone()
    {
        var piece = SkeletonFixture.Spawn();
        piece.Transform.Position = new Vector3(10, 5, 2);
        piece.Transform.LocalScale = new Vector3(-2, 2, 1);
        piece.PoseAt("idle", 1f); // body turned 90°: the arm at (0, 1) in skeleton space

        // The arm at (0, 1) is scaled by (−2, 2) and moved by (10, 5), which gives (10, 7); the z
        // comes from the object.
        Assert.Equal(new Vector3(10, 7, 2), Round(piece.GetBoneWorldPosition("arm")!.Value));
        Assert.Equal(new Vector2(-2, 2), piece.GetBoneWorldScale("arm")!.Value); // the mirror stays
        Assert.Equal(90f, piece.GetBoneWorldRotation("body")!.Value, 3);
        Assert.Null(piece.GetBoneWorldPosition("tail"));

        var follower = new GameObject("Follower").AddComponent<BoneFollower>();
        follower.SkeletonAnimation = piece;
        follower.BoneName = "arm";
        // The follower takes x and y from the bone but keeps its own depth, so −1 must survive the
        // call to Follow.
        follower.Transform.Position = new Vector3(0, 0, -1);
        follower.Follow();
        Assert.Equal(new Vector3(10, 7, -1), Round(follower.Transform.Position));
        // The bone's own world scale is in skeleton space and so leaves out the object's −2.
        Assert.Equal(1f, follower.Bone!.WorldScaleX, 4);
    }

    [Fact]
    public void Enabled_skeletons_advance_each_frame_by_scaled_or_unscaled_time_and_disabling_pauses()
    {
        var scaled = SkeletonFixture.Spawn("Scaled", "idle", loop: true);
        var unscaled = SkeletonFixture.Spawn("Unscaled", "idle", loop: true);
        unscaled.UnscaledTime = true;
        // Ten frames of 0.05 make 0.5 s, of which the scaled skeleton sees half. The unscaled one
        // ignores the global time scale.
        Runtime.Time.TimeScale = 0.5f;
        Runtime.RunFrames(10, 0.05f);
        Assert.Equal(0.25f, scaled.AnimationState!.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(0.5f, unscaled.AnimationState!.GetCurrent(0)!.TrackTime, 4);
        // A disabled component keeps its track time, so the value after ten more frames is the
        // same 0.25.
        scaled.Enabled = false;
        Runtime.RunFrames(10, 0.05f);
        Assert.Equal(0.25f, scaled.AnimationState.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void Replacing_the_data_builds_the_skeleton_again_and_copies_play_on_their_own()
    {
        var piece = SkeletonFixture.Spawn(animation: "idle", loop: true);
        piece.Update(0.5f);
        // The copy builds its own skeleton and state and starts idle from 0, not from the 0.5 the
        // source has reached. Advancing it must not move the source.
        var copy = EngineObject.Instantiate(piece.GameObject).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(piece.Skeleton, copy.Skeleton);
        Assert.Equal(0f, copy.AnimationState!.GetCurrent(0)!.TrackTime);
        copy.Update(0.25f);
        Assert.Equal(0.5f, piece.AnimationState!.GetCurrent(0)!.TrackTime);

        var other = SkeletonJson.Read("other", System.Text.Json.JsonDocument.Parse("""
            { "bones": [{ "name": "root" }], "animations": { "wave": { "duration": 2 } } }
            """).RootElement);
        // The new data has no idle, so nothing plays after the rebuild even though the piece was
        // set to play idle before.
        piece.ReplaceData(other);
        Assert.Same(other, piece.SkeletonData);
        Assert.Single(piece.Skeleton!.Bones);
        Assert.Null(piece.AnimationState!.GetCurrent(0));
        Assert.Equal(2f, piece.GetAnimationDuration("wave"));
        var otherCopy = EngineObject.Instantiate(piece.GameObject).GetComponent<SkeletonAnimation>()!;
        Assert.Same(other, otherCopy.SkeletonData); // the shared data goes with the copy, the pose does not
        Assert.NotSame(piece.Skeleton, otherCopy.Skeleton);
    }

    [Fact]
    public void The_world_renderer_draws_each_shown_attachment_tinted_in_slot_order()
    {
        new GameObject("Camera").AddComponent<Camera>();
        var piece = SkeletonFixture.Spawn();
        var renderer = piece.GameObject.AddComponent<SkeletonRenderer>();
        var sprites = new SkeletonFixture.Sprites();
        renderer.Sprites = sprites;
        piece.Skeleton!.A = 0.5f;
        renderer.Color = new Color(1, 1, 1, 0.5f);
        Runtime.RunFrames(1);
        var items = Runtime.Rendering.LastFrame.Items.ToArray().Where(i => i.Owner == renderer).ToArray();
        Assert.Equal([sprites.GetSprite("piece/red")!.Texture, sprites.GetSprite("icon/star")!.Texture], items.Select(i => i.Texture));
        // The renderer's alpha of 0.5 and the skeleton's 0.5 multiply to 0.25 on both attachments.
        Assert.All(items, i => Assert.Equal(0.25f, i.Color.A, 4));
        // The star sits one unit right of the body's centre, and is half its size.
        var body = Vector2.Transform(new Vector2(0.5f, 0.5f), items[0].Transform);
        var star = Vector2.Transform(new Vector2(0.5f, 0.5f), items[1].Transform);
        // This is the distance from the body's centre to its right edge on screen, half of a body
        // one unit wide. Twice this value is therefore one unit, the arm's offset.
        var ppu = Vector2.Transform(new Vector2(1, 0.5f), items[0].Transform).X - body.X;
        Assert.Equal(body.X + 2 * ppu, star.X, 2);
        Assert.Equal(body.Y, star.Y, 2);
        // The body reaches left to −0.5 and the star right to 1 + 0.25, which makes 1.75 units.
        Assert.InRange(renderer.Bounds.Size.X, 1.74f, 1.76f);
    }

    /// <summary>
    /// Turning by 90 degrees leaves tiny floating-point remainders, and the vectors are compared
    /// exactly, so they are rounded to three decimals first.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
