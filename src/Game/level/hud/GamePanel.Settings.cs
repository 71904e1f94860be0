using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The settings menu in the panel's corner: the settings check button fans out music, sound, background and exit
/// (and, in development builds, the two test buttons) over a backdrop; a touch anywhere but on music or sound closes
/// it again. Music and sound switch the user's settings; exit leaves the level through the quit flow.
/// </summary>
public sealed partial class GamePanel
{
    /// <summary>Seconds of the menu's fan-out and fold.</summary>
    public const float MenuTweenTime = 0.1f;
    /// <summary>Seconds between the exit tap and the quit flow.</summary>
    public const float ExitDelay = 0.15f;
    /// <summary>Spacing of the fanned-out buttons from the settings button, in UI units.</summary>
    const float MenuStep = 100f;

    static readonly string[] SettingsChildren =
    [
        "changeBg", "listBackGround", "btnChangeBgL", "btnChangeBgR", "btnYes",
        "picFlowerCollection",
    ];

    GButton? btnSettings, btnMusic, btnSound, btnBackground, btnExit, jump, btnDead, btnNo;
    GObject? picD1;
    Action<EventContext>? _closeOnTouch;
    Platform.UI.TimerCallback? _exitLater;

    Action<EventContext> CloseOnTouch => _closeOnTouch ??= OnClickAnyWhereToClose;
    Platform.UI.TimerCallback ExitLaterCallback => _exitLater ??= ExitLater;

    /// <summary>The menu is fanned out.</summary>
    public bool SettingsOpen => btnSettings?.Selected == true;

    static bool TestButtonsAllowed => GameBaseInit.Instance is { removeAllTestBtn: false };

