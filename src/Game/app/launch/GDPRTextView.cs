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

/// <summary>The privacy-policy view.</summary>
public sealed class GDPRPrivacyUI : GDPRTextView;

/// <summary>The terms-of-service view.</summary>
public sealed class GDPRServiceUI : GDPRTextView;
