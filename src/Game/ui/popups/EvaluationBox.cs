using Pelk;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The older "Rate us" popup: rate opens the game's store page and hides it, not now hides it, feedback opens the
/// platform's feedback dialog and leaves it open; the back key counts as not now. Nothing in the game opens it.
/// </summary>
public class EvaluationBox : PopupPanel
{
    public const string RateButtonName = "btnRate";
    public const string NotNowButtonName = "btnNotNow";
    public const string FeedbackButtonName = "btnFeedback";

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            switch (button.GameObject.Name)
            {
                case RateButtonName: button.OnClick.AddListener(OnRateUsClicked); break;
                case NotNowButtonName: button.OnClick.AddListener(OnNotNowClicked); break;
                case FeedbackButtonName: button.OnClick.AddListener(OnFeedbackClicked); break;
            }
        }
    }

    public void OnRateUsClicked()
    {
        RateToShop();
        PopupPanelManager.Current?.HideEvaluationBox(this);
    }

    public void OnNotNowClicked()
    {
        base.OnClose();
        PopupPanelManager.Current?.HideEvaluationBox(this);
    }

    /// <summary>The close button hides the popup as not now does.</summary>
    public override void OnClose() => OnNotNowClicked();

    public void OnFeedbackClicked() => PelkSDK.showComplaintDialog();

    public static void RateToShop() => PelkSDK.jumpToGP();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnNotNowClicked();
        return true;
    }
}