    void FindSettingsChildren()
    {
        foreach (var name in SettingsChildren) Child(name);
        btnSettings = Child("btnSettings") as GButton;
        btnMusic = Child("btnMusic") as GButton;
        btnSound = Child("btnSound") as GButton;
        btnBackground = Child("btnBackground") as GButton;
        btnExit = Child("btnExit") as GButton;
        jump = Child("jump") as GButton;
        btnDead = Child("btnDead") as GButton;
        btnNo = Child("btnNo") as GButton;
        picD1 = Child("picD1");
        FGUIUtils.SetVisible(jump, false);
        FGUIUtils.SetVisible(btnDead, false);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(jump, "title"), "Win");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnDead, "title"), "1 move");
        btnSettings?.OnClick.Set(OnClickSetButton);
        btnMusic?.OnClick.Set(OnClickMusicButton);
        btnSound?.OnClick.Set(OnClickSoundButton);
        FindTestPopupButtons();
    }

    /// <summary>Music and sound buttons follow the user's settings: selected while switched off.</summary>
    public void InitSettingBtnView()
    {
        if (btnMusic != null) btnMusic.Selected = user?.musicBeClick == true;
        if (btnSound != null) btnSound.Selected = user?.soundBeClick == true;
    }

    /// <summary>The menu's buttons ignore taps during a tutorial, while the panel is locked, and on a tutorial level not yet passed.</summary>
    bool SettingsGuarded()
    {
        if (TutorManager.isTutorAct() || banAllBtton) return true;
        if (level is not { } model || TutorManager.Instance is not { } tutor || !tutor.tutorLevel.Contains(model.id)) return false;
        return user?.IsTutorPassed(model.id - 1) != true;
    }

    /// <summary>The settings check button (its selected state already toggled) opens or folds the menu.</summary>
    public void OnClickSetButton()
    {
        if (SettingsGuarded())
        {
            if (btnSettings != null) btnSettings.Selected = !btnSettings.Selected;
            return;
        }
        SoundManager.Instance?.MapLevelButtonOn();
        ShowSettingButton(SettingsOpen);
        Stage.Inst.OnTouchBegin.Set(CloseOnTouch);
    }

    /// <summary>Fans the menu's buttons out from the settings button, or folds them back.</summary>
    public void ShowSettingButton(bool isShow)
    {
        if (btnSettings == null) return;
        btnSettings.Touchable = false;
        float x = btnSettings.X;
        var buttons = new GObject?[] { btnMusic, btnSound, btnBackground, btnExit };
        if (isShow)
        {
            FGUIUtils.SetVisible(btnBackground, true);
            FGUIUtils.SetVisible(btnDead, TestButtonsAllowed);
            FGUIUtils.SetVisible(jump, TestButtonsAllowed);
            ShowTestPopupButtons(true);
            if (picD1 != null)
            {
                GTween.Kill(picD1, TweenPropType.Alpha);
                picD1.Alpha = 1;
                picD1.Visible = true;
            }
            for (int i = 0; i < buttons.Length; i++)
            {
                if (buttons[i] is not { } button) continue;
                button.Visible = true;
                var tween = button.TweenMoveX(x - MenuStep * (i + 1), MenuTweenTime).SetEase(EaseType.QuadOut);
                if (button == btnExit) tween.OnComplete(() => btnSettings.Touchable = true);
            }
            return;
        }
        FGUIUtils.SetVisible(btnBackground, false);
        FGUIUtils.SetVisible(btnDead, false);
        FGUIUtils.SetVisible(jump, false);
        ShowTestPopupButtons(false);
        foreach (var button in buttons)
            button?.TweenMoveX(x, MenuTweenTime).SetEase(EaseType.QuadOut).OnComplete(() => HideFolded(button));
        if (picD1 == null)
        {
            btnSettings.Touchable = true;
            return;
        }
        picD1.TweenFade(0, MenuTweenTime).SetEase(EaseType.QuadOut).OnComplete(() =>
        {
            picD1.Visible = false;
            btnSettings.Touchable = true;
        });
    }

    /// <summary>A folded button stays out of sight until the menu opens again (unless it opened meanwhile).</summary>
    void HideFolded(GObject button)
    {
        if (!SettingsOpen) button.Visible = false;
    }

    /// <summary>Folds the menu when it is open.</summary>
    public void CloseSettingButton()
    {
        if (!SettingsOpen) return;
        btnSettings!.Selected = false;
        ShowSettingButton(false);
    }

    /// <summary>
    /// A touch while the menu is open: music and sound keep it open; anything else folds it (the settings button folds
    /// it itself). The background and exit buttons fold it too and then act, as their own clicks cannot follow once
    /// the fold has moved them away.
    /// </summary>
    public void OnClickAnyWhereToClose(EventContext context)
    {
        var touched = TouchedMenuButton(context.Initiator);
        if (touched == btnSound || touched == btnMusic) return;
        Stage.Inst.OnTouchBegin.Remove(CloseOnTouch);
        if (touched == btnSettings) return;
        CloseSettingButton();
        if (touched == btnBackground) OnClickChangeBgImage();
        else if (touched == btnExit) OnClickExitButton();
        else RunTouchedTestPopup(context.Initiator);
    }

    /// <summary>The menu button a touch landed on (or inside), else the object touched.</summary>
    GObject? TouchedMenuButton(GObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o == btnSound || o == btnMusic || o == btnSettings || o == btnBackground || o == btnExit) return o;
        return hit;
    }

    public void OnClickMusicButton()
    {
        if (banAllBtton || user is not { } owner) return;
        SoundManager.Instance?.MapLevelButtonOn();
        owner.musicBeClick = !owner.musicBeClick;
        owner.MusicEnabled = !owner.musicBeClick;
    }

    public void OnClickSoundButton()
    {
        if (banAllBtton || user is not { } owner) return;
        SoundManager.Instance?.MapLevelButtonOn();
        owner.soundBeClick = !owner.soundBeClick;
        owner.SoundEnabled = !owner.soundBeClick;
    }

    /// <summary>Exit: 0.15 s later the level's quit choice, or on the map the launch scene.</summary>
    public void OnClickExitButton()
    {
        if (SettingsGuarded()) return;
        SoundManager.Instance?.MapLevelButtonOn();
        Timers.Inst.Add(ExitDelay, 1, ExitLaterCallback);
    }

    void ExitLater(object? param)
    {
        if (GameManager.Instance is { isLevelScene: false } game) game.GotoLauncherScene();
        else LevelController.Current?.UserChoseQuitLevel();
    }

    /// <summary>Test button: every goal reached and the level won at once.</summary>
    public void OnClickJump()
    {
        if (banAllBtton || !TestButtonsAllowed || LevelController.Current is not { level: { } model } controller) return;
        foreach (var target in model.targets) target.AddNumElim(target.numReq);
        controller.OnLevelSucceed();
        FGUIUtils.SetVisible(jump, false);
    }

    /// <summary>
    /// Test button: the moves cut to 1 without telling the moves views. The counter counts the changes it is told of, so
    /// it takes the one move left from the level itself: the last swap then brings it to 0, not to one less than before.
    /// </summary>
    public void OnClickDeal()
    {
        if (banAllBtton || !TestButtonsAllowed || level is not { } model) return;
        model.ReduceMovesToOne();
        curMoves = model.moves;
        UdpateMoves(0);
        FGUIUtils.SetVisible(btnDead, false);
    }

    /// <summary>The panel goes: the menu's stage handler and a pending exit with it.</summary>
    void ReleaseSettings()
    {
        if (_closeOnTouch != null) Stage.Inst.OnTouchBegin.Remove(_closeOnTouch);
        if (_exitLater != null) Timers.Inst.Remove(_exitLater);
    }

    /// <summary>Makes the five menu buttons untouchable, or touchable again.</summary>
    public void EnableCancelSetButton(bool isTrue)
    {
        foreach (var button in new GObject?[] { btnSettings, btnMusic, btnSound, btnBackground, btnExit })
            if (button != null) button.Touchable = !isTrue;
    }
}
