using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One reward slot of the pass push windows: the pass entry on page 0, named in "textPass"; stars and five extra moves
/// on page 2 with the amount in "textSpecial"; any other reward on page 1 with the amount in "textNormal" and the
/// "unlimited" image for the unlimited kinds.
/// </summary>
public sealed class ParrotPushOne
{
    static readonly HashSet<SDKItemID> Unlimited =
    [
        SDKItemID.UnlimitEnergy, SDKItemID.UnlimitedStartProp, SDKItemID.UnlimitedStartProp_Stripe, SDKItemID.UnlimitedStartProp_Square,
        SDKItemID.UnlimitedStartProp_ColorBomb, SDKItemID.UnlimitedStartProp_Count, SDKItemID.UnlimitedStartProp_CrossAndStripe,
        SDKItemID.UnlimitedStartProp_DoublePlane,
    ];

    public readonly GComponent? _self;
    public readonly Controller? c1;
    public const string PassEntryKey = "SeasonActivity.PushPassEntry";

    public readonly GTextField? textNormal, textSpecial, textPass;
    public readonly GLoader? img;
    public readonly GObject? picInfinite;
    public SystemAwardItem? _item;

    public ParrotPushOne(GObject? obj)
    {
        _self = obj as GComponent;
        c1 = _self?.GetControllerAt(0);
        textNormal = FGUIUtils.GetGTextField(_self, "textNormal");
        textSpecial = FGUIUtils.GetGTextField(_self, "textSpecial");
        textPass = FGUIUtils.GetGTextField(_self, "textPass");
        img = FGUIUtils.GetGLoader(_self, "n25");
        picInfinite = FGUIUtils.GetGObject(_self, "picInfinite");
    }

    public void Refreash(SystemAwardItem item)
    {
        _item = item;
        FGUIUtils.SetTexture(img, item.GetSprite());
        UpdataLangView();
    }

    public void Refreash()
    {
        _item = null;
        UpdataLangView();
    }

    public void UpdataLangView()
    {
        if (_item == null)
        {
            SetPage(0);
            FGUIUtils.SetText(textPass, LangConfig.Current.GetLangByKey(PassEntryKey));
            return;
        }
        var id = (SDKItemID)_item.GetDefaultAwardItem()._itemId;
        if (id is SDKItemID.Star or SDKItemID.AddFiveMove)
        {
            SetPage(2);
            FGUIUtils.SetText(textSpecial, _item.numToString());
            return;
        }
        SetPage(1);
        FGUIUtils.SetText(textNormal, _item.numToString());
        FGUIUtils.SetVisible(picInfinite, Unlimited.Contains(id));
    }

    void SetPage(int page)
    {
        if (c1 != null) c1.SelectedIndex = page;
    }
}
