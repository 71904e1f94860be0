using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

public sealed partial class SkinCustomizePanel
{
    /// <summary>
    /// With a confirm callback only the callback runs, with the selected choice's skin index. Otherwise the selected choice is taken (the free first skin),
    /// bought, or, with too few coins, the coin shop opens and the panel stays.
    /// </summary>
    public void OnClickConfirm()
    {
        if (confirmCallback is { } callback)
        {
            callback(_index >= 0 && _index < _skinItems.Count ? _skinItems[_index].index : _index, _allowCancel);
            Hide();
            ClearCallbacks();
            return;
        }
        SoundManager.Instance?.ButtonOn();
        if (Player is not { } user || _skinStatus is not { } status || _index < 0 || _index >= _skinItems.Count) return;
        var choice = _skinItems[_index];
        int before = status.CurrSkin;
        bool free = status.IsInitFree();
        bool assembly = false;
        if (!status.IsOwnSkin(choice.index))
        {
            if (free && choice.initFree)
            {
                status.GotSkin(choice.index, TrackGotSource.Edit, false);
                assembly = true;
            }
            else if (user.Cash < choice.coinCost)
            {
                PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.BuySkin, null, typeof(SkinCustomizePanel)), false);
                return;
            }
            else
            {
                user.ReduceCash(choice.coinCost, ConstructPanel.CoinItemId, TrackGotSource.Edit);
                status.GotSkin(choice.index, TrackGotSource.Edit, false);
            }
        }
        status.CurrSkin = choice.index;
        SetSkin(choice, assembly, false);
        Hide();
        if (choice.index != before) RecordChange(choice, free);
    }

    /// <summary>A new skin: the first-edit achievement while free, its cutscene next on the map and the upload of its archive part.</summary>
    static void RecordChange(SkinInfoItem choice, bool free)
    {
        if (free) Social.RunaSocial.Instance?.TryGotFirstEditerAchievement();
        if (MapManager.Current is { } map) map.NextCutsceneId = choice.CutsceneId;
        ServerArchivesManager.Instance?.AddUploadArchiveType(ServerArchivesManager.GetArchieveTypeBySkin(choice.location));
    }

    public void OnClickCancel()
    {
        SoundManager.Instance?.ButtonOff();
        RecoverSkin();
        Hide();
        if (cancelCallbcak is { } callback)
        {
            callback();
            ClearCallbacks();
        }
    }

    void ClearCallbacks()
    {
        cancelCallbcak = null;
        confirmCallback = null;
    }

    /// <summary>Closes with the hide animations; once the longest has played the panel hides and the edit request ends.</summary>
    public override void Hide()
    {
        _isClosing = true;
        foreach (var decor in MapObjects()) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
        float duration = skinInfo?.HideAnim() ?? 0;
        foreach (var button in buttonUIElementEffects) duration = Math.Max(duration, button.HideAnim());
        GameObject.StopAction(_hideAction);
        _hideAction = GameObject.RunActions(new QDDelayTime(duration), new QDCallFunc(FinishHide));
    }

    void FinishHide()
    {
        base.Hide();
        EventManager.ExecuteEvent(UpdateEditerSkinEvent, "", SkinCustomizePanelEntry.None, -1, true);
        _hideAction = null;
    }

    void OnSkinInfoActionFinished(bool interrupted)
    {
        if (!interrupted && skinInfo is { IsShowAction: true }) EventManager.ExecuteEvent(GameConfig.UI_VIEW_SHOW_FINISHED, GameObject.Name);
    }
}
