/*
 * Draws one prop button from the model last handed to SetModel and reports taps to a single
 * registered handler. Awake gathers the child objects and has to run before the first SetModel,
 * since drawing relies on what it found. SetModel stores the model and calls UpdateView, which
 * picks the locked or the unlocked look. Update then polls the stored model and redraws when an
 * unlimited period runs out. Tutorial events set a flag that SetModel writes into the model.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One start-prop button of the level-start popup: the prop's picture greyed while locked, its count or an add mark
/// to buy more, a lock, a running unlimited period with its remaining time, and a selected mark when the prop will
/// be used in the coming level. Under a tutorial the unlimited period is hidden, so the count shows.
/// </summary>
public sealed class Prop : Behaviour
{
    /// <summary>Position of the button in the popup; set on the template.</summary>
    public int uiIndex;
    public Material? grayScaleMat;
    public GameObject? bgGray, bgNormal, bgUnlimited, bgHard, lockImg, numView, addView, selectedView, unlimitedObj;
    public Image? propIcon;
    public Text? unlimitedRemainTime;
    public StartPropDes? description;
    public TutorialedObj? totor;

    Action<Prop>? touchHander;
    StartPropModel model;
    /// <summary>
    /// Read only in SetModel, so a change shows once a model is set again.
    /// </summary>
    bool _isInTutorial;
    Material? _defaultMaterial;

    public StartPropModel Model => model;

    protected override void Awake()
    {
        // An object already assigned is kept; otherwise it is looked up by name, and a missing
        // child stays null, which SetActive tolerates.
        bgGray ??= Child("bgGray");
        bgNormal ??= Child("bgNormal");
        bgUnlimited ??= Child("bgUnlimited");
        bgHard ??= Child("bgHard");
        lockImg ??= Child("lockImg");
        numView ??= Child("numView");
        addView ??= Child("addView");
        selectedView ??= Child("selectedView");
        unlimitedObj ??= Child("unlimitedObj");
        propIcon ??= Child("propIcon")?.GetComponent<Image>();
        unlimitedRemainTime ??= Child("unlimitedObj/unlimitedRemainTime")?.GetComponent<Text>();
        description ??= GetComponentInChildren<StartPropDes>(true);
        totor ??= GetComponent<TutorialedObj>();
        // Without the grey shader this stays null, and GrayImage then leaves the picture in
        // colour.
        grayScaleMat ??= Shader.Find(BuiltinShaders.Grey) is { } grey ? new Material(grey, "PropGrey") : null;
        // Taken before any greying, because UnGrayImage puts this material back; read later, it
        // could be the grey one.
        _defaultMaterial = propIcon?.Material;
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
        if (totor == null) return;
        totor.onBegin += OnTutorialBegin;
        totor.onEnd += OnTutorialEnd;
    }

    protected override void OnDestroy()
    {
        // The handlers are removed so that the tutorial object cannot call into a destroyed
        // button.
        if (totor == null) return;
        totor.onBegin -= OnTutorialBegin;
        totor.onEnd -= OnTutorialEnd;
    }

    GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    /// <summary>
    /// Assigns rather than adds, so a later registration replaces the earlier one.
    /// </summary>
    public void RegistTouchHander(Action<Prop> onTouch) => touchHander = onTouch;

    public void OnClick() => touchHander?.Invoke(this);

    /// <summary>Shows a copy of the model: its count and the look it asks for.</summary>
    public void SetModel(StartPropModel newModel)
    {
        model = newModel;
        model.hideUnlimited = _isInTutorial;
        // When no picture can be made for the type, the icon keeps the one it has.
        if (propIcon != null && model.type != StartPropType.None) propIcon.Sprite = App.AssetUtility.CreateStartPropImage(model.type) ?? propIcon.Sprite;
        // A count of 999 is written as it is, 1000 becomes "999+". The search includes inactive
        // children, as numView may be hidden at this moment.
        if (numView?.Transform.GetComponentInChildren<Text>(true) is { } count)
            count.Value = model.num is > 999 or < 0 ? "999+" : model.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateView();
    }

    bool UnlimitedLeft => model.unlimitedRemainTime > 0;

    public void UpdateView()
    {
        description?.HideImmediate();
        if (model.locked) ShowLocked();
        else ShowUnlocked();
    }

    /// <summary>
    /// A locked prop the player still owns shows what is left instead of the lock: a running period
    /// gives the timer, otherwise a count of 2 gives the number, and a count of 0 gives the lock
    /// alone with the icon hidden.
    /// </summary>
    void ShowLocked()
    {
        GrayImage(propIcon);
        SetActive(bgGray, true);
        foreach (var off in new[] { bgNormal, bgHard, bgUnlimited, selectedView }) SetActive(off, false);
        bool unlimited = UnlimitedLeft;
        bool some = model.num >= 1;
        SetActive(lockImg, !unlimited && !some);
        SetActive(addView, false);
        SetActive(numView, !unlimited && some);
        SetActive(unlimitedObj, unlimited);
        SetIcon(unlimited || some);
    }

    void ShowUnlocked()
    {
        UnGrayImage(propIcon);
        // Both level backgrounds go off first because the unlimited branch returns before either
        // is chosen.
        foreach (var off in new[] { lockImg, bgGray, bgHard, bgNormal }) SetActive(off, false);
        SetIcon(true);
        bool unlimited = UnlimitedLeft;
        SetActive(unlimitedObj, unlimited);
        SetActive(bgUnlimited, unlimited);
        if (unlimited)
        {
            foreach (var off in new[] { bgNormal, selectedView, addView, numView }) SetActive(off, false);
            return;
        }
        // Without a hard background object the normal one is used, even in a hard level.
        bool hard = bgHard != null && HardLevelController.Instance.ShouldShowHardLevel;
        SetActive(bgHard, hard);
        SetActive(bgNormal, !hard);
        // Exactly one of these three shows: a used prop its mark, an unused one with 3 left its
        // count, an unused one with 0 the add mark.
        SetActive(selectedView, model.isUsed);
        SetActive(numView, !model.isUsed && model.num > 0);
        SetActive(addView, !model.isUsed && model.num <= 0);
    }

    void SetIcon(bool shown)
    {
        if (propIcon != null) propIcon.Enabled = shown;
    }

    static void SetActive(GameObject? target, bool active) => target?.SetActive(active);

    public void GrayImage(Image? image)
    {
        if (image != null && grayScaleMat != null) image.Material = grayScaleMat;
    }

    public void UnGrayImage(Image? image)
    {
        if (image != null) image.Material = _defaultMaterial;
    }

    /// <summary>The remaining unlimited time every frame; the frame the period ends the look switches back.</summary>
    protected override void Update()
    {
        if (model.type == StartPropType.None) return;
        if (UnlimitedLeft)
        {
            if (unlimitedRemainTime != null) unlimitedRemainTime.Value = UserInfo.FormatUnlimitedTime((int)model.unlimitedRemainTime);
        }
        else if (unlimitedObj is { ActiveSelf: true }) UpdateView();
    }

    void OnTutorialBegin()
    {
        _isInTutorial = true;
        // Setting the same model again writes the flag into it and redraws at once.
        if (model.type != StartPropType.None) SetModel(model);
    }

    void OnTutorialEnd() => _isInTutorial = false;
}
