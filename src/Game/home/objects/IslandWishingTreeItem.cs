/*
 * IslandMapWishingTree sets ribbonNeadToShow and then calls SetFlyRibbonAnimation, which plays a
 * one-shot animation at that ribbon's position; its completion hides the animated object and calls
 * ShowRibbon.
 */
using Platform;

namespace QDRuna.Home;

/// <summary>The island tree's look: its ribbon appears in place by the "enter" animation instead of flying.</summary>
public sealed class IslandWishingTreeItem : MapWishingTreeItem
{
    public const string EnterAnimation = "enter";

    protected override void OnEnableHook()
    {
        ui?.GameObject.SetActive(false);
        treeWidth = 5;
        treeHeight = 6;
    }

    public override void SetFlyRibbonAnimation(string skinName)
    {
        if (flyRibbonAnim == null) return;
        // Without a target ribbon the animation plays wherever its object already stands.
        if (ribbonNeadToShow != null) flyRibbonAnim.Transform.Position = ribbonNeadToShow.Transform.Position;
        flyRibbonAnim.GameObject.SetActive(true);
        flyRibbonAnim.Initialize();
        flyRibbonAnim.SetSkin(skinName);
        // Drops a run still playing, so its Complete handler cannot hide the new one midway.
        flyRibbonAnim.AnimationState?.ClearTracks();
        var entry = flyRibbonAnim.AnimationState?.SetAnimation(0, EnterAnimation, false);
        if (entry == null) return;
        entry.Complete += _ =>
        {
            flyRibbonAnim.GameObject.SetActive(false);
            ShowRibbon();
        };
    }
}
