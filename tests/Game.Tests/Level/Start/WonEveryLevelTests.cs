/*
 * Checks what the map's quick play button and a direct start-window request lead to around the
 * last main level. The constructor installs a reset user, loads the level and prop configuration
 * and builds a bare map object with its number label. Each scenario marks a level near the last as
 * passed, triggers the request and steps 60 frames so that popups can open. The outcome is read
 * from the active popups, the tips and the static level id, and the lives are compared with those
 * held before.
 */
using Game.Tests.UI.Kit;
using Game.Tests.UI.Popups;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.Start;

/// <summary>
/// The map's quick play button over the shipped level set: before the last main level it starts the next one; once
/// every main level is won, bonus mode offers its pending box first, else the bonus level, and without bonus levels
/// the maximum-level tip shows. No level after the last is named or started, and no life goes.
/// </summary>
public sealed class WonEveryLevelTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly TipsManager tips;
    readonly MapMain quickPlay;
    readonly Text number;

    public WonEveryLevelTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        BonusDataManager.Instance.Reset(user);
        LevelSetConfig.Current.Init();
        GameConfig.Instance!.ParseLevelsFormAssets();
        PropConfig.Current.Init();
        tips = TipsManagerFixture.Create();
        quickPlay = new GameObject("MapMain").AddComponent<MapMain>();
        number = GameObject.CreateUI("levelNum").AddComponent<Text>();
        // The map component is added to an empty object, so its label has to be wired by hand
        // before UpdateView is called.
        quickPlay.levelNum = number;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Read from the level configuration, so it is meaningful only after the constructor's Init
    /// call, and the tests need no fixed level number.
    /// </summary>
    static int LastLevel => LevelSetConfig.Current.MaxOpenedLevel;

    [Fact]
    public void The_number_of_levels_available_is_the_shipped_main_level_count()
    {
        Assert.Equal(LastLevel, user.GetMaxLevelCount());
        Assert.Equal(GameConfig.Instance!.levelIdList!.Count, user.GetMaxLevelCount());
    }

    /// <summary>
    /// The first value is the offset of the passed level from the last one: -1 leaves the last
    /// level to play, 0 means all are won. Box state 1 then leads to the box and 2 to the bonus
    /// level, or to the tip when there are no bonus levels.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true, "level")]
    [InlineData(0, 1, true, "bonus box")]
    [InlineData(0, 2, true, "bonus level")]
    [InlineData(0, 2, false, "tip")]
    public void The_quick_play_button_offers_the_next_level_or_what_bonus_mode_gives(int pastLast, int boxState, bool bonusLevels, string offered)
    {
        if (!bonusLevels) GameConfig.Instance!.bonusLevel = null;
        BonusDataManager.Instance.GameBonusBoxState = boxState;
        user.LevelStatus = new LevelStatus(user, LastLevel + pastLast, LevelGroupType.Main) { IsPass = true };
        int lives = user.EnergyStatus.Energy;

        quickPlay.UpdateView();
        quickPlay.OnPlayClick();
        stage.Frames(60);

        var shown = stage.Popups.Where(p => p.GameObject.ActiveSelf).ToList();
        // A level start popup serves both main and bonus levels, so only the static level id tells
        // them apart. Falling back to "nothing" makes a failed comparison say that no offer
        // appeared.
        string seen = shown.OfType<GameBonusBox>().Any() ? "bonus box"
            : shown.OfType<LevelStart>().Any() ? (LevelStartBase.LevelId == BonusDataManager.Instance.GetBonusLevel() ? "bonus level" : "level")
            : tips.ShownPanels.Any(t => t.tips!.Value == LangConfig.Current.GetLangByKey(BonusDataManager.MaximumLevelPrompt)) ? "tip" : "nothing";
        Assert.Equal(offered, seen);
        if (offered == "level") Assert.Equal(LastLevel, LevelStartBase.LevelId);
        // The label names the next level only while one exists; with everything won it must be
        // empty.
        Assert.Equal(pastLast < 0 ? LastLevel.ToString() : "", number.Value);
        Assert.Equal(lives, user.EnergyStatus.Energy);
    }

    [Theory]
    [InlineData(WindowName.StartWindow)]
    [InlineData(WindowName.StartWindowHard)]
    public void A_start_window_asked_for_past_the_last_level_opens_none_and_offers_the_bonus_road(WindowName name)
    {
        // The same state as in the bonus level row above, so the bonus level's popup is the
        // expected destination.
        BonusDataManager.Instance.GameBonusBoxState = 2;
        user.LevelStatus = new LevelStatus(user, LastLevel, LevelGroupType.Main) { IsPass = true };
        int lives = user.EnergyStatus.Energy;

        // The request must report success although no start window opens, because the bonus popup
        // takes its place.
        Assert.True(ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo("tanru", "tanchu")));
        stage.Frames(60);

        Assert.Empty(FairyUIManager.currOpingWindow.OfType<StartGameWindow>());
        Assert.Contains(stage.Popups, p => p.GameObject.ActiveSelf && p is LevelStart && LevelStartBase.LevelId == BonusDataManager.Instance.GetBonusLevel());
        Assert.Equal(lives, user.EnergyStatus.Energy);
    }
}
