using System.Collections;
using System.Globalization;
using Platform;
using Platform.Routines;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The inspiration counter in the top bar's star slot while the player is in the event's house. Each gain is held
/// back for 2.5 s while "+amount" plays, so the counter steps up once per gain; it never shows a negative value.
/// A tap opens the add-inspiration prompt, or only stops a running map tutorial. In the engine-UI bar it is its
/// template's texts; in the toolkit bar it drives the bar's button <see cref="ToolkitComponentName"/>.
/// </summary>
public sealed class TimeLimitedDecoActivityInspirationPropertyView : CommonPropertyView<int>
{
    public const float AddAnimSeconds = 2.5f;
    public const string ToolkitComponentName = "TimeLimitedInspirationInfo";

    public Text? _textInpirationCount, _textAddInpirationCount;
    public GameObject? _animAddInpiration;
    TimeLimitedDecorHouseUserDataModel? _houseDataModel;
    GButton? _toolkitButton;
    GTextField? _toolkitCount, _toolkitAdd;
    Transition? _toolkitAddAnim;

    /// <summary>The house data shown; the current user's by default.</summary>
    public TimeLimitedDecorHouseUserDataModel? HouseDataModel
    {
        get => _houseDataModel ??= TimeLimitedDecorHouseUserDataModel.Of(GameManager.Instance?.User);
        set => _houseDataModel = value;
    }

    /// <summary>The number on the counter now.</summary>
    public int ShownValue { get; private set; }

    protected override void Awake()
    {
        _textInpirationCount ??= Transform.Find("textCount")?.GetComponent<Text>();
        _textAddInpirationCount ??= Transform.Find("addAnim/textAdd")?.GetComponent<Text>();
        _animAddInpiration ??= Transform.Find("addAnim")?.GameObject;
        foreach (var button in GetComponentsInChildren<Button>(true)) button.OnClick.AddListener(OnClickPropertyView);
        OnDelayInfoChangedEvent = UpdateView;
        base.Awake();
    }

    protected override void OnEnable() => SetAddEffect(false);

    /// <summary>The toolkit bar's button this view drives, or none.</summary>
    public GButton? ToolkitButton => _toolkitButton;

    /// <summary>The "+amount" of the toolkit button is on screen.</summary>
    public bool ToolkitAddShown => _toolkitAdd is { Visible: true };

    /// <summary>Makes the toolkit bar's counter button from the package "UI"; none, with a log line, when it lacks it.</summary>
    public static GButton? CreateToolkitButton()
    {
        if (UIPackage.CreateObject(nameof(PackageName.UI), ToolkitComponentName) is GButton button) return button;
        QDDebug.LogError("[限时装饰] the top bar's package has no " + ToolkitComponentName);
        return null;
    }

    /// <summary>Drives <paramref name="button"/>: its count, its gain effect and its taps.</summary>
    public void AttachToolkitButton(GButton button)
    {
        _toolkitButton = button;
        _toolkitCount = FGUIUtils.GetGTextField(button, "textCount");
        _toolkitAdd = FGUIUtils.GetGTextField(button, "textAdd");
        _toolkitAddAnim = button.GetTransition("add");
        button.OnClick.Set(OnClickPropertyView);
        SetAddEffect(false);
        UpdateView();
    }

    public override string GetPropertyKey() => TimeLimitedDecorActivityEventName.INSPIRATION_PROP_KEY;

    public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.TimeLimitedDecorActivityInspiration;

    public override void UpdateView()
    {
        if (HouseDataModel is not { } model) return;
        int held = DelayInfo.Where(info => !info.Check()).Sum(info => info.Value);
        ShownValue = Math.Max(0, model.inspiration - held);
        var text = ShownValue.ToString(CultureInfo.InvariantCulture);
        if (_textInpirationCount != null) _textInpirationCount.Value = text;
        if (_toolkitCount is { IsDisposed: false }) _toolkitCount.Text = text;
    }

    public void PlayAddInspirationAnim(int delta) => StartRoutine(PlayAddInspirationAnimCoroutine(delta));

    public IEnumerator PlayAddInspirationAnimCoroutine(int delta)
    {
        AddDelayInfo(AddAnimSeconds, delta, false);
        UpdateView();
        var text = "+" + delta.ToString(CultureInfo.InvariantCulture);
        if (_textAddInpirationCount != null) _textAddInpirationCount.Value = text;
        if (_toolkitAdd is { IsDisposed: false }) _toolkitAdd.Text = text;
        SetAddEffect(false);
        SetAddEffect(true);
        yield return new WaitForSeconds(AddAnimSeconds);
        SetAddEffect(false);
    }

    /// <summary>Shows or hides the gain effect; shown anew, its animation starts from the beginning.</summary>
    void SetAddEffect(bool on)
    {
        _animAddInpiration?.SetActive(on);
        if (_toolkitAdd is not { IsDisposed: false } add) return;
        if (_toolkitAddAnim is { Playing: true } playing) playing.Stop();
        add.Visible = on;
        if (on) _toolkitAddAnim?.Play();
    }

    public void OnClickPropertyView()
    {
        if (TutorialManager.Current is { Tutorial: { } tutorial })
        {
            tutorial.Stop();
            return;
        }
        TimeLimitedDecorActivityAddInspirationPromptUI.OpenView();
    }
}
