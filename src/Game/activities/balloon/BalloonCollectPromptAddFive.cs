using Platform.UI.Widgets;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The out-of-moves warning of the balloon race: it shows the balloons collected in the level. Keep playing goes
/// back to the extra-moves offer; closing gives the level up, and the out-of-moves windows close on its event.
/// </summary>
public class BalloonCollectPromptAddFive : PopupPanel
{
    public const string CLOSE_EVENT = "BalloonCollectPromptAddFive_CLOSE_EVENT";
    public const string CountChild = "Frame/textCountCollected";
    public const string KeepPlayingButton = "btnKeepPlaying";

    public Text? _textCountCollected;

    /// <summary>The balloons collected in the running level.</summary>
    public Func<int> CollectedCount { get; set; } = () => LevelController.Current?.levelLog?.bombGenerateCountForEventC ?? 0;

    protected override void Awake()
    {
        base.Awake();
        _textCountCollected ??= Transform.Find(CountChild)?.GetComponent<Text>();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == KeepPlayingButton) button.OnClick.AddListener(KeepPlaying);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (_textCountCollected != null) _textCountCollected.Value = CollectedCount().ToString();
    }

    public void KeepPlaying()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOn();
        PopupPanelManager.Current?.HideBalloomPromptAddFive(this);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        PopupPanelManager.Current?.HideBalloomPromptAddFive(this);
        EventManager.ExecuteEvent(CLOSE_EVENT);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
