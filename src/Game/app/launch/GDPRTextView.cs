using Platform.Routines;
using Platform.UI.Widgets;

namespace QDRuna.App;

/// <summary>
/// A text view of the consent dialog (privacy policy, terms of service): scrolling is off while it opens, its
/// text blocks are laid out 0.1 s into the opening and again when it has opened; the back key closes it.
/// </summary>
public abstract class GDPRTextView : GDPRUIBase
{
    public GDPRLabelGroup? gdprTextGroup;
    public ScrollRect? scrollRect;

    public override bool CanEscape() => true;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (scrollRect != null) scrollRect.Vertical = false;
        StartRoutine(LayoutSoon());
    }

    protected override void OnShowEffectEnd()
    {
        base.OnShowEffectEnd();
        if (scrollRect != null) scrollRect.Vertical = true;
        gdprTextGroup?.RefreshLayout();
    }

    IEnumerator<object?> LayoutSoon()
    {
        yield return new WaitForSeconds(0.1f);
        gdprTextGroup?.RefreshLayout();
    }
}

/// <summary>
/// The privacy-policy view. Its last line links the privacy page the platform's settings name, read as the view
/// opens; while they name none the line is left out.
/// </summary>
public sealed class GDPRPrivacyUI : GDPRTextView
{
    public const string LinkedTextName = "LinkedText";

    protected override void OnShowEffectStart()
    {
        ShowPrivacyPage();
        base.OnShowEffectStart();
    }

    void ShowPrivacyPage()
    {
        if (gdprTextGroup?.Transform.Find(LinkedTextName) is not { } line) return;
        var address = UserAgent.UserJumpAPI.PrivacyPageAddress();
        line.GameObject.SetActive(address.Length > 0);
        if (address.Length > 0 && line.GameObject.GetComponent<QDRuna.UI.UITextLanguage>() is { } words) words.arg = GDPRDialogs.Link(address);
    }
}

/// <summary>The terms-of-service view.</summary>
public sealed class GDPRServiceUI : GDPRTextView;
