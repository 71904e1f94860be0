/*
 * Each show rebuilds the item copies in OnShowEffectStart and restarts a small state machine that
 * Update drives through Step: DelayBeforeScroll, Scrolling, ScrollOver. A tapped item comes back
 * through OnLangSelect, which only opens the confirmation popup with that item's code. Confirming
 * there raises SURE_EVENT, which this popup listens to from Awake until OnDestroy and answers by
 * closing itself.
 */
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>
/// The language popup: one item per language copied from its template item, the current language checked; a short
/// while after it opens its list scrolls the current language to the middle. Picking another language asks for
/// confirmation; a confirmed change closes the popup.
/// </summary>
public class LanguageSettingBox : ClosablePopup
{
    public enum State { None = 0, DelayBeforeScroll = 1, Scrolling = 2, ScrollOver = 3 }

    public const double DelayBeforeScrollTime = 0.12;
    public const float ScrollCurveSpeed = 3f;

    public LanguageSettingBoxItem? firstItem;
    public AnimationCurve? _scrollSpeedChangeCurve;
    public LanguageSettingBoxItem? curSelectedItem;

    RectTransform? _itemsHolder;
    float _scrollTargetPosY;
    double _stateTime;
    State _state;
    readonly List<LanguageSettingBoxItem> _copies = [];

    public State CurrentState => _state;
    public float ScrollTargetPosY => _scrollTargetPosY;
    public IReadOnlyList<LanguageSettingBoxItem> Items => _copies;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        firstItem ??= GetComponentInChildren<LanguageSettingBoxItem>(true);
        base.Awake();
        EventManager.RegisterEvent(LanguageSettingComfirmBox.SURE_EVENT, OnSureChangeLanguage);
        // Copies are placed under the template's parent, so moving this one transform scrolls the
        // whole list.
        _itemsHolder = firstItem?.Transform.Parent as RectTransform;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.UnregisterEvent(LanguageSettingComfirmBox.SURE_EVENT, OnSureChangeLanguage);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (firstItem == null) return;
        firstItem.containerBox = this;
        ClearCopies();
        var current = LangConfig.Current.CurLangCode;
        for (int i = 0; i < LangConfig.ActiveLang.Length; i++) AddItem(i, LangConfig.ActiveLang[i], current);
        firstItem.GameObject.SetActive(false);
        // SetState ignores a change to the same state, so a popup reopened while still in
        // DelayBeforeScroll would keep its old elapsed time without this reset.
        _state = State.None;
        SetState(State.DelayBeforeScroll);
    }

    void AddItem(int i, string code, string current)
    {
        var template = firstItem!.Transform;
        var copy = Instantiate(firstItem.GameObject, template.Parent).GetComponent<LanguageSettingBoxItem>()!;
        var t = copy.Transform;
        t.LocalScale = template.LocalScale;
        t.LocalRotation = template.LocalRotation;
        if (t is RectTransform rect && template is RectTransform from) rect.Pivot = from.Pivot;
        t.LocalPosition = Vector3.Zero;
        // From the second show on the template is already inactive, so its copy has to be switched
        // on explicitly. This comes before langKeyCode and OnSelect, which use references the item
        // looks up in its Awake.
        copy.GameObject.SetActive(true);
        copy.containerBox = this;
        copy.index = i;
        copy.langKeyCode = code;
        if (code == current)
        {
            copy.OnSelect();
            curSelectedItem = copy;
        }
        else copy.OnDeselect();
        _copies.Add(copy);
    }

    void ClearCopies()
    {
        foreach (var copy in _copies) Destroy(copy.GameObject);
        _copies.Clear();
        // Stays null when no active language matches the current code; ScrollTarget then returns
        // 0.
        curSelectedItem = null;
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>
    /// Advances by the given seconds, at most one state change per call. With steps of 0.05 the
    /// delay ends on the third (0.15 &gt; 0.12); the time restarts at 0 and the list first moves on
    /// the next call.
    /// </summary>
    public void Step(double delta)
    {
        _stateTime += delta;
        switch (_state)
        {
            case State.DelayBeforeScroll when _stateTime > DelayBeforeScrollTime:
                SetState(State.Scrolling);
                break;
            case State.Scrolling:
                // The curve is read at three times the elapsed seconds, so its point 1 is reached
                // after about 0.33 s. Without a curve p is 1 and the list jumps to the target in
                // one step. Clamping turns an overshoot into exactly 1, which the equality test
                // below relies on.
                float p = Math.Clamp(_scrollSpeedChangeCurve?.Evaluate((float)(_stateTime * ScrollCurveSpeed)) ?? 1f, 0f, 1f);
                // The y is a fraction of the target measured from 0, not from the present
                // position, so it overrides any other vertical movement while scrolling.
                if (_itemsHolder != null) _itemsHolder.AnchoredPosition = new Vector2(_itemsHolder.AnchoredPosition.X, p * _scrollTargetPosY);
                if (p == 1f) SetState(State.ScrollOver);
                break;
        }
    }

    public void SetState(State s)
    {
        if (s == _state) return;
        _stateTime = 0;
        _state = s;
        // Computed on entering Scrolling, so it uses the item positions and heights as they stand
        // after the delay.
        if (s == State.Scrolling) _scrollTargetPosY = ScrollTarget();
    }

    /// <summary>The holder's y that brings the current language's item to the middle of the view, kept inside the list.</summary>
    float ScrollTarget()
    {
        if (_itemsHolder?.Parent is not RectTransform viewport || curSelectedItem?.Transform is not RectTransform item) return 0f;
        // With a view 600 high and a list of 1500 the bound is 900: an item at y -700 gives 400,
        // one at -100 gives -200 and so 0, one at -1400 gives 1100 and so 900.
        return ClampTarget(-(viewport.Rect.Height * 0.5f + item.AnchoredPosition.Y), _itemsHolder.Rect.Height - viewport.Rect.Height);
    }

    /// <summary>Below 0 gives 0; otherwise a target past the bound gives the bound (also a negative one, for a short list).</summary>
    public static float ClampTarget(float target, float upperBound)
    {
        // Tested before the bound, so with a bound of -100 a target of -50 gives 0, while a target
        // of 50 gives -100.
        if (target < 0) return 0;
        return target > upperBound ? upperBound : target;
    }

    public void OnLangSelect(LanguageSettingBoxItem item) => PopupPanelManager.Current?.ShowLanguageSettingComfirmBox(item.langKeyCode);

    /// <summary>
    /// The inherited OnClose does nothing while a show or hide effect is running.
    /// </summary>
    public void OnSureChangeLanguage() => OnClose();
}
