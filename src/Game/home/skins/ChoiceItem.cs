/*
 * Ties one button of the construct panel to one skin choice. The constructor finds the button's
 * four look parts, hooks up its tap and runs Init for the icon and new flag. ConstructPanel.Show
 * rebuilds these wrappers over the same buttons, and the panel then calls Selected on each to move
 * the mark.
 */
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>One choice button of the construct panel: the choice's icon and its selected and unselected looks.</summary>
public sealed class ChoiceItem
{
    public const string IconMissingTip = "获取AB包资源失败。位置：选择装饰物皮肤。";

    public readonly GButton _item;
    GLoader? _picIcon;
    GObject? dSelected, bSelected, dUnselected, bUnselected;
    public readonly SkinInfoItem? _skinItem;
    readonly SkinStatus _skinStatus;
    public int _index;
    public bool isNewItem;

    public ChoiceItem(GButton button, SkinInfoItem? skinItem, SkinStatus skinStatus)
    {
        _item = button;
        _skinItem = skinItem;
        _skinStatus = skinStatus;
        _item.Visible = true;
        _picIcon = FGUIUtils.GetGLoader(button, "n7");
        dSelected = FGUIUtils.GetGObject(button, "dSelected");
        bSelected = FGUIUtils.GetGObject(button, "bSelected");
        dUnselected = FGUIUtils.GetGObject(button, "dUnselected");
        bUnselected = FGUIUtils.GetGObject(button, "bUnselected");
        // The handler passes no position: ChangeChoiceItem reads the selection controller, so that
        // must already point at this button.
        _item.OnClick.Set(() => ConstructPanel.instance?.ChangeChoiceItem());
        Init();
    }

    public void Init()
    {
        // Without a skin item, _index stays 0 and isNewItem false.
        if (_skinItem == null) return;
        _index = _skinItem.index;
        var sprite = AssetUtility.CreateSkinImage(_skinItem.icon);
        FGUIUtils.SetTexture(_picIcon, sprite);
        if (sprite == null && GameBaseInit.Instance is { beShowLog: true }) TipsManager.Instance?.ShowTips(IconMissingTip);
        isNewItem = _skinStatus.IsNewUnlockSkin(_index);
    }

    public void Selected(bool show)
    {
        FGUIUtils.SetVisible(dSelected, show);
        FGUIUtils.SetVisible(bSelected, show);
        FGUIUtils.SetVisible(dUnselected, !show);
        FGUIUtils.SetVisible(bUnselected, !show);
    }

    /// <summary>
    /// Read back from dSelected alone, so a button lacking that part reports false.
    /// </summary>
    public bool IsSelected => dSelected?.Visible == true;
}
