using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development test window's ranking: 200 simulated players in the magic rank list, the player climbing from
/// place 121 to place 25 each time it opens, so the rise, the rows making room and the pinned own row can be seen.
/// Once the climb is over the list scrolls by hand.
/// </summary>
public sealed class TestRankList : PopupPanel
{
    public const int Players = 200;
    public const int SelfIndex = 24;
    public const int LastSelfIndex = 120;
    const int TopScore = 24000, ScoreStep = 110;

    public ActivityMagicRankList? rankList;

    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(TestRankList)));

    /// <summary>The simulated ranking, best first; the player's row holds place <see cref="SelfIndex"/>.</summary>
    public static List<ActivityMagicRankList.ItemDataBase> Rows() =>
        [.. Enumerable.Range(0, Players).Select(i => new TestRankListEntry(i, i == SelfIndex, TopScore - i * ScoreStep))];

    protected override void Awake()
    {
        base.Awake();
        rankList ??= GetComponentInChildren<ActivityMagicRankList>(true);
    }

    protected override void Start() => rankList?.Show(Rows(), LastSelfIndex);

    public override void BoxOverlayClick() => OnClose();

    public override void OnClose()
    {
        if (IsHiding()) return;
        base.OnClose();
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(TestRankList)));
    }
}
