using Platform.UI;
using QDRuna;
using QDRuna.Level;

namespace LevelEditor;

/// <summary>The robot's panel: the play/stop button and its caption, the level id, the two switches and the slider.</summary>
public sealed partial class LevelRobot
{
    /// <summary>
    /// The panel's place: on the screen's right edge, below the level's settings menu and beside the boosters, where
    /// it covers no control of the level (the development buttons the menu shows lie along the bottom left).
    /// </summary>
    const float PanelRightMargin = 2, PanelY = 430;

    GComponent? _rootObj;
    GButton? _playOrStopButton;
    GTextField? _levelIdText;
    GButton? _autoNextLevel;
    GButton? _alwayWin;
    GSlider? _sliderTimeScale;

    /// <summary>The panel's root; none when its layout is missing.</summary>
    public GComponent? panel => _rootObj;

    void CreatePanel()
    {
        if (UIPackage.GetByName(PanelPackage) == null) UIPackage.AddPackage("FGUI/" + PanelPackage);
        if (UIPackage.CreateObject(PanelPackage, PanelComponent) is not GComponent made)
        {
            QDDebug.LogError("[LevelRobot] The panel layout " + PanelPackage + "/" + PanelComponent + " is missing.");
            return;
        }
        _rootObj = made;
        _rootObj.SortingOrder = PanelSortingOrder;
        _rootObj.SetXY(GRoot.Inst.Width - _rootObj.Width - PanelRightMargin, PanelY);
        _rootObj.Visible = false;
        GRoot.Inst.AddChild(_rootObj);
        _playOrStopButton = made.GetChild("playOrStopButton") as GButton;
        _levelIdText = made.GetChild("levelIdText") as GTextField;
        _autoNextLevel = made.GetChild("autoNextLevel") as GButton;
        _alwayWin = made.GetChild("alwayWin") as GButton;
        _sliderTimeScale = made.GetChild("sliderTimeScale") as GSlider;
    }

    /// <summary>
    /// Each switch flips its flag whatever its new state; the button stops a playing robot, or folds the level's
    /// settings bar (when one is there) and starts it.
    /// </summary>
    void AddPanelListeners()
    {
        _autoNextLevel?.OnChanged.Add(() => _simNextLevel = !_simNextLevel);
        _alwayWin?.OnChanged.Add(() => _isInvencible = !_isInvencible);
        _playOrStopButton?.OnClick.Add(OnPlayOrStop);
        _sliderTimeScale?.OnChanged.Add(() => SetTimeScale((float)_sliderTimeScale.Value));
    }

    void OnPlayOrStop()
    {
        if (_isSimulating)
        {
            Stop();
            return;
        }
        SettingsBar.Current?.OnTouchOverlay();
        Play();
    }

    public void UpdateButtonText()
    {
        if (_playOrStopButton != null) _playOrStopButton.Title = _isSimulating ? StopCaption : PlayCaption;
    }

    /// <summary>Shows the running level's id.</summary>
    public void RefreshLevelId()
    {
        if (LevelController.Current is { level: { } level } && _levelIdText != null) _levelIdText.Text = level.id.ToString();
    }

    public void RefreshVisible()
    {
        if (_rootObj == null) return;
        _rootObj.Visible = isVisible;
        if (isVisible) RefreshLevelId();
    }

    public void SwitchVisibleState()
    {
        isVisible = !isVisible;
        RefreshVisible();
    }

    /// <summary>Hides the panel and leaves <see cref="isVisible"/> as it is.</summary>
    public void Hide()
    {
        if (_rootObj != null) _rootObj.Visible = false;
    }
}
