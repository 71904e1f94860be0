using System.Collections;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The gift-box popup. Its callers credit the rewards themselves, hold the top-bar counters back and wait for
/// "OPEN_GIFT_VIEW_CLOSED": when the popup has closed (or is destroyed, or cannot be shown) it releases the held
/// counters, raises the event with the box's source and runs the finish callback, exactly once per request.
/// </summary>
public class OpenGiftView : ClosablePopup
{
    public const string OPEN_GIFT_VIEW_CLOSED = "OPEN_GIFT_VIEW_CLOSED";
    public const string TemplatePath = "Popup/OpenGiftView";

    /// <summary>The request record: rewards already credited, held counter entries and the finish callback.</summary>
    public sealed class Data : IPopupRequestData
    {
        public string itemPath = "";
        public List<SystemAwardItem> awards = [];
        public RewardBoxSourceType sourceType = RewardBoxSourceType.Gift;
        public PropertyViewDelayInfo<int>? delayInfoGold;
        public PropertyViewDelayInfo<EnergyStruct>? delayInfoEnergy;
        public PropertyViewDelayInfo<int>? delayInfoStar;
        public bool showBlackShade = true;
        public string introduceKey = "", titleLangKey = "", charactorPath = "";
        public Action? finishCallBack;
        bool _closed;

        public bool IsClosed => _closed;

        /// <summary>Removes the held entries from the coin, lives and star counters.</summary>
        public void ClearDelayInfo()
        {
            if (UserInfo.Current is not { } bar) return;
            if (delayInfoGold != null) bar.goldPropertyView?.RemoveDelayInfo(delayInfoGold);
            if (delayInfoEnergy != null) bar.energyPropertyView?.RemoveDelayInfo(delayInfoEnergy);
            if (delayInfoStar != null) bar.starPropertyView?.RemoveDelayInfo(delayInfoStar);
        }

        /// <summary>Releases the holds, raises the close event and runs the finish callback; later calls do nothing.</summary>
        public void Close()
        {
            if (_closed) return;
            _closed = true;
            ClearDelayInfo();
            EventManager.ExecuteEvent(OPEN_GIFT_VIEW_CLOSED, sourceType);
            var callback = finishCallBack;
            finishCallBack = null;
            callback?.Invoke();
        }

        /// <summary>A request that will not be shown closes on the next frame.</summary>
        public void OnRequestDropped() => CloseNextFrame();

        /// <summary>Closes on the next frame, for a request that cannot show its popup.</summary>
        public void CloseNextFrame()
        {
            if (UIManager.Instance is { } runner) runner.StartRoutine(CloseLater());
            else Close();
        }

        IEnumerator CloseLater()
        {
            yield return null;
            Close();
        }
    }

    Data? _data;

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        _data = _popupPanelAnimInfo?.data as Data;
        base.OnShowEffectStart();
    }

    /// <summary>Dismissal; refused while the popup is still opening or already fading away.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        SoundManager.Instance?.ButtonOff();
        PopupPanelManager.Current?.HideOpenGiftView(this);
    }

    protected override void OnHideEffectDone()
    {
        var data = _data;
        _data = null;
        base.OnHideEffectDone();
        data?.Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _data?.Close();
        _data = null;
    }
}
