using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The postcard the start cutscene shows and waits for: its background takes a tap from the first frame after the
/// postcard is in, and the tap closes it. It closes itself when the event ends.
/// </summary>
public sealed class SnowBallActivityPictureUI : SnowBallActivityPopup
{
    public Button? bgBtn;
    double _lastTime;
    bool _isCanUpdate;

    public bool BackgroundOn => bgBtn?.Interactable == true;

    protected override void Awake()
    {
        base.Awake();
        bgBtn ??= TransformUtil.FindSubChild(Transform, nameof(bgBtn))?.GameObject.GetComponent<Button>();
        SetBackground(false);
        bgBtn?.OnClick.AddListener(Close);
    }

    void SetBackground(bool on)
    {
        if (bgBtn != null) bgBtn.Interactable = on;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        SetBackground(false);
        _isCanUpdate = false;
        ListenForEventClose();
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        _lastTime = 0;
        _isCanUpdate = true;
    }

    protected override void Update()
    {
        if (!_isCanUpdate) return;
        _lastTime -= Time.DeltaTimeAsDouble;
        if (_lastTime > 0) return;
        _isCanUpdate = false;
        SetBackground(true);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }

    protected override void Close()
    {
        if (!IsHiding()) PopupPanelManager.Current?.HideSnowBallActivityPictureUI(this);
    }
}
