using QDRuna.Utils;

namespace Game.Tests.Economy.Rewards;

/// <summary>The shipped reward chest: a lid hinged at the body's back edge, and straps and a lock in colours of their own.</summary>
public sealed class RewardChestSkeletonTests
{
    static QDJSONObject Chest()
    {
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Skeletons", "GiftWindow2.json");
        return QDJSON.Deserialize(File.ReadAllText(path))!;
    }

    static QDJSONObject Attachment(QDJSONObject skin, string slot) => skin[slot]![slot]!;

    [Fact]
    public void Every_chest_wears_straps_and_a_lock_not_of_its_own_colour()
    {
        foreach (var (name, skin) in Chest()["skins"]!.dict!.Where(s => s.Key != "default"))
        {
            var body = Attachment((QDJSONObject)skin!, "box").GetString("color", "");
            foreach (var slot in new[] { "straps", "lidStraps", "lock" })
                Assert.NotEqual(body, Attachment((QDJSONObject)skin!, slot).GetString("color", body));
        }
    }

    /// <summary>The lid stands on its bone at the hinge; while it opens its foot never leaves the body for the air above it.</summary>
    [Fact]
    public void The_lid_opens_on_its_hinge_and_never_floats_above_the_body()
    {
        var chest = Chest();
        var skin = (QDJSONObject)chest["skins"]!.dict!.First(s => s.Key != "default").Value!;
        var lid = Attachment(skin, "lid");
        var inside = Attachment(skin, "inside");
        var lidBone = chest["bones"]!.list!.OfType<QDJSONObject>().First(b => b.GetString("name", "") == "lid");
        float foot = lidBone.GetFloat("y", 0) + lid.GetFloat("y", 0) - lid.GetFloat("height", 0) / 2;
        float mouthBack = inside.GetFloat("y", 0) + inside.GetFloat("height", 0) / 2;
        Assert.Equal(lidBone.GetFloat("y", 0), foot, 3);
        var keys = chest["animations"]!["l_open1"]!["bones"]!["lid"]!["translate"]!.list!.OfType<QDJSONObject>();
        Assert.All(keys, key => Assert.InRange(foot + key.GetFloat("y", 0), foot, mouthBack + 1e-3f));
    }
}
