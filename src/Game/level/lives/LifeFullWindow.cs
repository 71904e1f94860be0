/*
 * Shows the player's maximum lives with a button that leads on to the next level. OnInit builds
 * the pane and finds its children once; each show then rewrites the texts and zooms the light in,
 * and each hide zooms it out. The play click runs the inherited handler, which closes this window
 * before opening the start window.
 */
using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>Lives are at the maximum: the window shows the maximum and a play button to the next level's start window.</summary>
public sealed class LifeFullWindow : LivesWindowBase
{
    public GButton? btnStart;
    public GTextField? title;
    public GTextField? textDescribe;
    public GTextField? showNum;

    public override WindowName GetWindowName() => WindowName.LifeFullWindow;

    protected override void OnInit()
    {
        // Must come before the lookups below, which search the ContentPane it assigns.
        CreateContent();
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, LifeLackArr.frame);
        btnStart = FGUIUtils.GetGButton(frame, "btnStart");
        title = FGUIUtils.GetGTextField(frame, "title");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        lightEffect = FGUIUtils.GetGGraph(frame, "lightEffect");
        showNum = FGUIUtils.GetGTextField(frame, "n10");
        btnStart?.OnClick.Set(OnClickButton);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Texts are read again at each show, so a language changed in between appears the next
        // time.
        UpdataView();
        OpenEffect();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        CloseEffect();
    }

    public void UpdataView()
    {
        var lang = LangConfig.Current;
        // Without a user the number keeps whatever text it already had.
        if (CurrentUser is { } user) FGUIUtils.SetText(showNum, user.EnergyStatus.MaxEnergy.ToString(CultureInfo.InvariantCulture));
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.lives_full"));
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.lives_enough_overcome"));
        if (btnStart != null) btnStart.Title = lang.GetLangByKey(LifeLackArr.playKey);
        FairyUIManager.Instance?.AutoSetText(btnStart?.GetChild("title") as GTextField);
        // Touches beside the frame pass through to what lies below.
        if (ContentPane != null) ContentPane.Opaque = false;
    }
}
