using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A tip of the visit bar for a decoration found in the host's home: it names the host's current choice of the
/// skin, shows its icon and unlocks that choice for the player.
/// </summary>
public sealed class MapVisitUnlockSkinItem : Behaviour
{
    public const string AppearState = "MapUIVisitAppear";
    public const float AppearSeconds = 3f;
    public const string DescriptionKey = "MapUIVisitFoundUnlockSkinDes";
    public const string FurnitureTypeKey = "furnitureType.name.";

    public Animator? showAnimator;
    public Image? unlockIcon;
    public Text? unlockDes;
    public Text? unlockFurnitureType;

    protected override void Awake()
    {
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        showAnimator ??= named.GetValueOrDefault("appear")?.GetComponent<Animator>();
        unlockIcon ??= named.GetValueOrDefault("icon")?.GetComponent<Image>();
        unlockDes ??= named.GetValueOrDefault("des")?.GetComponent<Text>();
        unlockFurnitureType ??= named.GetValueOrDefault("furnitureType")?.GetComponent<Text>();
    }

    /// <summary>Shows the host's choice of <paramref name="id"/> and gives it to the player; a choice the tables lack is logged and nothing is given.</summary>
    public void Show(string id)
    {
        var host = MapManager.Current?.User;
        int index = host?.GetSkinStatus(id, true)?.CurrSkin ?? -1;
        var choice = SkinConfig.Current.GetSkinInfoItemsBySkinID(id).FirstOrDefault(c => c.index == index);
        if (choice == null)
        {
            QDDebug.LogError(string.Format("Skin {0} has not exist index {1}", id, index));
            return;
        }
        if (unlockDes != null) unlockDes.Value = LangConfig.Current.GetLangByKey(DescriptionKey, choice.Name);
        if (unlockFurnitureType != null) unlockFurnitureType.Value = LangConfig.Current.GetLangByKey(FurnitureTypeKey + choice.furnitureType);
        if (unlockIcon != null) unlockIcon.Sprite = AssetUtility.CreateSkinImage(choice.icon);
        GameManager.Instance?.User?.UnLockSkin(id, index, TrackGotSource.Visit, true);
        RunaSocial.Instance?.TryGotVisitUnlockSkinAchievement(id);
        PlayAppear();
    }

    void PlayAppear()
    {
        if (showAnimator == null) return;
        var target = showAnimator.GameObject;
        target.StopAllActions();
        target.SetActive(true);
        showAnimator.Play(AppearState);
        target.RunActions(new QDDelayTime(AppearSeconds), new QDCallFunc(() => target.SetActive(false)));
    }
}
