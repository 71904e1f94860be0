/*
 * Binds one ranking entry at a time to three text widgets looked up by child name, and keeps that
 * entry so GetData can hand it back.
 */
using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Utils;

namespace QDRuna.DevTools;

/// <summary>A row of the test ranking: the place, the player's name and score.</summary>
public sealed class TestRankListRow : ActivityMagicRankList.ItemUIBase
{
    public Text? rankText, userName, scoreText;
    TestRankListEntry? _data;

    protected override void Awake()
    {
        // A reference already set is kept; otherwise the child must bear the field's exact name,
        // so renaming the field breaks the lookup.
        rankText ??= TextOf(nameof(rankText));
        userName ??= TextOf(nameof(userName));
        scoreText ??= TextOf(nameof(scoreText));
    }

    Text? TextOf(string name) => TransformUtil.FindSubChild(Transform, name)?.GetComponent<Text>();

    public override ActivityMagicRankList.ItemDataBase? GetData() => _data;

    public override void SetData(ActivityMagicRankList.ItemDataBase data)
    {
        // Data of another type leaves the previous entry and texts in place.
        if (data is not TestRankListEntry row) return;
        _data = row;
        // The index counts from zero: 24 shows as "25".
        if (rankText != null) rankText.Value = (row.index + 1).ToString(CultureInfo.InvariantCulture);
        if (userName != null) userName.Value = row.Name;
        if (scoreText != null) scoreText.Value = row.Score.ToString(CultureInfo.InvariantCulture);
    }
}
