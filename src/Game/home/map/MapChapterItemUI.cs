/*
 * Fills a chapter card from the chapter settings in MapChapterManager and localized text; Show
 * looks up the child views itself, so it does not depend on Awake having run, and skips missing
 * ones.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>One chapter card: its title, its small background picture, its level range and, while locked, the lock views.</summary>
public sealed class MapChapterItemUI : Behaviour
{
    public const string TitleKey = "MapChapterItemUITitle", LevelKey = "MapChapterItemLevel";

    public Text? chapterTitle;
    public RawImage? chapterBg;
    public GameObject? lockTitleBG, lockBG;
    public Text? levelTip;
    public int ChapterI { get; private set; }

    protected override void Awake() => FindParts();

    /// <summary>
    /// Fills only fields that are still null, so views assigned beforehand are kept and repeated
    /// calls are harmless.
    /// </summary>
    void FindParts()
    {
        chapterTitle ??= Transform.Find("chapterTitle")?.GetComponent<Text>();
        chapterBg ??= Transform.Find("chapterBg")?.GetComponent<RawImage>();
        lockTitleBG ??= Transform.Find("lockTitleBG")?.GameObject;
        lockBG ??= Transform.Find("lockBG")?.GameObject;
        levelTip ??= Transform.Find("levelTip")?.GetComponent<Text>();
    }

    public void Show(int chapterI, bool beUnlock)
    {
        FindParts();
        ChapterI = chapterI;
        int n = MapChapterManager.Instance?.MaxLevelInChapter ?? 0;
        // Chapters count from 1: with 20 levels each, chapter 3 starts at 20 * 2 + 1 = 41.
        int first = n * (chapterI - 1) + 1;
        if (chapterTitle != null) chapterTitle.Value = LangConfig.Current.GetLangByKey(TitleKey, chapterI);
        // The picture is looked up by level, so the chapter's first level stands for the chapter.
        if (chapterBg != null && MapChapterManager.Instance is { } chapters) chapterBg.Texture = chapters.GetMapTexture(first, true, false);
        // With 90 levels in the game, chapter 5 ends at 90, not 100.
        int last = MapChapterManager.LastLevelOfChapter(chapterI, n, MapChapterManager.Instance?.MaxLevelInGame ?? 0);
        if (levelTip != null) levelTip.Value = LangConfig.Current.GetLangByKey(LevelKey, first, last);
        lockBG?.SetActive(!beUnlock);
        lockTitleBG?.SetActive(!beUnlock);
    }
}
