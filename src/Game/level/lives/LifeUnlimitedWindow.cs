/*
 * Shows how long unlimited lives still last, with a button to the next level's start window.
 * OnInit finds the children, a show fills the texts and starts the light, and Update afterwards
 * rewrites only the time. No counter is kept here: each refresh reads the remaining seconds from
 * the user. Showing and hiding also switch which of the close button and background takes touches.
 */
using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>Unlimited lives run: the window counts the unlimited time down every frame and offers to play.</summary>
public sealed class LifeUnlimitedWindow : LivesWindowBase
{
    public GTextField? title;
    public GTextField? textNumber;
    public GTextField? textCount;
    public GTextField? textDescribe;
    public GButton? btnStart;

    public LifeUnlimitedWindow() => beUpdate = true;

    public override WindowName GetWindowName() => WindowName.LifeUnlimitedWindow;

    protected override void OnInit()
    {
        CreateContent();
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, LifeLackArr.frame);
        title = FGUIUtils.GetGTextField(frame, "title");
        textNumber = FGUIUtils.GetGTextField(frame, "textNumber");
        textCount = FGUIUtils.GetGTextField(frame, "textCount");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnStart = FGUIUtils.GetGButton(frame, "btnStart");
        lightEffect = FGUIUtils.GetGGraph(frame, "lightEffect");
        btnStart?.OnClick.Set(OnClickButton);
    }

    /// <summary>The close button takes touches once "tanru" has ended; the background does not close this window.</summary>
    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // The callback runs only when the transition finishes, so the touch changes come after the
        // rest of this method has begun the show.
        tanru?.Play(() =>
        {
            if (CloseButton != null) CloseButton.Touchable = true;
            if (bantou != null) bantou.Touchable = false;
        });
        if (btnStart != null) btnStart.Title = LangConfig.Current.GetLangByKey(LifeLackArr.playKey);
        FairyUIManager.Instance?.AutoSetText(btnStart?.GetChild("title") as GTextField);
        UpdataView();
        OpenEffect();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        // Reverses the touch settings made at the end of the show, so the close button takes no
        // touches while the window leaves.
        if (CloseButton != null) CloseButton.Touchable = false;
        if (bantou != null) bantou.Touchable = true;
        tanchu?.Play();
        CloseEffect();
    }

    public void UpdataView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.unlimit_lives"));
        FGUIUtils.SetText(textCount, lang.GetLangByKey("ui.lives_unlimited_for"));
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.energe_plentiful_remain"));
        // Fills in the time at once rather than leaving the old text until the next Update.
        UpdateTime();
    }

    public void UpdateTime()
    {
        if (CurrentUser is { } user) FGUIUtils.SetText(textNumber, FormatUnlimited(user.EnergyStatus.UnLimitEnergyRemainTime));
    }

    protected override void Update(object? param) => UpdateTime();

    /// <summary>Hours (not capped at a day), minutes and seconds: "{0:D1}:{1:D2}:{2:D2}".</summary>
    public static string FormatUnlimited(int seconds)
    {
        // A negative remainder counts as zero and gives "0:00:00".
        seconds = Math.Max(0, seconds);
        // For example, 93784 seconds give 26 hours, then 184 left over: 3 minutes and 4 seconds,
        // shown as "26:03:04".
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }
}
