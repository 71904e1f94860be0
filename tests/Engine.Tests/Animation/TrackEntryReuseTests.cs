/*
 * Verifies when AnimationState may recycle the TrackEntry objects behind its plays. Play starts an
 * animation on an entry the state may reuse once it has ended, while SetAnimation and AddAnimation
 * hand an entry to the caller, who may keep it. The tests read the entry behind a Play through
 * GetCurrent and compare object identity, so they depend on which entry is free at each call.
 */
using Engine.Tests.Core;
using Platform.Animation;

namespace Engine.Tests.Animation;

/// <summary>Plays whose entries the state takes back and hands out again for later plays.</summary>
public class TrackEntryReuseTests : CoreTest
{
    public TrackEntryReuseTests() => WriteContent("Skeletons/piece.json", SkeletonFixture.Json);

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
    public void A_reused_entry_plays_as_a_fresh_one_and_the_handlers_of_its_old_play_never_fire_again()
    {
        var reused = SkeletonFixture.Spawn("Reused");
        var state = reused.AnimationState!;
        // Play hands back no entry here, so the test fetches it with GetCurrent and then changes
        // its settings and adds handlers, all of which the next play must not inherit.
        state.Play(0, "hit", false);
        var old = state.GetCurrent(0)!;
        (old.TimeScale, old.AnimationStart) = (2f, 0.1f);
        var oldLog = new List<string>();
        old.Complete += e => oldLog.Add("complete " + e.Name);
        old.Event += (e, _) => oldLog.Add("event " + e.Name);
        old.End += e => oldLog.Add("end " + e.Name);
        reused.Update(0.1f);   // posed at 0.3, past the event at 0.25: a kept last pose would hide it from the next play
        state.Play(0, "spin", true);
        // Playing spin ended the old hit and rightly told its handlers. The list is emptied so
        // that whatever turns up later would be a leak into the new play.
        oldLog.Clear();

        state.Play(0, "hit", false);
        Assert.Same(old, state.GetCurrent(0));
        // Every value must be back to that of a new play, with the end at hit's duration of 0.5.
        Assert.Equal((0f, 1f, 0f, 0.5f, 0f, false), (old.TrackTime, old.TimeScale, old.AnimationStart, old.AnimationEnd, old.Delay, old.Loop));
        Assert.Null(old.Next);

        // Beside it, the same play on a fresh entry: the same notices and poses on the same steps.
        var fresh = SkeletonFixture.Spawn("Fresh");
        fresh.AnimationState!.SetAnimation(0, "hit", false);
        // Both recordings begin after their plays have started, so neither log holds a start
        // notice.
        var (reusedLog, freshLog) = (Record(state), Record(fresh.AnimationState));
        // The running times are 0.35, 0.45, 0.55 and 0.65: the first step passes the event at 0.25
        // and the third passes the end at 0.5.
        foreach (float step in new[] { 0.35f, 0.1f, 0.1f, 0.1f })
        {
            reused.Update(step);
            fresh.Update(step);
            Assert.Equal(fresh.Skeleton!.FindBone("body")!.X, reused.Skeleton!.FindBone("body")!.X);
            Assert.Equal(fresh.AnimationState.GetCurrent(0)!.IsComplete, old.IsComplete);
        }
        state.ClearTrack(0);
        fresh.AnimationState.ClearTrack(0);
        Assert.Equal(["event hit texiao", "complete hit", "end hit"], reusedLog);
        Assert.Equal(freshLog, reusedLog);
        Assert.Empty(oldLog);
    }

    [Fact]
    public void Entries_handed_out_by_set_and_add_are_never_taken_back()
    {
        var piece = SkeletonFixture.Spawn();
        var state = piece.AnimationState!;
        var handedOut = new List<TrackEntry> { state.SetAnimation(0, "hit", false)!, state.AddAnimation(0, "idle", false, 0)! };
        piece.Update(2f);
        state.Play(0, "spin", true);
        handedOut.Add(state.SetAnimation(0, "fade", false)!);
        // Entries are told apart by reference, so one object used for two plays counts once.
        var played = new HashSet<TrackEntry>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 6; i++)
        {
            state.Play(0, i % 2 == 0 ? "hit" : "idle", false);
            played.Add(state.GetCurrent(0)!);
        }

        Assert.DoesNotContain(played, handedOut.Contains);
        Assert.Equal("fade", handedOut[^1].Name);
        // A new play takes its entry while the previous one is still in use, so two entries taking
        // turns are enough for six plays.
        Assert.Equal(2, played.Count);
    }

    [Fact]
    public void An_ending_entry_is_not_played_again_until_its_end_notice_was_delivered()
    {
        var piece = SkeletonFixture.Spawn();
        var state = piece.AnimationState!;
        var seen = new List<(string Notice, TrackEntry Entry)>();
        // The handlers start new plays from inside the notices. The name checks let only hit
        // trigger them; without these, each end would start another play without stop.
        state.Complete += e =>
        {
            seen.Add(("complete " + e.Name, e));
            if (e.Name == "hit") state.Play(0, "spin", true);
        };
        state.End += e =>
        {
            seen.Add(("end " + e.Name, e));
            if (e.Name == "hit") state.Play(0, "idle", true);
        };
        state.Play(0, "hit", false);
        var hit = state.GetCurrent(0)!;
        piece.Update(1f);

        // The completion plays spin, whose start ends hit; hit's end plays idle: neither may take hit's entry.
        Assert.Equal(["complete hit", "end hit", "end spin"], seen.Select(s => s.Notice));
        // The third notice is the end of spin, the one place where its entry can be caught, since
        // idle replaced it within the same update.
        var spin = seen[2].Entry;
        var idle = state.GetCurrent(0)!;
        Assert.Equal("idle", idle.Name);
        Assert.NotSame(hit, spin);
        Assert.NotSame(hit, idle);
        Assert.NotSame(spin, idle);

        // Now all three are back or playing: the next plays take entries already made.
        for (int i = 0; i < 3; i++)
        {
            state.Play(0, "fade", false);
            Assert.Contains(state.GetCurrent(0)!, new[] { hit, spin, idle });
        }
    }
}
