using Game.Tests.UI.Popups;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Level.Start;

/// <summary>The bonus-level box the map entry requests once the last open main level is reached.</summary>
public sealed class GameBonusBoxTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);

    public GameBonusBoxTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
        BonusDataManager.Instance.Reset(user);
        GameConfig.Instance!.bonusLevel = [new LevelConfig { id = 100001 }];
        user.LevelStatus = new LevelStatus(user, 61, LevelGroupType.Main);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>Without an entry cutscene to play (none on this stage), the bonus level's start box follows the box at once.</summary>
    [Fact]
    public void Confirming_the_requested_box_starts_the_bonus_entry_closes_it_and_opens_the_bonus_levels_start_box()
    {
        BonusDataManager.Instance.CheckBonusState();
        stage.Frames(60);
        var box = stage.Popups.OfType<GameBonusBox>().Single();
        Assert.Equal(1, BonusDataManager.Instance.GameBonusBoxState);
        box.ConfirmEnter();
        Assert.Equal(2, BonusDataManager.Instance.GameBonusBoxState);
        Assert.True(box.IsHiding());
        stage.Frames(60);
        Assert.DoesNotContain(box, stage.Popups.Where(p => p.GameObject.ActiveSelf));
        Assert.Single(stage.Popups.OfType<LevelStart>(), p => p.GameObject.ActiveSelf);
        Assert.Equal(100001, LevelStartBase.LevelId);
    }
}
