using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>Paying a harvested tree and closing the trees once none is open.</summary>
public sealed partial class SpringTreeController
{
    public const string AWARD_BOX_TEMPLATE = "UIRewardAnimation/BonusGift";

    public void OnGetAwardCutsceneComplete(SpringTreeType treeType) => GetTreeAward(treeType);

    /// <summary>
    /// Marks the tree harvested and credits its row's rewards at once; the top bar holds the coin, star and lives
    /// changes back until the gift-box popup that presents them closes.
    /// </summary>
    public void GetTreeAward(SpringTreeType treeType)
    {
        if (treeDataModel?.GetTree(treeType) is not { playedGetAwardCutscene: false } tree) return;
        tree.playedGetAwardCutscene = true;
        MarkDirty();
        var rewards = tree.treeConfItem?.awardItems ?? [];
        var bar = Environment.TopBar;
        PropertyViewDelayInfo<int>? gold = null, star = null;
        PropertyViewDelayInfo<EnergyStruct>? energy = null;
        foreach (var item in rewards)
        {
            Environment.User?.GetAward(item, TrackGotSource.SpringTreeComplete);
            switch (item.type)
            {
                case SysteItemType.Energy: energy = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(item.num, 0), true); break;
                case SysteItemType.UnlimitEnergy: energy = bar?.energyPropertyView?.AddDelayInfo(float.MaxValue, new EnergyStruct(0, item.num), true); break;
                case SysteItemType.Diamond: gold = bar?.goldPropertyView?.AddDelayInfo(float.MaxValue, item.num, true); break;
                case SysteItemType.Star: star = bar?.starPropertyView?.AddDelayInfo(float.MaxValue, item.num, true); break;
            }
        }
        var view = new OpenGiftView.Data(rewards, AWARD_BOX_TEMPLATE, gold, energy, star, "", true, "", "", "");
        if (Environment.Popups is { } popups) popups.ShowOpenGiftView(view);
        else view.CloseNextFrame();
    }

    /// <summary>Empties the trees and the stock.</summary>
    public void Reset()
    {
        treeDataModel?.Reset();
        MarkDirty();
    }

    /// <summary>Once every tree is harvested or expired: clears them, mails a consolation when one expired, and tells the close.</summary>
    public void CheckClose()
    {
        if (treeDataModel is not { trees.Count: > 0 } model) return;
        if (model.trees.Exists(t => t.status is not (SpringTreeStatus.GotAward or SpringTreeStatus.Expired))) return;
        bool anyExpired = model.trees.Exists(t => t.status == SpringTreeStatus.Expired);
        Reset();
        if (anyExpired) AddLocalMail();
        EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE);
        EventManager.ExecuteEvent(SpringSaleActivityEventName.SPRING_TREE_STATE_CHANGED);
    }

    public void AddLocalMail() => Environment.AddLocalMail(LOCAL_MAIL_ID);
}
