using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;

namespace QDRuna.Level;

/// <summary>One tag of a start or result screen's tag bar: an event's tag, or a pack's (<see cref="itemID"/>).</summary>
public sealed class TagShow : Behaviour
{
    public SDKItemID itemID;
    public Button? btn;
    public Text? text;
    public Image? img;
    public Image? roImg;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        text ??= Transform.Find("label")?.GetComponent<Text>();
        img ??= Transform.Find("img")?.GetComponent<Image>();
    }

    /// <summary>The tag's pack can still be bought: its coin-shop row has a purchasable item that allows it.</summary>
    public bool CanBuy() => DiamondPayConfig.Current?.GetPayItemByID(itemID)?.iapItem?.CanBuy() == true;

    /// <summary>Activates the tag, its image and its first child.</summary>
    public void Activate(bool firstChild = true)
    {
        GameObject.SetActive(true);
        img?.GameObject.SetActive(true);
        if (firstChild && Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
    }
}
