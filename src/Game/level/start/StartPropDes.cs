using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The description bubble beside a start-prop card: for a locked prop its unlock level, for an unlimited one its
/// unlimited text, else what it showed before. It opens on <see cref="Show"/> and closes by itself after 3 seconds;
/// every enable starts it closed.
/// </summary>
public sealed class StartPropDes : Behaviour
{
    public const double SHOW_TIME = 3.0;
    public const string LockedKey = "UnlimitedPrelevelBooster_levellessthan18_Guide";
    public const string UnlimitedKey = "UnlimitedPrelevelBooster_Prelevel_Guide";

    int _animHashClosed, _animHashClosing, _animHashOpened, _ainmHashOpening;
    /// <summary>The bubble's animator; set in the scene data.</summary>
    public Animator? _animator;
    /// <summary>The bubble's localised text; set in the scene data.</summary>
    public UITextLanguage? desText;
    double _statueTime;
    bool _shown;

    public bool IsShown => _shown;

    protected override void Awake()
    {
        desText ??= GetComponentInChildren<UITextLanguage>(true);
        _animHashClosed = Animator.StringToHash("Closed");
        _animHashClosing = Animator.StringToHash("Closing");
        _animHashOpened = Animator.StringToHash("Opened");
        _ainmHashOpening = Animator.StringToHash("Openning");
    }

    protected override void OnEnable() => HideImmediate();

    /// <summary>Sets the text for the prop's state and opens the bubble (again, restarting its 3 seconds).</summary>
    public void Show(StartPropModel model)
    {
        if (desText != null)
        {
            if (model.locked)
            {
                desText.langKey = LockedKey;
                desText.arg = PropConfig.Current.GetPropUnlockLevel(model.type).ToString(System.Globalization.CultureInfo.InvariantCulture);
                desText.Refresh();
            }
            else if (model.unlimitedRemainTime > 0)
            {
                desText.langKey = UnlimitedKey + ((int)model.type).ToString(System.Globalization.CultureInfo.InvariantCulture);
                desText.Refresh();
            }
        }
        _animator?.Play(_ainmHashOpening, 0, 0);
        _shown = true;
        _statueTime = 0;
    }

    public void Hide()
    {
        if (!_shown) return;
        _animator?.Play(_animHashClosing, 0, 0);
        _shown = false;
        _statueTime = 0;
    }

    public void HideImmediate()
    {
        _animator?.Play(_animHashClosed, 0, 0);
        _shown = false;
    }

    protected override void Update()
    {
        _statueTime += Time.DeltaTime;
        if (_shown && _statueTime >= SHOW_TIME - 1e-6) Hide();
    }
}
