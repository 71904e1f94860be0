/*
 * Presents the letter for the event's default house and lets the player take its key. The base
 * popup calls FillView when the show effect starts, provided the event is running, and the title,
 * content and key picture come from the house's config. The key button closes through
 * CloseView(true), which records the key and opens the introduction; the base's own closes arrive
 * at the parameterless CloseView and leave the key untaken.
 */
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The letter that hands over the event house's key: taking the key marks it as got and opens the house introduction; the back key does nothing.</summary>
public class TimeLimitedDecorActivityOpenMailUI : TimeLimitedDecorEventPopup
{
    public Text? _textMailTitle, _textMailContent;
    public Button? _buttonGetKey;
    public Image? _imageMailKey;

    public static void OpenView() => Open<TimeLimitedDecorActivityOpenMailUI>();

    protected override void Awake()
    {
        base.Awake();
        _textMailTitle ??= FindText("textTitle");
        _textMailContent ??= FindText("textContent");
        _buttonGetKey ??= GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == "btnGetKey");
        _buttonGetKey?.OnClick.AddListener(OnButtonGetKeyClick);
        _imageMailKey ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "imageMailKey");
    }

    protected override void FillView()
    {
        // Without a house config the template's texts and picture stay, as does a single text
        // whose language key is empty.
        if (Controller?.GetDefaultHouseInfo()?.config is not { } house) return;
        if (_textMailTitle != null && !string.IsNullOrEmpty(house.houseUnlockEmailTitleKey)) _textMailTitle.Value = LangConfig.Current.GetLangByKey(house.houseUnlockEmailTitleKey);
        if (_textMailContent != null && !string.IsNullOrEmpty(house.houseUnlockEmailContentKey)) _textMailContent.Value = LangConfig.Current.GetLangByKey(house.houseUnlockEmailContentKey);
        // LoadPicture gives null for a name that is not plain or an asset that is missing, and the
        // image then keeps its present sprite.
        if (_imageMailKey != null && TimeLimitedDecorActivityResource.LoadPicture(TimeLimitedDecorActivityResource.HOUSE_KEY_IMAGE_PATH_FORMATTER, house.mailKeyImageName, TimeLimitedDecorActivityResource.KEY_IMAGE_LOAD_FAILED) is { } key)
            _imageMailKey.Sprite = key;
    }

    protected override void OnHideEffectDone()
    {
        // The reference to the key picture is dropped once the letter is hidden, and the next
        // FillView sets it again.
        if (_imageMailKey != null) _imageMailKey.Sprite = null;
        base.OnHideEffectDone();
    }

    public void OnButtonGetKeyClick() => CloseView(true);

    /// <summary>
    /// The base calls this one when the event closes or is not running at the end of the show
    /// effect, so such a close must not count as taking the key.
    /// </summary>
    public override void CloseView() => CloseView(false);

    public void CloseView(bool isManualClose)
    {
        // Stops a second tap during the hide from marking the key and opening the introduction
        // again.
        if (IsHiding()) return;
        if (isManualClose && Controller is { } controller && controller.GetDefaultHouseInfo() is { } house)
        {
            // The key is recorded before the introduction opens, so the house already counts as
            // got by then.
            controller.houseDataModel?.GotHouseKey(house);
            HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
            TimeLimitedDecorActivityHouseBriefUI.OpenView();
            return;
        }
        // Also reached by a tap on the key button when there is no controller or default house:
        // the letter closes with nothing recorded.
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    /// <summary>The letter's one way out is its take-key button: it holds the back key, so no quit box opens over it.</summary>
    public override bool CanEscape() => true;
}
