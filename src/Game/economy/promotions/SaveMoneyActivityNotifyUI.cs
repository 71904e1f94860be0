/*
 * Fills the notice with the running bank's first target each time it is shown, and passes the
 * close button and the escape key through one Close that hides it via the popup manager.
 */
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>The save-money bank's notice: how many coins the bank needs before it can be bought.</summary>
public class SaveMoneyActivityNotifyUI : PopupPanel
{
    public UITextLanguage? notifyText;

    protected override void Awake()
    {
        base.Awake();
        notifyText ??= TransformUtil.FindSubChild(Transform, nameof(notifyText))?.GameObject.GetComponent<UITextLanguage>();
    }

    protected override void OnShowEffectStart()
    {
        if (notifyText != null) notifyText.arg = SaveMoneyActivityController.RunningTargets.firstTargetCount.ToString();
        base.OnShowEffectStart();
    }

    public override void OnClose() => Close();

    public void Close()
    {
        // Once hiding has begun, or without a popup manager, a further close request does nothing.
        if (_hiding || PopupPanelManager.Current is not { } popups) return;
        popups.HideSaveMoneyNotifyUI(this, (int)PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }
}
