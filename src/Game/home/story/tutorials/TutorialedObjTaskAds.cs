using Platform.UI.Widgets;

namespace QDRuna.Home;

/// <summary>A lifted element whose canvas group lets taps through while the tutorial runs.</summary>
public sealed class TutorialedObjTaskAds : TutorialedObj
{
    public override void Begin()
    {
        base.Begin();
        if (GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = false;
    }

    public override void End()
    {
        base.End();
        if (GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = true;
    }
}
