using System.Globalization;
using QDRuna.Activities;

namespace QDRuna.DevTools;

/// <summary>One simulated player of the test ranking: place, name and score.</summary>
public sealed class TestRankListEntry(int place, bool self, int score) : ActivityMagicRankList.ItemDataBase
{
    public override bool isSelf => self;
    public override int index => place;
    public int Score => score;
    public string Name => self ? "You" : "Player " + (place + 1).ToString(CultureInfo.InvariantCulture);
}
