using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The bake event's gift box: a completed set's reward, already paid, opens in the gift view.</summary>
public sealed partial class BakeActivityController
{
    public const string GiftBoxTemplate = "Assets/Art/AbResources/Activity/DailyEventBakingEvent/BakingEventGiftBox.prefab";

    /// <summary>
    /// The gift box with <paramref name="giftBoxSkin"/> on the UI's effect layer, opened in the gift view with the
    /// cached reward; the view releases the held counters. Without the box the reward is dropped from the show (it
    /// was paid already) and the holds are released at once.
    /// </summary>
    public void ShowOpenGiftView(string giftBoxSkin)
    {
        var instance = AssetUtility.InstantiatePrefab(GiftBoxTemplate);
        var box = instance?.GetComponent<RewardBoxConfig>();
        if (instance == null || box == null)
        {
            QDDebug.LogWarning("[BakeActivityController] the gift box " + GiftBoxTemplate + " could not be made; the reward is not shown.");
            if (instance != null) EngineObject.Destroy(instance);
            _userModel.awardsCache = null;
            ClearDelayInfos();
            return;
        }
        if (UIManager.IsInstantiated && UIManager.Instance?.GetHolderByType(UIHolderType.Effect) is { } effects) instance.Transform.SetParent(effects, false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One;
        instance.GetComponentInChildren<SkeletonAnimation>(true)?.SetSkin(giftBoxSkin);
        var data = new OpenGiftView.Data([.. _userModel.awardsCache ?? []], box, _coinHolds.FirstOrDefault(), _livesHolds.FirstOrDefault(), null);
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        if (PopupPanelManager.Current is { } popups) popups.ShowOpenGiftView(data);
        else data.CloseNextFrame();
    }

    /// <summary>The gift view of this event closed: the cache is cleared and the held counters are released.</summary>
    public void OnOpenGiftViewClosed(RewardBoxSourceType sourceType)
    {
        if (sourceType != RewardBoxSourceType.BakingActivity) return;
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, OnOpenGiftViewClosed);
        _userModel.awardsCache = null;
        ClearDelayInfos();
    }
}
