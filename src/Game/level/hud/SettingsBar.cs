/*
 * Keeps the bar's open state in one place, the btSetting toggle, where off means open. A notifying
 * change of that toggle runs OnBtSettingClick, which asks MayFold and then either applies the
 * state through SwitchActiveState or puts the toggle back. The exit button, the overlay and the
 * back key all fold through this path. Start and OnLevelWin write the toggle silently to bypass
 * it. The music and sound switches write straight to the user model.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Tweens;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The folding settings bar of the level screen: the settings toggle (on = folded) folds out the exit button and
/// the music and sound switches over a backdrop. It never opens or folds while the board moves; the back key folds
/// an open bar; a won level folds it for good.
/// </summary>
public sealed class SettingsBar : Behaviour, IEscape
{
    /// <summary>
    /// Awake hashes these names for the animator, so each must match the animator's state name
    /// letter for letter, "Openning" included.
    /// </summary>
    public const string ClosedState = "Closed", ClosingState = "Closing", OpenedState = "Opened", OpeningState = "Openning";
    const float PunchTime = 0.2f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public SettingsBar? current; }

    public Toggle? btSetting;
    public Button? btExit;
    public Toggle? btBGM, btSounds;
    public GameObject? bg, uid;
    public RectTransform? optionFlag;

    Animator? _animator;
    int _animHashClosed, _animHashClosing, _animHashOpened, _ainmHashOpening;

    /// <summary>The live bar, or none.</summary>
    public static SettingsBar? Current => holder.Value.current is { IsDestroyed: false } live ? live : null;

    public bool IsAnimation => false;

    /// <summary>
    /// A bar without its toggle counts as folded.
    /// </summary>
    public bool IsOpen => btSetting is { IsOn: false };

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        holder.Value.current = this;
        GameObject.Tag = EscapeTraverse.Tag;
        FindWidgets();
        _animator = GetComponent<Animator>();
        _animHashClosed = Animator.StringToHash(ClosedState);
        _animHashClosing = Animator.StringToHash(ClosingState);
        _animHashOpened = Animator.StringToHash(OpenedState);
        _ainmHashOpening = Animator.StringToHash(OpeningState);
    }

    void FindWidgets()
    {
        // The search starts at the parent, so widgets placed beside the bar are found as well as
        // those under it.
        var root = Transform.Parent ?? Transform;
        // The field's name is also the object's name in the layout: renaming one of these fields
        // breaks its lookup unless the object is renamed too.
        btSetting ??= Find(root, nameof(btSetting))?.GetComponent<Toggle>();
        btExit ??= Find(root, nameof(btExit))?.GetComponent<Button>();
        btBGM ??= Find(root, nameof(btBGM))?.GetComponent<Toggle>();
        btSounds ??= Find(root, nameof(btSounds))?.GetComponent<Toggle>();
        bg ??= Find(root, nameof(bg))?.GameObject;
        uid ??= Find(root, nameof(uid))?.GameObject;
        optionFlag ??= Find(root, nameof(optionFlag)) as RectTransform;
        ToggleCheckmark.Bind(btBGM);
        ToggleCheckmark.Bind(btSounds);
        btSetting?.OnValueChanged.AddListener(_ => OnBtSettingClick());
        btExit?.OnClick.AddListener(OnBtExitClick);
        btBGM?.OnValueChanged.AddListener(_ => OnMusic());
        btSounds?.OnValueChanged.AddListener(_ => OnSound());
        bg?.GetComponent<Button>()?.OnClick.AddListener(OnTouchOverlay);
    }

    static Transform? Find(Transform root, string name)
    {
        // Inactive objects are included, since the folded bar's backdrop and uid are switched off;
        // the first match wins.
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.GameObject.Name == name) return t;
        return null;
    }

    protected override void OnDestroy()
    {
        // If a newer bar has registered itself meanwhile, its entry must survive this one's end.
        if (holder.Value.current == this) holder.Value.current = null;
    }

    protected override void Start()
    {
        if (User is not { } user) return;
        // Set silently: the listeners are already attached, and notifying them would punch the
        // buttons and write the settings back to the user.
        SetToggle(btSetting, true, false);
        SetToggle(btBGM, user.MusicEnabled, false);
        SetToggle(btSounds, user.SoundEnabled, false);
        // Checked only here, at the start; a level that cannot be quit leaves the exit button
        // disabled.
        if (LevelController.Current is { } level && !level.CanQuitLevel() && btExit != null) btExit.Interactable = false;
        if (uid?.GetComponent<Text>() is { } idText) idText.Value = "UID: " + UserModel.UID;
    }

    /// <summary>Sets a toggle; without <paramref name="invokeCallback"/> nobody hears of it.</summary>
    public static void SetToggle(Toggle? toggle, bool value, bool invokeCallback)
    {
        if (toggle == null) return;
        if (invokeCallback) toggle.IsOn = value;
        else toggle.SetIsOnWithoutNotify(value);
    }

    /// <summary>
    /// Moves the switch only; the user's setting is not written, because OnSound does not run.
    /// </summary>
    public void SoundAble(bool on) => SetToggle(btSounds, on, false);

    public void MusicAble(bool on) => SetToggle(btBGM, on, false);

    /// <summary>Whether the bar may open or fold now: off the board, or while the level takes input and the board rests.</summary>
    public static bool MayFold()
    {
        if (LevelController.Current is not { } level) return true;
        return level.IsOperatable(true) && Engine.Instance.isStable;
    }

    public void OnBtSettingClick()
    {
        // The toggle has already flipped when this runs. If folding is refused it is flipped back,
        // silently so that this handler is not entered again: a folded bar tapped while the board
        // moves goes from on to off and back to on.
        Punch(btSetting);
        if (MayFold()) SwitchActiveState(true);
        else if (btSetting != null) SetToggle(btSetting, !btSetting.IsOn, false);
    }

    public void SwitchActiveState(bool playSound)
    {
        // Takes the state from the toggle, so callers set the toggle first; without a toggle the
        // bar is treated as folded.
        bool open = !(btSetting?.IsOn ?? true);
        ShowButtons(open);
        SetToTop(open);
        bg?.SetActive(open);
        uid?.SetActive(open);
        if (playSound) SoundManager.Instance?.ButtonOn();
    }

    public void ShowButtons(bool show)
    {
        // Time 0 restarts the animation from its beginning, even if the opposite one is still
        // running.
        _animator?.Play(show ? _ainmHashOpening : _animHashClosing, 0, 0f);
        if (optionFlag != null) optionFlag.LocalScale = new Vector3(show ? 1 : -1, 1, 1);
    }

    /// <summary>Draws the bar above the rest of the screen while open; below it while folded.</summary>
    public void SetToTop(bool show)
    {
        // Moves the parent, not the bar itself, so the widgets beside the bar change their drawing
        // order with it.
        var holderObject = Transform.Parent;
        if (holderObject == null) return;
        if (show) holderObject.SetAsLastSibling();
        else holderObject.SetAsFirstSibling();
    }

    public void OnSound()
    {
        Punch(btSounds);
        // The toggle already holds its new value here, and it is stored before the click sound is
        // requested.
        if (User is { } user && btSounds != null) user.SoundEnabled = btSounds.IsOn;
        if (IsOpen) SoundManager.Instance?.ButtonOn();
    }

    public void OnMusic()
    {
        Punch(btBGM);
        if (User is { } user && btBGM != null) user.MusicEnabled = btBGM.IsOn;
        if (IsOpen) SoundManager.Instance?.ButtonOn();
    }

    public void OnBtExitClick()
    {
        Punch(btExit);
        // Leaving does not depend on the fold: if MayFold refuses, the toggle flips back and the
        // code below still runs. Outside the level and map scenes the button only folds the bar.
        SetToggle(btSetting, true, true);
        if (GameManager.Instance is not { } game) return;
        if (game.isLevelScene) LevelController.Current?.UserChoseQuitLevel();
        else if (game.isMapScene) game.GotoLauncherScene();
    }

    public void OnTouchOverlay() => SetToggle(btSetting, true, true);

    /// <summary>
    /// More than a query: it requests the fold itself. The result is true whenever the bar was
    /// open, even if MayFold refused.
    /// </summary>
    public bool CanEscape()
    {
        if (!IsOpen) return false;
        SetToggle(btSetting, true, true);
        return true;
    }

    public void OnLevelWin()
    {
        if (btSetting == null) return;
        // Read before the toggle changes, because IsOpen is derived from it.
        bool wasOpen = IsOpen;
        btSetting.Interactable = false;
        // Silent, since the notifying path could be refused by MayFold and would play the button
        // sound; an open bar is then folded directly.
        SetToggle(btSetting, true, false);
        if (wasOpen) SwitchActiveState(false);
    }

    static void Punch(Component? target)
    {
        if (target != null) target.Transform.TweenPunchScale(new Vector3(0.15f), PunchTime, 4);
    }
}
