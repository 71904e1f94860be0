using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>One entry of the skin customise strip: the choice's icon, its selected and unselected looks and the new mark.</summary>
public sealed class SkinChoiceItem : Behaviour
{
    public Image? icon;
    public GameObject? _unselected;
    public GameObject? _new;
    public GameObject? _selected;
    SkinStatus? _skinStatus;
    SkinInfoItem? _skinItem;
    SkinCustomizePanel? _skinCustomizePanel;

    public SkinInfoItem? SkinItem => _skinItem;

    public bool IsSelected => _selected?.ActiveSelf == true;

    public bool ShowsNew => _new?.ActiveSelf == true;

    protected override void Awake()
    {
        FindParts();
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>The entry's looks, found by name; the panel may bind an entry that has not woken yet.</summary>
    void FindParts()
    {
        icon ??= Transform.Find("icon")?.GetComponent<Image>();
        _unselected ??= Transform.Find("unselected")?.GameObject;
        _new ??= Transform.Find("new")?.GameObject;
        _selected ??= Transform.Find("selected")?.GameObject;
    }

    public void UpdateItem(SkinCustomizePanel panel, SkinStatus skinStatus, SkinInfoItem skinItem)
    {
        FindParts();
        _skinCustomizePanel = panel;
        _skinStatus = skinStatus;
        _skinItem = skinItem;
    }

    public void UpdateSelected(bool value)
    {
        _selected?.SetActive(value);
        _unselected?.SetActive(!value);
        _new?.SetActive(!value && _skinItem != null && _skinStatus?.IsNewUnlockSkin(_skinItem.index) == true);
    }

    /// <summary>A tap on an unselected entry takes its new mark away and selects it; the selected entry ignores taps.</summary>
    public void OnClick()
    {
        if (_unselected is not { ActiveSelf: true }) return;
        SoundManager.Instance?.ButtonOn();
        if (_skinItem != null) _skinStatus?.RemoveNewUnlockSkin(_skinItem.index);
        _skinCustomizePanel?.SelectItem(this);
    }
}
