namespace QDRuna.App;

/// <summary>The consent dialog: agreeing settles the consent; the back key does not close it.</summary>
public sealed class GDPRConsentUI : GDPRUIBase
{
    public override bool CanEscape() => false;

    public void OnButtonServiceClick() => GDPRManager.instance?.serviceUI?.OpenView();

    public void OnButtonPrivacyClcik() => GDPRManager.instance?.privacyUI?.OpenView();

    public void OnButtonAgreeClcik()
    {
        GDPRManager.instance?.OnAgreeConsent();
        CloseView();
    }
}
