/*
 * Builds the chapter row from a small set of reusable cards. Awake resolves the template's parts,
 * hooks the scroll listener and then calls Open, which sizes and positions the row. Open and each
 * scroll change both end in Refresh, which swaps cards in and out around currentChapterI and
 * rescales those shown. Cards move between the chapterItems pool and showChaptersDic, whose keys
 * showChapterIs must mirror.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The "Chapters" popup: a horizontally scrolling row of chapter cards that builds only the cards near the
/// centred chapter (pooling the others) and scales each card by its distance from the centre. It opens on the
/// player's current chapter and closes with its close button or the back key.
/// </summary>
public class MapChapterPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/MapChapterPopup";
    public const string ViewportChild = "viewport", ContentChild = "content", CardTemplateChild = "ChapterItem";

    public MapChapterItemUI? chapterItemPrefab;
    public RectTransform? chapterRoot;
    public RectTransform? viewMaskContent;
    public float chapterWidth = 240, chapterWidthSpace = 40;
    public int showChapterCount = 3;
    /// <summary>
    /// X of chapter 1's card within the row; a card sits exactly at the centre only when this
    /// equals half the viewport width.
    /// </summary>
    public float startPosX = 430;
    public float centerScale = 1.15f, smallScale = 0.8f, centerScaleOffest = 280;
    /// <summary>
    /// Inactive cards waiting for reuse, not the ones on display.
    /// </summary>
    public readonly List<MapChapterItemUI> chapterItems = [];
    public int MaxChapterCount;
    public float chapterContentW;
    /// <summary>
    /// One-based chapter at the centre of the scroll, separate from the player's progress.
    /// </summary>
    public int currentChapterI = 1;
    public readonly Dictionary<int, MapChapterItemUI> showChaptersDic = [];
    public readonly List<int> showChapterIs = [];

    /// <summary>Queues the popup with its own template and tracking number.</summary>
    public static void Show() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MapChapterPopup), PopupPanelType.MapChaptersInfoUI, TemplatePath));

    protected override void Awake()
    {
        base.Awake();
        var scroll = GetComponentInChildren<ScrollRect>(true);
        var parts = GetComponentsInChildren<RectTransform>(true);
        viewMaskContent ??= parts.FirstOrDefault(t => t.GameObject.Name == ViewportChild);
        chapterRoot ??= parts.FirstOrDefault(t => t.GameObject.Name == ContentChild);
        chapterItemPrefab ??= parts.FirstOrDefault(t => t.GameObject.Name == CardTemplateChild)?.GetComponent<MapChapterItemUI>();
        // The template stays hidden; TakeCard activates each clone.
        chapterItemPrefab?.GameObject.SetActive(false);
        if (scroll != null)
        {
            scroll.Viewport ??= viewMaskContent;
            scroll.Content ??= chapterRoot;
            scroll.OnValueChanged.AddListener(_ => OnChangeScrollView());
        }
        Open();
    }

    float HalfWindow => (viewMaskContent?.Size.X ?? 0) / 2;

    float Step => chapterWidth + chapterWidthSpace;

    /// <summary>Sizes the row for every chapter and centres the player's current one.</summary>
    void Open()
    {
        var chapters = MapChapterManager.Instance;
        MaxChapterCount = chapters?.GetMaxChaptersCount() ?? 1;
        // Half a viewport is added to the cards and the gaps between them.
        chapterContentW = HalfWindow + chapterWidth * MaxChapterCount + chapterWidthSpace * (MaxChapterCount - 1);
        int k = (chapters?.GetCurrentChapter() ?? 1) - 1;
        if (chapterRoot != null)
        {
            chapterRoot.SizeDelta = new Vector2(chapterContentW, chapterRoot.SizeDelta.Y);
            chapterRoot.AnchoredPosition = new Vector2(-(chapterWidth * k + chapterWidthSpace * k), chapterRoot.AnchoredPosition.Y);
        }
        // Shown cards go back to the pool first, so Refresh calls Show on every card again.
        foreach (var card in showChaptersDic.Values) Release(card);
        showChaptersDic.Clear();
        showChapterIs.Clear();
        currentChapterI = k + 1;
        Refresh();
    }

    public float GetChapterRootPosx(int chapterI) => -Step * (chapterI - 1);

    public float GetChapterItemPosx(int chapterI) => startPosX + Step * (chapterI - 1);

    public void OnChangeScrollView()
    {
        float x = chapterRoot?.AnchoredPosition.X ?? 0;
        // The cast truncates: with a step of 280, x = -279 still gives chapter 1 and x = -280
        // gives 2. Dragging right past the start is held at 1.
        currentChapterI = Math.Max(1, (int)(-x / Step) + 1);
        Refresh();
    }

    public void Refresh()
    {
        // Keeps the range from centre - 3 up to but excluding centre + 3, so centre 5 keeps 2 to
        // 7. ToList takes a snapshot because the body removes from the list, and releasing first
        // lets the loop below reuse these cards.
        foreach (var chapter in showChapterIs.Where(c => c < currentChapterI - showChapterCount || c >= currentChapterI + showChapterCount).ToList())
        {
            Release(showChaptersDic[chapter]);
            showChaptersDic.Remove(chapter);
            showChapterIs.Remove(chapter);
        }
        int current = MapChapterManager.Instance?.GetCurrentChapter() ?? 1;
        for (int chapter = Math.Max(1, currentChapterI - showChapterCount); chapter < currentChapterI + showChapterCount && chapter <= MaxChapterCount; chapter++)
        {
            // TakeCard runs only for a chapter without a card; if it returns null, the chapter
            // stays absent and is tried again on the next Refresh.
            if (showChaptersDic.ContainsKey(chapter) || TakeCard() is not { } card) continue;
            card.Show(chapter, current >= chapter);
            ((RectTransform)card.Transform).AnchoredPosition = new Vector2(GetChapterItemPosx(chapter), 0);
            showChaptersDic[chapter] = card;
            showChapterIs.Add(chapter);
        }
        float contentX = chapterRoot?.AnchoredPosition.X ?? 0;
        foreach (var card in showChaptersDic.Values)
        {
            float distance = Math.Abs(((RectTransform)card.Transform).AnchoredPosition.X + contentX - HalfWindow);
            // Falls linearly from 1.15 at distance 0, through 0.975 at 140, to 0.8 at 280; Max
            // keeps farther cards at 0.8.
            float scale = smallScale + Math.Max(0, (centerScale - smallScale) * (centerScaleOffest - distance) / centerScaleOffest);
            card.Transform.LocalScale = new Vector3(scale);
        }
    }

    /// <summary>
    /// Reuses the longest-pooled card before cloning the template; null when the pool is empty and
    /// the template or row is missing.
    /// </summary>
    MapChapterItemUI? TakeCard()
    {
        MapChapterItemUI? card;
        if (chapterItems.Count > 0)
        {
            card = chapterItems[0];
            chapterItems.RemoveAt(0);
        }
        else if (chapterItemPrefab != null && chapterRoot != null) card = Instantiate(chapterItemPrefab, chapterRoot);
        else return null;
        card.GameObject.SetActive(true);
        return card;
    }

    void Release(MapChapterItemUI card)
    {
        card.GameObject.SetActive(false);
        chapterItems.Add(card);
    }

    public void OnQuitClick() => OnClose();
}
