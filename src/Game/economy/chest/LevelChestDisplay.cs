using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The level chest on the map's heads-up window: the closed chest with the level of the next one while none is
/// due (a tap explains it), the open chest while one is due (a tap claims it). It follows the chest manager on
/// enable, on a language change and after every claim.
/// </summary>
public sealed class LevelChestDisplay : IDisposable
{
    public const string ReachTipKey = "LevelChestReachTip";
    public const string OpenKey = "LevelChestOpen";
    /// <summary>The chest popup's box for the level chest.</summary>
    public const int ChestBoxIndex = 3;

    public readonly GComponent root;
    public readonly GButton? nomal;
    public readonly GButton? open;
    public readonly GTextField? awardTip;

    public LevelChestDisplay(GComponent root)
    {
        this.root = root;
        nomal = FGUIUtils.GetGButton(root, "nomal");
        open = FGUIUtils.GetGButton(root, "open");
        awardTip = FGUIUtils.GetGTextField(nomal, "awardTip");
        nomal?.OnClick.Set(OnLevelChestBoxClick);
        open?.OnClick.Set(OnLevelChestAwardClick);
        EventManager.RegisterEvent<int>(LevelChestManager.LevelChestAward, UpdateView);
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateChangeLang);
    }

    public void Dispose()
    {
        EventManager.UnregisterEvent<int>(LevelChestManager.LevelChestAward, UpdateView);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateChangeLang);
    }

    /// <summary>Shows the state of the chest; the level argument of the claim event is not needed.</summary>
    public void UpdateView(int level)
    {
        if (LevelChestManager.Instance is not { } chest) return;
        bool due = chest.CanAwardLevelChest();
        if (nomal != null) nomal.Visible = !due;
        if (open != null) open.Visible = due;
        if (awardTip != null) awardTip.Text = LangConfig.Current.GetLangByKey(ReachTipKey, chest.GetNextChestLevel());
        FGUIUtils.SetText(FGUIUtils.GetGTextField(open, "title"), LangConfig.Current.GetLangByKey(OpenKey));
    }

    public void UpdateView() => UpdateView(0);

    public void UpdateChangeLang() => UpdateView(0);

    /// <summary>Explains the chest; while a tutorial runs the tap only stops it.</summary>
    public void OnLevelChestBoxClick()
    {
        SoundManager.Instance?.GiftBoxButton();
        if (TutorialManager.Current?.Tutorial is { } tutorial)
        {
            tutorial.Stop();
            return;
        }
        LevelChestBox.Show();
    }

    /// <summary>
    /// Claims the due chest: the coin counter shows the full coins first, then the chest is drawn and credited and
    /// the chest popup presents it; its coins and prop fly into the top bar from there.
    /// </summary>
    public void OnLevelChestAwardClick()
    {
        SoundManager.Instance?.GiftBoxButton();
        TutorialManager.Current?.Tutorial?.Stop();
        if (LevelChestManager.Instance is not { } chest) return;
        UserInfo.Current?.goldPropertyView?.ClearDelayValues();
        int awardLevel = chest.GetNextChestLevel();
        var awards = chest.GetCurrentAwardItem(awardLevel);
        chest.GetLevelChestAward(awardLevel, awards);
        GetChestPopup.Show(new GetRewardInfo(RewardShowType.LevelChestReward, awards, null), ChestBoxIndex, false);
    }
}
