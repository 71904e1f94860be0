using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// One gift-pack tag of the map panel: the pack it stands for, its button, name, picture and glow. A tap opens the
/// popup that sells the pack.
/// </summary>
public sealed class TagShow : Behaviour
{
    public int itemID;
    public Button? btn;
    public Text? text;
    public Image? img, roImg;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        text ??= Transform.Find("text")?.GetComponent<Text>();
        img ??= Transform.Find("img")?.GetComponent<Image>();
        roImg ??= Transform.Find("roImg")?.GetComponent<Image>();
        btn?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        SoundManager.Instance?.ShopButton();
        if (!GiftPackBox.ShowFor((SDKItemID)itemID)) QDDebug.LogWarning("[TagShow] Pack " + itemID + " has no popup to sell it.");
    }
}
