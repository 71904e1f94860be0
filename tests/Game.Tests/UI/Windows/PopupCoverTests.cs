/*
 * Opens and hides popups over the main window and follows two events, logged as "out" when the HUD
 * leaves and "back" when it returns. Stage holds the window kit and the log, Show and StartHide
 * move a popup on and off, and kit.Settle lets running animations finish. Comparing the log before
 * and after Settle tells the start of a hide from its end.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

/// <summary>The map's HUD gives way to the shaded popups and starts back as the last of them leaves.</summary>
public class PopupCoverTests
{
    sealed class Stage : IDisposable
    {
        public readonly WindowKit kit = new();
        public readonly List<string> log = [];

        /// <summary>
        /// The field initialisers have run by now, so the kit exists before UIManager.Instance is
        /// used. The listeners are registered last, which keeps the setup out of the log.
        /// </summary>
        public Stage()
        {
            UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Canvas>());
            kit.Open<MiniWindow>(WindowName.MainWindow, WindowKit.Info(stackable: true));
            GameObject.CreateUI("Overlay").AddComponent<UIBoxOverlay>();
            EventManager.RegisterEvent(FairyUIManager.AnimtorOpenNormal, () => log.Add("out"));
            EventManager.RegisterEvent(FairyUIManager.AnimtorCloseNormal, () => log.Add("back"));
        }

        public PopupPanel Show(string name)
        {
            var go = GameObject.CreateUI(name);
            // The popup joins the Box holder before it gets its panel component and is shown.
            UIManager.Instance!.AddToHolder(UIHolderType.Box, go, false);
            var popup = go.AddComponent<PopupPanel>();
            popup.ShowPopupPanel(new PopupPanelAnimInfo());
            kit.Runtime.RunFrames(2);
            return popup;
        }

        /// <summary>Starts the popup's hide, a slide that keeps it on the screen for a while.</summary>
        public void StartHide(PopupPanel popup)
        {
            popup.HidePopupPanel(new PopupPanelAnimInfo { wayType = PopupPanelWayType.SLIDE_DOWN });
            kit.Runtime.RunFrames(2);
        }

        public void Dispose() => kit.Dispose();
    }

    [Fact]
    public void The_HUD_leaves_once_for_stacked_popups_and_starts_back_as_the_last_one_starts_to_leave()
    {
        using var stage = new Stage();
        var first = stage.Show("First");
        var second = stage.Show("Second");
        // Two popups give a single "out": the second finds the HUD already gone.
        Assert.Equal(["out"], stage.log);
        Assert.True(FairyUIManager.PopupCoversMap);

        stage.StartHide(second);
        stage.kit.Settle();
        // The first popup still covers the map, so even a finished hide of the second brings
        // nothing back.
        Assert.Equal(["out"], stage.log);

        stage.StartHide(first);
        // After two frames the slide is still running, which shows that "back" comes at its start
        // and not at its end.
        Assert.True(first.GameObject.ActiveSelf, "the popup is still leaving");
        Assert.Equal(["out", "back"], stage.log);
        Assert.False(FairyUIManager.PopupCoversMap);
        stage.kit.Settle();
        Assert.Equal(["out", "back"], stage.log);
    }

    [Theory]
    [InlineData("a window is open")]
    [InlineData("a cutscene plays")]
    [InlineData("the home is in another status")]
    public void The_HUD_stays_out_when_the_last_popup_leaves_a_map_that_is_not_free(string holder)
    {
        using var stage = new Stage();
        var popup = stage.Show("Popup");
        switch (holder)
        {
            // Each case occupies the map in a different way after the popup is up, so the check
            // has to look at the state when the popup leaves.
            case "a window is open": stage.kit.Open<WarningWindow>(WindowName.CommonWarningWindow); break;
            case "a cutscene plays": stage.kit.Home.InCutscene = true; break;
            default: stage.kit.Home.IsNormal = false; break;
        }
        // Drops the "out" and whatever the holder caused, leaving only what the hide logs.
        stage.log.Clear();
        stage.StartHide(popup);
        stage.kit.Settle();
        Assert.DoesNotContain("back", stage.log);
        // The flag follows the popups alone, so it clears although the HUD stays out.
        Assert.False(FairyUIManager.PopupCoversMap);
    }

    [Fact]
    public void A_popup_that_goes_without_its_hide_brings_the_HUD_back_once_the_shade_is_gone()
    {
        using var stage = new Stage();
        var popup = stage.Show("Popup");
        // Switching the object off skips HidePopupPanel, so no hide announces itself; the HUD
        // returns only while the frames of Settle run.
        popup.GameObject.SetActive(false);
        stage.kit.Settle();
        Assert.Equal(["out", "back"], stage.log);
    }
}
