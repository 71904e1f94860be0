using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The main window's buttons and what each opens.</summary>
public sealed partial class MainWindow
{
    public void OnClickPlayButton_Easily() => OnClickPlay();

    public void OnClickPlayButton_Difficulty() => OnClickPlay();

    /// <summary>
    /// With lives, the next level's start window opens, or, once every main level is won, what bonus mode offers
    /// (else the maximum-level tip); without lives, the lives-lack window. A tap while the buttons are shielded or
    /// the skin panel is open is ignored.
    /// </summary>
    void OnClickPlay()
    {
        if (shieldButton || user == null || ConstructPanelIsOpen()) return;
        HideAllFlyCoin();
        Sdk.Tracker.Instance?.TrackGuide(2);
        if (user.EnergyStatus.RealEnegy > 0 || user.EnergyStatus.IsUnLimitEnergy)
        {
            if (!user.HasWonEveryLevel)
            {
                SetAllButtonTouchEnd(false);
                SoundManager.Instance?.ButtonStart();
                TutorManager.Instance?.TutoDone();
                OpenStartWindow(user.CurrMaxLevel + 1);
                if (RoleBubbleManage.IsInstantiated) RoleBubbleManage.Instance?.CloseAllBubble();
            }
            else BonusDataManager.Instance.PlayPastTheLastLevel();
        }
        else
        {
            if (Economy.GiftManager.Instance.CanPopLiftPackByEmpty()) return;
            SetAllButtonTouchEnd(false);
            if (!ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")))
                SetAllButtonTouchEnd(true);
        }
    }

    /// <summary>The level the play button starts: the bonus level in bonus mode, else the user's current main level.</summary>
    public static int GetPlayLevelID()
    {
        if (BonusDataManager.Instance.isBonus) return BonusDataManager.Instance.GetBonusLevel();
        return GameManager.Instance?.User?.LevelStatus.Level ?? 0;
    }

    static bool ConstructPanelIsOpen() => FairyUIManager.Instance?.HavePanelPenetrationClick(nameof(PanelName.ConstructPanel)) ?? false;

    /// <summary>
    /// Opens the level's start window for the map button, the hard one for a hard level; while the game has no
    /// window of that kind the level is entered at once, as the start window's play button would: every toolkit
    /// window closes, then the level scene loads.
    /// </summary>
    public static void OpenStartWindow(int level)
    {
        var startWindow = HardLevelConfig.Instance.IsHardLevelType(level) ? WindowName.StartWindowHard : WindowName.StartWindow;
        var info = startWindow == WindowName.StartWindowHard
            ? StartWindowHard.OpenInfo(ShowStartBoxReason.fromMapButton)
            : StartGameWindow.OpenInfo(ShowStartBoxReason.fromMapButton);
        if (ToolkitWindows.TryOpen(startWindow, PackageName.UI, info)) return;
        GameManager.Instance?.GotoLevelScene(level);
    }

    /// <summary>The task button: the home status becomes Task and the mission window opens.</summary>
    public void OnClickBuildButton()
    {
        if (shieldButton) return;
        SoundManager.Instance?.HomeButton();
        if (MapManager.Current is { } map && !map.AreaResouceIsOK()) return;
        SetAllButtonTouchEnd(false);
        if (KelEnvController.Current is { } env) env.Status = KelEnvStatus.Task;
        MissionWindow.Open();
    }

    /// <summary>The club button: the club guide until the clubs open, then the club after a network check.</summary>
    public void OnClickSchoolButton()
    {
        if (shieldButton || user == null) return;
        SetAllButtonTouchEnd(false);
        var name = Social.CommunityManager.OpenFor(user.CurrMaxLevel) ? WindowName.CollegeWindow : WindowName.CollegeGuideWindow;
        if (name == WindowName.CollegeWindow && FairyUIManager.Instance?.CheckNetwork(false, false, false) != true)
        {
            SetAllButtonTouchEnd(true);
            return;
        }
        if (!ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")))
        {
            QDDebug.Log("[MainWindow] no window class for " + name);
            SetAllButtonTouchEnd(true);
        }
    }

    public void OnClickBtnShiPing()
    {
        SoundManager.Instance?.ButtonOn();
        VideoPackWindow.ShowWindow(WindowName.None);
    }

    /// <summary>The world-rank button opens the world rank popup.</summary>
    public void OnWorldRank()
    {
        SoundManager.Instance?.WorldRankButton();
        Social.WorldRankPopup.Show();
    }

    /// <summary>The free-coins button opens the free-coins popup.</summary>
    public void OnClickWatchVideo()
    {
        SoundManager.Instance?.ButtonOn();
        VideoFreeCoinBox.Show();
    }

    /// <summary>
    /// The development level jump: a whole number from 1 up to the level count opens that level's start window;
    /// anything else shows a tip.
    /// </summary>
    public void OnClickJumpButton()
    {
        if (!TestControlsAllowed || user == null) return;
        if (JumpLevelTip(inputLevel?.Text ?? "", user.GetMaxLevelCount(), out int level) is { } tip)
        {
            TipsManager.Instance?.ShowTips(tip);
            return;
        }
        user.LevelStatus = new LevelStatus(user, level, LevelGroupType.Main);
        OpenStartWindow(level);
    }

    /// <summary>The tip for a jump input that names no level from 1 up to the level count; none for a good one.</summary>
    public static string? JumpLevelTip(string text, int levelCount, out int level)
    {
        if (!int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out level))
            return "需填写目标关卡";
        if (level < 1 || level > levelCount) return "超出最大关卡数" + levelCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return null;
    }

    public void OnClickBtnTest()
    {
        if (!TestControlsAllowed) return;
        ToolkitWindows.TryOpen(WindowName.TestWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }
}
