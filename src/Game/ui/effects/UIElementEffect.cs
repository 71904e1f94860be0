/*
 * Runs the animations of a UI element as a small state machine around _currAction, the one action
 * in progress. Calls from outside, touches from the listener and the self-hide countdown in Update
 * all go through TriggerAction, which starts the matching action with FinishAction as its
 * callback. Both a normal end and an interruption pass through ResetCurrAction, which unlocks
 * touches and reports to actionFinishCallback. Awake must have run before the first trigger, since
 * StopEffect writes back the pose recorded there, which is zero until then.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Show, hide, press, release and still animations of one UI element. Every trigger with an action first ends
/// the running one (reported as interrupted) and restores the view's recorded scale, position and turn; a show
/// or release that completes goes on with the still action; a show that ends starts the optional self-hide countdown.
/// </summary>
public sealed class UIElementEffect : Behaviour, IElementEffect
{
    public const string UIElementEffectDefaultEffectViewName = "Content";
    const float DefaultHideSeconds = 1;

    public Transform? effectView;
    public bool activeChange;
    public GameObject? activeChangeTarget;
    /// <summary>
    /// Seconds from the end of a show to the self-hide; zero or less means the element stays.
    /// </summary>
    public float autoHideTimeLength = -1;
    public UIElementEffectBaseAction? showAction;
    public UIElementEffectBaseAction? hideAction;
    public UIElementEffectBaseAction? downAction;
    public UIElementEffectBaseAction? upAction;
    public UIElementEffectBaseAction? breatheAction;
    public Action<bool>? actionFinishCallback { get; set; }

    UIElementEffectActionType _lastTriggerActionType;
    Vector3 _scale, _position, _eulerAngles;
    UIElementEffectBaseAction? _currAction;
    UIElementEffectTouchListener? _listener;
    Selectable? _selectable;
    /// <summary>
    /// Seconds left of the running countdown; at zero or below Update does nothing.
    /// </summary>
    float _autoHideTimeLeft = -1;

    protected override void Awake()
    {
        if (effectView == null)
        {
            // Only direct children are searched, and the first with the default name wins; without
            // one the element animates itself.
            effectView = Transform;
            for (int i = 0; i < Transform.ChildCount; i++)
                if (Transform.GetChild(i).GameObject.Name == UIElementEffectDefaultEffectViewName) { effectView = Transform.GetChild(i); break; }
        }
        // Must come before TryDefaultSelectedAction, which adds action components that would
        // otherwise be collected here as the element's own.
        TakeOwnShowAndHideActions();
        activeChangeTarget ??= effectView.GameObject;
        _scale = effectView.LocalScale;
        _position = effectView.LocalPosition;
        _eulerAngles = effectView.LocalEulerAngles;
        _selectable = GetComponent<Selectable>();
        if (_selectable != null) TryDefaultSelectedAction();
        // Done last, once the pose is recorded; the target stays inactive until a show with an
        // action activates it.
        if (activeChange) activeChangeTarget.SetActive(false);
    }

    /// <summary>Unset show and hide actions come from the element's own action components: the first shows, the second hides.</summary>
    void TakeOwnShowAndHideActions()
    {
        if (showAction != null && hideAction != null) return;
        var own = GetComponents<UIElementEffectBaseAction>()
            .Where(a => a is not UIElementEffectClickDownAction and not UIElementEffectClickUpAction && a != downAction && a != upAction && a != breatheAction)
            .ToArray();
        // With two own actions and both slots unset, the first becomes show and the second hide;
        // with only one, hide stays unset here.
        showAction ??= own.ElementAtOrDefault(0);
        hideAction ??= own.ElementAtOrDefault(1);
    }

    public float ShowAnim() => TriggerAction(UIElementEffectActionType.Show);
    public float HideAnim() => TriggerAction(UIElementEffectActionType.Hide);
    public float ShowBreathe() => TriggerAction(UIElementEffectActionType.Still);

    /// <summary>
    /// The last type triggered, not the last one finished: after a completed show this is Still,
    /// even when no still action exists.
    /// </summary>
    public UIElementEffectActionType LastActionType => _lastTriggerActionType;
    public bool IsShowAction => _currAction != null && _currAction == showAction;
    public bool IsHideAction => _currAction != null && _currAction == hideAction;
    public bool IsUpAction => _currAction != null && _currAction == upAction;
    public bool IsDownAction => _currAction != null && _currAction == downAction;
    public bool IsBreatheAction => _currAction != null && _currAction == breatheAction;
    public Vector3 EffectViewOriginalLocalPosition => _position;
    public Vector3 EffectViewCurrLocalPosition => effectView?.LocalPosition ?? Vector3.Zero;

    /// <summary>Makes the element touchable: default press and release actions, a 1 s still wait as hide, and the touch listener.</summary>
    public void TryDefaultSelectedAction()
    {
        downAction ??= GameObject.AddComponent<UIElementEffectClickDownAction>();
        upAction ??= GameObject.AddComponent<UIElementEffectClickUpAction>();
        if (hideAction == null)
        {
            var stable = GameObject.AddComponent<UIElementEffectStableAction>();
            stable.delayTime = DefaultHideSeconds;
            hideAction = stable;
        }
        // Keeps repeated calls from subscribing the handlers twice, which would trigger two
        // actions for each touch.
        if (_listener != null) return;
        _listener = UIElementEffectTouchListener.Get(GameObject);
        _listener.onDown += OnDown;
        _listener.onUp += OnUp;
    }

    public void SetSelectable(bool selectable)
    {
        // Closes the listener and the control together, so that neither reacts while a show or
        // hide runs.
        if (_listener != null) _listener.Enabled = selectable;
        if (_selectable != null) _selectable.Interactable = selectable;
    }

    public bool IsSelectable() => _listener != null && _listener.Enabled;

    /// <summary>Plays the common button sound; meant to be bound to a control in the scene data.</summary>
    public void ClickSoundEffect() => SoundManager.Instance?.ButtonStart();

    public UIElementEffectBaseAction? GetActionByType(UIElementEffectActionType type) => type switch
    {
        UIElementEffectActionType.Show => showAction,
        UIElementEffectActionType.Hide => hideAction,
        UIElementEffectActionType.ClickDown => downAction,
        UIElementEffectActionType.ClickUp => upAction,
        UIElementEffectActionType.Still => breatheAction,
        _ => null,
    };

    public void OnDown(object? _)
    {
        if (IsSelectable()) TriggerAction(UIElementEffectActionType.ClickDown);
    }

    public void OnUp(object? _)
    {
        // A release answers only a press that is still the latest trigger; if a show or hide came
        // in between, the release plays nothing.
        if (IsSelectable() && _lastTriggerActionType == UIElementEffectActionType.ClickDown) TriggerAction(UIElementEffectActionType.ClickUp);
    }

    public void StopEffect()
    {
        if (_currAction != null)
        {
            _currAction.StopAction();
            ResetCurrAction(true);
        }
        if (effectView == null) return;
        // Restored even when no action is running, because a finished press leaves the view at 85
        // %. Without this the next press would start from there and end at 0.85 * 0.85, about 72
        // %.
        effectView.LocalScale = _scale;
        effectView.LocalPosition = _position;
        effectView.LocalEulerAngles = _eulerAngles;
    }

    public void Reset()
    {
        StopEffect();
        // Must follow StopEffect, because interrupting a show there starts the countdown.
        _autoHideTimeLeft = -1;
        _lastTriggerActionType = UIElementEffectActionType.None;
        if (activeChange) activeChangeTarget?.SetActive(false);
    }

    /// <summary>
    /// Answers the duration the action reports. A type without an action stops nothing and answers
    /// 0, but is still recorded as the last trigger.
    /// </summary>
    float TriggerAction(UIElementEffectActionType type)
    {
        var action = GetActionByType(type);
        var duration = 0f;
        if (action != null && effectView != null)
        {
            StopEffect();
            // Set before StartAction, so that FinishAction knows which action ended even if it is
            // called during the start.
            _currAction = action;
            if (type == UIElementEffectActionType.Show)
            {
                // Comes after StopEffect, since interrupting a hide there deactivates the target.
                if (activeChange) activeChangeTarget?.SetActive(true);
                SetSelectable(false);
            }
            else if (type == UIElementEffectActionType.Hide)
            {
                // Ending an interrupted show in StopEffect has just started the countdown and
                // unlocked touches; both are undone here, or the hide would be triggered again.
                _autoHideTimeLeft = -1;
                SetSelectable(false);
            }
            duration = action.StartAction(effectView, FinishAction);
        }
        _lastTriggerActionType = type;
        return duration;
    }

    void FinishAction()
    {
        // Decided before ResetCurrAction clears the current action. A finished press does not go
        // on to the still action, so the view stays pressed until the release.
        var goOnStill = _currAction != null && (_currAction == upAction || _currAction == showAction);
        ResetCurrAction(false);
        if (goOnStill) TriggerAction(UIElementEffectActionType.Still);
    }

    void ResetCurrAction(bool interrupt)
    {
        if (_currAction == showAction)
        {
            SetSelectable(true);
            // Starts the self-hide for an interrupted show too, unless the trigger that
            // interrupted it was a hide.
            _autoHideTimeLeft = autoHideTimeLength;
        }
        else if (_currAction == hideAction)
        {
            if (activeChange) activeChangeTarget?.SetActive(false);
            SetSelectable(true);
        }
        // Called while _currAction is still set, so a listener can ask IsShowAction or
        // IsHideAction which action ended.
        actionFinishCallback?.Invoke(interrupt);
        _currAction = null;
    }

    protected override void Update()
    {
        if (_autoHideTimeLeft <= 0) return;
        _autoHideTimeLeft -= Time.DeltaTime;
        // With 0.5 s left and frames of 0.2 s, the hide comes on the third frame, at -0.1. The
        // value then stays below zero, so it is triggered once.
        if (_autoHideTimeLeft <= 0) TriggerAction(UIElementEffectActionType.Hide);
    }
}
