using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The "New chapter" popup: one card showing the newly reached chapter as unlocked; it closes with its close button or the back key.</summary>
public class MapChapterUnlockPopup : ClosablePopup
{
    public const string TemplatePath = "UIPopup/MapChapterUnlockPopup";

    public MapChapterItemUI? chapterItem;
    public int unlockChapterI;

    /// <summary>Queues the popup for a chapter; it goes under the chapter list's tracking number.</summary>
    public static void Show(int chapterI)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MapChapterUnlockPopup), PopupPanelType.MapChaptersInfoUI, TemplatePath);
        request.data = chapterI;
        PopupPanelManager.Current?.ShowBox(request);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        unlockChapterI = AnimInfo?.data is int chapter ? chapter : 1;
        chapterItem ??= GetComponentInChildren<MapChapterItemUI>(true);
        chapterItem?.Show(unlockChapterI, true);
    }

    public void OnQuitClick() => OnClose();
}
