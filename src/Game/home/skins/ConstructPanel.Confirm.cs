using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

public sealed partial class ConstructPanel
{
    /// <summary>The coins item a skin is paid with.</summary>
    public const int CoinItemId = 300;

    /// <summary>Buys or takes the selected choice and applies it; too few coins open the coin shop and keep the preview.</summary>
    public void OnClickConfirm()
    {
        SoundManager.Instance?.ButtonOn();
        if (Player is { } user && _skinStatus != null && SelectedChoice() is { } choice) Confirm(user, _skinStatus, choice);
        var callback = confirmCallback;
        if (callback != null)
        {
            callback();
            Hide();
            cancelCallbcak = null;
            confirmCallback = null;
        }
        if (KelEnvController.Current is { } home)
        {
            if (home.Status == KelEnvStatus.Editer) home.Status = KelEnvStatus.Normal;
            if (home.Status != KelEnvStatus.Cutscene && _skinStatus != null) Sdk.Tracker.Instance?.TrackChangeBuild(_skinStatus);
        }
        if (Player is { firstConstructTutor: false } player && arrow4 is { Visible: true })
        {
            player.firstConstructTutor = true;
            arrow4.Visible = false;
        }
        if (JumpToolsPanel.instance is { } skipPanel && Player is { canJump: true }) skipPanel.ShowJumpButton(null, true);
    }

    SkinInfoItem? SelectedChoice() => SelectedPosition < choiceItemList.Count ? choiceItemList[SelectedPosition]._skinItem : null;

    void Confirm(UserModel user, SkinStatus status, SkinInfoItem choice)
    {
        int before = status.CurrSkin;
        bool free = status.IsInitFree();
        bool assembly = GameBaseInit.Instance is { beBuildMapAni: true } || KelEnvController.Current is { Status: KelEnvStatus.Cutscene };
        if (!status.IsOwnSkin(choice.index))
        {
            if (free && choice.initFree)
            {
                status.GotSkin(choice.index, TrackGotSource.Edit, false);
                assembly = true;
            }
            else if (user.Cash < choice.coinCost)
            {
                PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.BuySkin, null, typeof(ConstructPanel)), false);
                return;
            }
            else
            {
                user.ReduceCash(choice.coinCost, CoinItemId, TrackGotSource.Edit);
                status.GotSkin(choice.index, TrackGotSource.Edit, false);
            }
        }
        status.CurrSkin = choice.index;
        SetSkin(choice, assembly, false);
        Hide();
        if (choice.index != before) RecordChange(status, choice, free);
    }

    /// <summary>A new skin: the first-edit achievement, its cutscene next on the map, the area's other parts and the archive upload.</summary>
    void RecordChange(SkinStatus status, SkinInfoItem choice, bool free)
    {
        if (free) Social.RunaSocial.Instance?.TryGotFirstEditerAchievement();
        if (MapManager.Current is { } map) map.NextCutsceneId = choice.CutsceneId;
        if (_skinItem is { beSkinArea: true } && MapUser is { } mapUser) SpreadAreaSkin(mapUser, _skinItem, choice.index);
        ServerArchivesManager.Instance?.AddUploadArchiveType(ServerArchivesManager.GetArchieveTypeBySkin(choice.location));
    }

    /// <summary>Every object of an area skin that has a row takes and wears the chosen index under its row's own skin id.</summary>
    static void SpreadAreaSkin(UserModel mapUser, SkinItem item, int index)
    {
        foreach (var obj in item.objs)
        {
            if (MapObjectConfig.Current.GetItem(obj) is not { skinId.Length: > 0 } row || mapUser.GetSkinStatus(row.skinId, true) is not { } status) continue;
            status.GotSkin(index, TrackGotSource.Edit, false);
            status.CurrSkin = index;
        }
    }

    /// <summary>Puts the worn skins back and closes; the main window's buttons come back once the panel is gone.</summary>
    public void OnClickCancel()
    {
        SoundManager.Instance?.ButtonOff();
        if (UserInfoWindow.Instance is { } topBar)
        {
            topBar.UpdataStarsNumber();
            topBar.ShowUIInfo(null);
        }
        if (KelEnvController.Current?.mapCamera is { } camera) camera.SetOrthographicSizeToDefault();
        hided ??= () => EventManager.ExecuteEvent(FairyUIManager.AnimtorCloseNormal);
        RecoverSkin();
        Hide();
        if (cancelCallbcak is { } callback)
        {
            callback();
            cancelCallbcak = null;
            confirmCallback = null;
        }
        if (KelEnvController.Current is { Status: KelEnvStatus.Editer } home) home.Status = KelEnvStatus.Normal;
    }
}
