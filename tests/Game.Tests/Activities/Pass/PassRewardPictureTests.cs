/*
 * Loads the two shipped pass tables from the content directory into their config singletons,
 * gathers the picture names they give, and checks that each distinct, non-empty one resolves to a
 * sprite and a drawing. A failure lists every missing name at once.
 */
using Game.Tests.Framework;
using Platform.Art;
using QDRuna.Activities;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.Pass;

/// <summary>The box and gift pictures the shipped pass tables name for their cards of several rewards are drawn.</summary>
public sealed class PassRewardPictureTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    static QDJSONObject Table(string name)
        => QDJSON.Deserialize(File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources/GameConfig", name + ".json")))!;

    static IEnumerable<string> PictureNames()
    {
        var server = SeasonActivityConfig.Instance;
        server.Load(Table("SeasonActivityConfig"));
        foreach (var row in server.ExpLevelConfs)
        {
            yield return row.nomalBoxUrl;
            yield return row.chargeBoxUrl;
        }
        var parrot = ParrotPassportSeasonConfig.Instance;
        parrot.Load(Table("ParrotPassportSeasonConfig"));
        // A slot without a gift has no giftAwardConf and is passed over, so only gift slots yield
        // a name.
        foreach (var row in parrot.ExpLvConfs)
            foreach (var slot in new[] { row.freeAwards, row.chargeAwards })
                if (slot.giftAwardConf is { } gift) yield return gift.giftUrl;
    }

    [Fact]
    public void Every_box_and_gift_picture_the_shipped_pass_tables_name_is_drawn()
    {
        var names = PictureNames().Where(n => n.Length > 0).Distinct().ToList();
        // Two names known to be in the tables guard against an empty list, which would let the
        // check below pass without testing anything.
        Assert.Contains("Pass/Box/charge_1", names);
        Assert.Contains("Pass/Gift/parrot_big", names);
        var missing = names.Where(n => ImageUtil.GetSprite(n) == null || ArtLibrary.Current.Drawing(n) == null).ToList();
        Assert.True(missing.Count == 0, "no picture for " + string.Join(", ", missing));
    }
}
