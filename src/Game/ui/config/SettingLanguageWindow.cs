using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The language window opened from the settings window: one button per language, the current one checked and
/// scrolled into view. A tap on another language changes it and closes the window, and the map is built afresh in
/// the new language; a tap on the current one closes the window, which reopens the settings window.
/// </summary>
public sealed class SettingLanguageWindow : FairyWindonBase
{
    public const string ItemUrl = "ui://dr1spkj0xjs2z2hf";

    public readonly string[] allLanguage = ["简体中文", "繁體中文", "English", "Português"];
    public string defuelURL = ItemUrl;
    public GTextField? title;
    public GList? listLanguage;
    public readonly List<GButton> languageBtnList = [];
    bool _reloadAfterHide;

    public override WindowName GetWindowName() => WindowName.SettingLanguageWindow;

    public static void Open() => FairyUIManager.Instance?.ShowWindow<SettingLanguageWindow>(WindowName.SettingLanguageWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.SettingLanguageWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, nameof(title));
        listLanguage = frame?.GetChild(nameof(listLanguage)) as GList;
        InitGList();
    }

    public void InitGList()
    {
        RemoveAllItemToPool();
        if (listLanguage == null) return;
        listLanguage.DefaultItem = defuelURL;
        foreach (var _ in allLanguage)
            if (listLanguage.AddItemFromPool() is GButton button) languageBtnList.Add(button);
    }

    public void RemoveAllItemToPool()
    {
        listLanguage?.RemoveChildrenToPool();
        languageBtnList.Clear();
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdatelangView();
        CheckCurrLanguage();
    }

    public void UpdatelangView()
    {
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey("ui.settingLanguage_title"));
        for (int i = 0; i < languageBtnList.Count && i < allLanguage.Length; i++)
        {
            int index = i;
            languageBtnList[i].Title = allLanguage[i];
            languageBtnList[i].OnClick.Set(() => OnLanguageBtnOnClick(index));
        }
    }

    /// <summary>Marks and shows the current language; with no display name for the current code nothing is marked.</summary>
    public void CheckCurrLanguage()
    {
        var code = LangConfig.Current.CurLangCode;
        foreach (var (name, value) in LangConfig.LangNames)
        {
            if (value != code) continue;
            int index = Array.IndexOf(allLanguage, name);
            if (index < 0) return;
            SetShowGou(index);
            ScrollToCenter(index, false);
            return;
        }
    }

    /// <summary>The check mark on one button; the list keeps the same selection, so a tap does not move it elsewhere.</summary>
    public void SetShowGou(int index)
    {
        if (listLanguage != null) listLanguage.SelectedIndex = index;
        for (int i = 0; i < languageBtnList.Count; i++) languageBtnList[i].Selected = i == index;
    }

    public void ScrollToCenter(int itemIndex, bool needAnim) => listLanguage?.ScrollToView(itemIndex, needAnim);

    public void OnLanguageBtnOnClick(int index)
    {
        SetShowGou(index);
        if (index >= 0 && index < allLanguage.Length && LangConfig.LangNames.TryGetValue(allLanguage[index], out var code)
            && code != LangConfig.Current.CurLangCode)
        {
            LangConfig.Current.CurLangCode = code;
            _reloadAfterHide = App.GameManager.Instance?.isMapScene == true;
        }
        MyCloseEventHandler();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (!_reloadAfterHide)
        {
            App.NewSettingsWindow.Open();
            return;
        }
        _reloadAfterHide = false;
        LanguageReload.ReloadTheMap();
    }
}
