/*
 * Loads the shipped beach map prefab with the shipped beach table and checks where its characters
 * stand and what they wear. The test sets the best run, calls BeforeEnterLoadingAnim to fill the
 * scene, then reads skins from the skeletons and bounds from the colliders. A log sink collects
 * messages meanwhile, so a failed lookup inside the map is noticed too.
 */
using System.Collections.Concurrent;
using Game.Tests.Home;
using Platform;
using Platform.Physics;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.MapEvents;

/// <summary>The shipped beach map: C1 and the beach NPCs stand beside the castle and the best run dresses them.</summary>
public sealed class BeachMapCharactorsTests : IDisposable
{
    const string BeachMapPath = "Assets/Art/AbResources/KelEnv/Default/BeachPartyDefault/KelEnv.prefab";

    readonly HouseMapRuntime _rt = new();
    readonly ConcurrentQueue<string> _log = new();
    readonly Action<LogLevel, string> _sink;
    readonly BeachActivityController _beach = new(() => BeachActivityConfig.Current);

    public BeachMapCharactorsTests()
    {
        // The delegate is kept in a field because Dispose must hand RemoveSink the same instance
        // that was added.
        _sink = (_, message) => _log.Enqueue(message);
        Log.AddSink(_sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        _rt.Dispose();
    }

    /// <summary>The skin the character's figure wears; a figure never dressed wears its default looks.</summary>
    static string Worn(MapObject? character)
        => character!.GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true)!.Skeleton!.Skin?.Name ?? "default";

    [Theory]
    [InlineData(1, "C1,C6,C16")]
    [InlineData(3, "C1,C6,C16,C10")]
    public void Everyone_stands_clear_of_the_castle_and_the_npcs_the_best_run_reached_wear_the_beach_skin(int bestRun, string dressed)
    {
        var env = AssetUtility.InstantiatePrefab(BeachMapPath)!;
        var map = env.GetComponent<MapManager>()!;
        map.User = _rt.User;
        var castle = BeachPartyActivityMapController.Current!;
        castle.Controller = () => _beach;
        // The best run has to be set before BeforeEnterLoadingAnim, which dresses the characters
        // by it.
        _beach.UserModel.maxWinCount = bestRun;

        castle.BeforeEnterLoadingAnim(false);

        // The searched text is Chinese for "cannot find".
        Assert.DoesNotContain(_log, line => line.Contains("找不着"));
        var names = castle.CharactorNames().ToList();
        Assert.Equal(["C1", "C6", "C16", "C10"], names);
        var characters = names.Select(map.GetMapCharactorObject).ToList();
        Assert.All(characters, c => Assert.NotNull(c));
        // Filtering names keeps their order, so the joined text can be compared directly. With a
        // best run of 1 C10 is not yet dressed; with 3 it is.
        Assert.Equal(dressed, string.Join(",", names.Where(n => Worn(map.GetMapCharactorObject(n)) == "skin2")));
        Assert.All(characters.Where(c => !dressed.Split(',').Contains(c!.id)), c => Assert.Equal("default", Worn(c)));

        // The parts of all height groups are taken together, so a character has to stand clear of
        // the castle at whatever height it has.
        var castleParts = castle._castleHeightCollider!.Groups.SelectMany(g => g).Select(p => p.GetComponent<Collider>()!.Bounds).ToList();
        foreach (var character in characters)
        {
            var body = character!.GetComponent<Collider>()!.Bounds;
            // Two boxes overlap when their ranges cross on both X and Y; Z is ignored. The
            // comparison is strict, so touching edges pass: a part ending at X 2 and a body
            // starting at X 2 give 2 < 2, which is false.
            Assert.DoesNotContain(castleParts, part => part.Min.X < body.Max.X && body.Min.X < part.Max.X && part.Min.Y < body.Max.Y && body.Min.Y < part.Max.Y);
        }
    }
}
