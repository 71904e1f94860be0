using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The offer after a lost level: one prop for coins, titled as a try. Bought or closed, the level ends and the
/// start window comes back; sent to the coin shop, it does not.
/// </summary>
public class MorePropBuyPanel : PropBuyBox
{
    protected override string LogTag => "[MorePropBuyBox]";

    protected override void FillTexts(PropBuyInfo info, PropItem row)
    {
        base.FillTexts(info, row);
        if (PropTexts.Of(info.id, info.type) is not { } texts) return;
        SetText(titleText, texts.tryTitle);
        SetText(buyName, texts.buyName);
    }

    /// <summary>No overlay click closes this offer.</summary>
    public override void BoxOverlayClick() { }

    protected override void AfterPurchase() => Hide(PopupPanelWayType.Normal, PopupPanelCloseType.OK);

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        Hide(PopupPanelWayType.Normal, PopupPanelCloseType.Close);
    }

    protected override void Hide(PopupPanelWayType way, PopupPanelCloseType close)
        => PopupPanelManager.Current?.HideMorePropBuyBox(this, _info ?? new PropBuyInfo(0, 0), way, (int)close);

    protected override void OnHideEffectDone()
    {
        var way = AnimInfo?.wayType;
        base.OnHideEffectDone();
        if (way == PopupPanelWayType.Normal) LevelController.Current?.EndLevelThenShowStartBox();
    }
}
