using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// One language of the language popup: its name as the language's picture "MultiLanguage/{code}/ui/LangName_{code}"
/// when there is one, else as text; the current language's item carries the check mark and the chosen (green) plate,
/// and cannot be tapped.
/// </summary>
public sealed class LanguageSettingBoxItem : Behaviour
{
    public const string NamePicture = "LangName";

    public LanguageSettingBox? containerBox;
    public GameObject? _langNameText;
    public Image? _langNameImg;
    public UITextLanguage? name;
    public GameObject? checkMarkObj;
    public int index;

    Button? _button;
    GameObject? _chosenPlate;
    string _langKeyCode = "";

    public Button? Button => _button;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _chosenPlate = Transform.Find("chosenPlate")?.GameObject;
        _button?.OnClick.AddListener(OnClick);
        _langNameText ??= Transform.Find("langNameText")?.GameObject;
        _langNameImg ??= Transform.Find("langNameImg")?.GetComponent<Image>();
        name ??= _langNameText?.GetComponent<UITextLanguage>();
        checkMarkObj ??= Transform.Find("checkMark")?.GameObject;
    }

    public string langKeyCode
    {
        get => _langKeyCode;
        set
        {
            _langKeyCode = value;
            if (name != null) name.langKeyTail = value;
            var path = MultiLaunguageImage.LangPath(MultiLaunguageImage.PathFormat, value, NamePicture);
            var sprite = path == null ? null : AssetUtility.LoadSpriteAsset(path);
            if (sprite != null && _langNameImg != null) ImageUtil.SetImageWithSpriteNativeSize(_langNameImg, sprite);
            _langNameImg?.GameObject.SetActive(sprite != null);
            _langNameText?.SetActive(sprite == null || _langNameImg == null);
        }
    }

    public void OnSelect()
    {
        checkMarkObj?.SetActive(true);
        _chosenPlate?.SetActive(true);
        if (_button == null) return;
        // Not tappable, yet drawn as chosen rather than greyed out.
        _button.Colors = ColorBlock.Default with { Disabled = ColorBlock.Default.Normal };
        _button.Interactable = false;
    }

    public void OnDeselect()
    {
        checkMarkObj?.SetActive(false);
        _chosenPlate?.SetActive(false);
        if (_button == null) return;
        _button.Colors = ColorBlock.Default;
        _button.Interactable = true;
    }

    public void OnClick() => containerBox?.OnLangSelect(this);
}
