namespace QDRuna.Social;

/// <summary>The background window's widget names, texts and pictures.</summary>
public static class ChangeBackArr
{
    public const string BigFolder = "FGUI/UIBgImage/Big/";
    public const string SelectZoomFolder = "FGUI/UIBgImage/SelectZoom/";
    public const string UnselectZoomFolder = "FGUI/UIBgImage/UnselectZoom/";
    public const string LightEffect = "Effects/Particle/common/changeBack_BgLight";
    public const string ItemUrl = "ui://UI/ChangeBackItem";
    public const string ShowTransition = "frame/show";
    public const string HideTransition = "tanchu";
    public const string TitleKey = "ui.changeBack.title";
    public const string ApplyKey = "ui.changBack.btnTitle";
    public const string UnlockTipKey = "ui.unlock_background_tips";
    /// <summary>How long after the start of the show the frame appears and plays its "show".</summary>
    public const float delayShowEffectTime = 0.1f;
}
