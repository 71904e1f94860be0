/*
 * Checks the behaviour queue of a map character and what feeds it: taps on places and the
 * character's AI. Queued behaviours run one at a time, each executed once and then polled until it
 * is done. The constructor lays flat walkable ground and writes two short cutscene files, which
 * the places name and the behaviours play. Tests then step the runtime in frames of 0.02 seconds
 * and look for cutscene objects under the places.
 */
using System.Numerics;
using System.Text.Json;
using Game.Tests.App;
using Platform;
using Platform.Cutscenes;
using Platform.Navigation;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>A behaviour-queue character: its queue, its walks and cutscenes, a tap on a place and its AI.</summary>
public sealed class BehaviourQueueTests : IDisposable
{
    const double Step = 0.02;
    readonly ConfigRuntime rt = new();

    public BehaviourQueueTests()
    {
        // The ground is a 16 by 16 square about the origin, so all the places used below can be
        // reached on foot.
        using (var ground = JsonDocument.Parse("""{"plane":"xy","cellSize":0.25,"areas":[{"points":[[-8,-8],[8,-8],[8,8],[-8,8]]}]}"""))
            NavMesh.Add(NavMeshData.FromJson("flat", ground.RootElement));
        // The cutscenes have no content and last one second, which is 50 frames at this step.
        foreach (var name in new[] { "CS_Sniff", "CS_Dig" })
            File.WriteAllText(Directory.CreateDirectory(Path.Combine(rt.ContentDirectory, "Cutscenes")).FullName + "/" + name + ".json", "{\"duration\": 1.0, \"groups\": []}");
    }

    public void Dispose() => rt.Dispose();

    void Frames(int n) => rt.Runtime.RunFrames(n, Step);

    sealed class Counted(int frames) : IBehaviour
    {
        public int executed, interrupted, stepsLeft = frames;
        public void Execute() => executed++;
        public void Interrupt() => interrupted++;
        /// <summary>
        /// Polls count only after Execute, because the first test short-circuits. Counted(3) goes
        /// 2, 1, 0 and reports done on the third poll.
        /// </summary>
        public bool IsDone() => executed > 0 && --stepsLeft <= 0;
    }

    [Fact]
    public void Two_behaviours_run_one_after_the_other_and_the_queue_is_not_empty_while_the_last_runs()
    {
        var manager = new GameObject("Dog").AddComponent<BehaviourManager>();
        Assert.True(manager.IsEmpty());
        var first = new Counted(3);
        var second = new Counted(3);
        manager.Add(first);
        manager.Add(second);
        Frames(1);
        Assert.Equal((1, 0), (first.executed, second.executed));
        Frames(3);
        Assert.Equal((1, 1), (first.executed, second.executed));
        // The second behaviour has been started but not finished, and a running behaviour must
        // still count as part of the queue.
        Assert.False(manager.IsEmpty());
        Frames(5);
        Assert.True(manager.IsEmpty());
        Assert.Equal(1, second.executed);
    }

    [Fact]
    public void A_cutscene_behaviour_is_done_when_its_cutscene_ends_is_stopped_or_cancelled()
    {
        var played = AssetUtility.GetCutscene("CS_Sniff")!;
        var toEnd = new PlayCutsceneBahaviour(played);
        toEnd.Execute();
        Assert.False(toEnd.IsDone());
        // Sixty frames are 1.2 seconds, just past the cutscene's one-second length.
        Frames(60);
        Assert.True(toEnd.IsDone());

        var interrupted = new PlayCutsceneBahaviour(played);
        interrupted.Execute();
        interrupted.Interrupt();
        Assert.True(interrupted.IsDone());

        var cancelled = new PlayCutsceneBahaviour(played);
        cancelled.Execute();
        // Here the cutscene itself is cancelled, not the behaviour, which must still notice and
        // report done. Otherwise it would block its queue.
        played.Cancel();
        Assert.True(cancelled.IsDone());
    }

    (GameObject Dog, BehaviourManager Queue) Dog(Vector3 at)
    {
        var dog = new GameObject("Dog");
        dog.Transform.Position = at;
        // The agent may stop up to 0.1 short of its goal, which is why arrival is checked below
        // with a margin.
        dog.AddComponent<NavMeshAgent>().StoppingDistance = 0.1f;
        dog.AddComponent<CharacterMovement>();
        var queue = dog.AddComponent<BehaviourManager>();
        return (dog, queue);
    }

    static CutscenePoint Place(string name, Vector3 at, params string[] cutscenes)
    {
        var go = new GameObject(name) { Tag = CutscenePoint.PointTag };
        go.Transform.Position = at;
        var point = go.AddComponent<CutscenePoint>();
        point.Cutscenes = [.. cutscenes];
        return point;
    }

    /// <summary>
    /// A played cutscene is a child of its place with the cutscene's name. A missing child and an
    /// inactive cutscene both count as not playing.
    /// </summary>
    static bool Playing(CutscenePoint point, string name) => point.Transform.Find(name)?.GetComponent<Cutscene>() is { IsInactive: false };

    [Fact]
    public void A_tap_during_a_cutscene_stops_it_walks_to_the_tapped_place_and_plays_its_first_cutscene()
    {
        var (dog, _) = Dog(Vector3.Zero);
        var input = dog.AddComponent<CharacterUserInput>();
        // The bowl is 0.05 away, within the stopping distance of 0.1, so its cutscene can begin
        // almost at once.
        var bowl = Place("Bowl", new Vector3(0.05f, 0, 0), "CS_Sniff");
        var bed = Place("Bed", new Vector3(3, 0, 0), "CS_Dig", "CS_Sniff");
        Frames(1);
        input.OnInteractableClick(bowl.GameObject);
        Frames(5);
        Assert.True(Playing(bowl, "CS_Sniff"));

        input.OnInteractableClick(bed.GameObject);
        // No frame has run since the tap, so the old cutscene must be stopped within the click
        // itself.
        Assert.False(Playing(bowl, "CS_Sniff"));
        Frames(2);
        // The bed is 3 units away, and its cutscene must wait for the walk to end.
        Assert.False(Playing(bed, "CS_Dig"));
        // The wait is capped at about 400 frames, or 8 seconds, so a dog that never arrives fails
        // the checks below instead of hanging the test.
        int frames = 0;
        while (!Playing(bed, "CS_Dig") && frames++ < 400) Frames(1);
        Assert.True(Vector3.Distance(dog.Transform.Position, bed.Transform.Position) <= 0.15f);
        // The bed lists two cutscenes, and the absence of a child for the second shows that only
        // the first was used.
        Assert.Null(bed.Transform.Find("CS_Sniff"));
    }

    [Fact]
    public void The_ai_fills_an_empty_queue_with_a_nearby_place_only()
    {
        var (dog, queue) = Dog(Vector3.Zero);
        dog.AddComponent<CharacterAI>().ScanRadius = 4;
        var near = Place("Near", new Vector3(2, 0, 0), "CS_Sniff");
        // This place is about 9.9 away, beyond the scan radius of 4, while the near one is at 2.
        var far = Place("Far", new Vector3(7, 7, 0), "CS_Dig");
        int frames = 0;
        while (!Playing(near, "CS_Sniff") && frames++ < 400) Frames(1);
        Assert.True(Playing(near, "CS_Sniff"));
        Assert.False(queue.IsEmpty());
        // Four more seconds outlast the near cutscene, giving the AI time to choose again, and the
        // far place must still be untouched.
        Frames(200);
        Assert.Null(far.Transform.Find("CS_Dig"));
    }
}
