using System.Collections;
using System.Globalization;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The inspiration counter in the top bar's star slot while the player is in the event's house. Each gain is held
/// back for 2.5 s while "+amount" plays, so the counter steps up once per gain; it never shows a negative value.
/// A tap opens the add-inspiration prompt, or only stops a running map tutorial.
/// </summary>
public sealed class TimeLimitedDecoActivityInspirationPropertyView : CommonPropertyView<int>
{
    public const float AddAnimSeconds = 2.5f;

    public Text? _textInpirationCount, _textAddInpirationCount;
    public GameObject? _animAddInpiration;
    TimeLimitedDecorHouseUserDataModel? _houseDataModel;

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

    protected override void OnEnable() => _animAddInpiration?.SetActive(false);

    public override string GetPropertyKey() => TimeLimitedDecorActivityEventName.INSPIRATION_PROP_KEY;

    public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.TimeLimitedDecorActivityInspiration;

    public override void UpdateView()
    {
        if (HouseDataModel is not { } model) return;
        int held = DelayInfo.Where(info => !info.Check()).Sum(info => info.Value);
        ShownValue = Math.Max(0, model.inspiration - held);
        if (_textInpirationCount != null) _textInpirationCount.Value = ShownValue.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayAddInspirationAnim(int delta) => StartRoutine(PlayAddInspirationAnimCoroutine(delta));

    public IEnumerator PlayAddInspirationAnimCoroutine(int delta)
    {
        AddDelayInfo(AddAnimSeconds, delta, false);
        UpdateView();
        if (_textAddInpirationCount != null) _textAddInpirationCount.Value = "+" + delta.ToString(CultureInfo.InvariantCulture);
        _animAddInpiration?.SetActive(false);
        _animAddInpiration?.SetActive(true);
        yield return new WaitForSeconds(AddAnimSeconds);
        _animAddInpiration?.SetActive(false);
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
