/*
 * Drives the language list, its confirmation and the settings popup through the popup queue.
 * OpenLanguageBox prepares what the tests share: a loading screen, the stored language code and a
 * new user. It must run first in the tests that read the loading field. Tapping an item only opens
 * the confirmation, and the language changes on OnSure; the dropdown in the settings changes it
 * directly. LangConfig, GameManager and SettingBox.Current are reached statically, so the tests
 * set the values they depend on.
 */
using Platform;
using QDRuna;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

/// <summary>The language popup, its confirmation and the settings popup over the shipped layouts.</summary>
public sealed class LanguagePopupTests : IDisposable
{
    readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Filled by OpenLanguageBox. Its sendLangChangeEvent flag tells the tests whether a reload of
    /// the map is under way.
    /// </summary>
    LoadingTips? loading;

    /// <summary>
    /// The code and the user are set before the box is requested, since the box picks its checked
    /// item from the stored code while it opens. The 90 frames cover the load and the show.
    /// </summary>
    LanguageSettingBox OpenLanguageBox(string current)
    {
        loading = new GameObject("Loading").AddComponent<LoadingTips>();
        LangConfig.Current.CurLangCode = current;
        GameManager.Instance!.User = new UserModel(true);
        stage.Manager.ShowLanguageSettingBox();
        stage.Frames(90);
        return stage.Popups.OfType<LanguageSettingBox>().Single();
    }

    [Fact]
    public void The_current_language_is_checked_untappable_drawn_chosen_not_greyed_and_every_language_lies_in_the_view()
    {
        var box = OpenLanguageBox("pt");
        Assert.Equal(LangConfig.ActiveLang, box.Items.Select(i => i.langKeyCode));
        // firstItem is the pattern the shown items are measured against: it stays switched off
        // itself, is not one of the compared entries and gives the scale they must have.
        Assert.False(box.firstItem!.GameObject.ActiveSelf);
        foreach (var item in box.Items)
        {
            bool current = item.langKeyCode == "pt";
            Assert.Equal(current, item.checkMarkObj!.ActiveSelf);
            Assert.Equal(!current, item.Button!.Interactable);
            Assert.Equal(current, item.Transform.Find("chosenPlate")!.GameObject.ActiveSelf);
            // The current item cannot be tapped, yet its tint must be the normal one, so being
            // disabled does not grey it. The chosen plate marks it instead.
            Assert.Equal(ColorBlock.Default.Normal, item.Button.TargetGraphic!.StateTint);
            Assert.Equal(Vector3Zero, item.Transform.LocalScale - box.firstItem.Transform.LocalScale);
        }
        Assert.Same(box.Items[3], box.curSelectedItem);
        Assert.Equal(LanguageSettingBox.State.ScrollOver, box.CurrentState);
        var holder = (RectTransform)box.firstItem.Transform.Parent!;
        var view = (RectTransform)holder.Parent!;
        // The whole list fits into its view, so there is nothing to scroll and both the target and
        // the actual position stay at 0, even with the fourth item selected.
        Assert.True(holder.Rect.Height <= view.Rect.Height, $"the list of {holder.Rect.Height} px runs past its view of {view.Rect.Height} px");
        Assert.Equal(0f, box.ScrollTargetPosY);
        Assert.Equal(box.ScrollTargetPosY, holder.AnchoredPosition.Y, 3);
    }

    static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    [Fact]
    public void An_item_shows_its_picture_when_the_language_has_one_else_its_text()
    {
        // No language ships a name picture: one stands here as a drawing of the art library.
        Platform.Art.ArtLibrary.Current.Alias("MultiLanguage/zh/ui/LangName_zh", "UI/Icon/Star");
        var box = OpenLanguageBox("cn");
        foreach (var item in box.Items)
        {
            // The alias above gives a picture to zh alone, so each other item must fall back to
            // its text. Picture and text exclude each other.
            bool picture = item.langKeyCode == "zh";
            Assert.Equal(picture, item._langNameImg!.GameObject.ActiveSelf);
            Assert.Equal(!picture, item._langNameText!.ActiveSelf);
        }
        Assert.Equal("简体中文", box.Items[2].name!.textStr);
    }

    [Fact]
    public void A_stored_code_outside_the_list_leaves_every_item_tappable_and_the_list_still()
    {
        // The code ar matches no item, so none is selected, none is locked and the list does not
        // scroll.
        var box = OpenLanguageBox("ar");
        Assert.All(box.Items, i => Assert.True(i.Button!.Interactable));
        Assert.Null(box.curSelectedItem);
        Assert.Equal(0, ((RectTransform)box.firstItem!.Transform.Parent!).AnchoredPosition.Y);
    }

    /// <summary>
    /// The rows fix the order of the two limits. A target below zero becomes 0 first, even with a
    /// negative bound (-5 with -80 gives 0); otherwise a target above the bound becomes the bound
    /// (0 with -80 gives -80).
    /// </summary>
    [Theory]
    [InlineData(-30f, 200f, 0f)]
    [InlineData(120f, 200f, 120f)]
    [InlineData(260f, 200f, 200f)]
    [InlineData(-5f, -80f, 0f)]
    [InlineData(0f, -80f, -80f)]
    public void The_scroll_target_stays_inside_the_list(float target, float bound, float expected)
        => Assert.Equal(expected, LanguageSettingBox.ClampTarget(target, bound));

    [Fact]
    public void Tapping_a_language_then_the_back_key_on_the_confirmation_changes_and_reloads_nothing()
    {
        var box = OpenLanguageBox("pt");
        var manager = GameManager.Instance!;
        box.Items[0].OnClick();
        stage.Frames(60);
        var confirm = stage.Popups.OfType<LanguageSettingComfirmBox>().Single();
        Assert.True(confirm.CanEscape());
        stage.Frames(60);
        // The pattern is false both for a destroyed popup and for one that is only switched off,
        // so either way of closing passes.
        Assert.False(confirm.GameObject is { IsDestroyed: false, ActiveSelf: true });
        Assert.Equal("pt", LangConfig.Current.CurLangCode);
        Assert.False(loading!.sendLangChangeEvent, "no reload is under way");
        Assert.True(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void Confirming_a_language_sets_it_closes_both_popups_and_reloads_the_map_once()
    {
        var box = OpenLanguageBox("pt");
        stage.Manager.ShowSettingBox();
        stage.Frames(60);
        var settings = SettingBox.Current!;
        int changes = 0;
        // Kept in a variable so that the same delegate is registered and later removed. The
        // removal comes before the assertions, so a failing one does not leave the handler in the
        // static EventManager.
        Action counted = () => changes++;
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, counted);
        box.Items[0].OnClick();
        stage.Frames(60);
        // Nothing has changed up to here: the confirmation's OnSure sets the code, raises the
        // change event once and closes the language box and the settings popup.
        stage.Popups.OfType<LanguageSettingComfirmBox>().Single().OnSure();
        stage.Frames(90);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, counted);

        Assert.Equal("en", LangConfig.Current.CurLangCode);
        Assert.Equal(1, changes);
        Assert.False(box.GameObject is { IsDestroyed: false, ActiveSelf: true });
        Assert.False(settings.GameObject is { IsDestroyed: false, ActiveSelf: true });
        // This stage has no scenes to load: the one map reload asked for shows as the one refusal.
        Assert.Single(stage.LogLines, l => l.Contains($"The scene '{SceneNames.Of(SceneType.MapScene)}' cannot be loaded"));
        Assert.True(loading!.sendLangChangeEvent, "the loading screen refreshes the texts once it has come in");
    }

    [Fact]
    public void The_settings_popup_switches_sound_and_music_and_changes_the_language_at_once()
    {
        var box = OpenLanguageBox("cn");
        var user = GameManager.Instance!.User!;
        stage.Manager.ShowSettingBox();
        stage.Frames(60);
        var settings = SettingBox.Current!;
        Assert.Equal(LangConfig.LangNames.Keys, settings.languageDropDown!.Options.Select(o => o.Text));
        // The stored code cn corresponds to the first entry of the dropdown.
        Assert.Equal(0, settings.languageDropDown.Value);

        settings.musicToggle!.IsOn = false;
        settings.soundToggle!.IsOn = false;
        Assert.False(user.MusicEnabled);
        Assert.False(user.SoundEnabled);

        // The dropdown follows the order of LangNames, where index 2 is en, while the language box
        // follows ActiveLang, where en is item 0. An index from one list must not be used in the
        // other.
        settings.languageDropDown.Value = 2;
        Assert.Equal("en", LangConfig.Current.CurLangCode);
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.False(loading!.sendLangChangeEvent, "no reload is under way");
        _ = box;
    }

    [Fact]
    public void The_settings_popup_follows_a_new_name_and_closes_from_the_overlay()
    {
        GameManager.Instance!.User = new UserModel(true);
        stage.Manager.ShowSettingBox();
        stage.Frames(60);
        var settings = SettingBox.Current!;
        // The name is changed on the user model, not on the popup, so the open popup has to pick
        // up the change by itself.
        GameManager.Instance.User!.SetObjectName("C1", "Rosa", false);
        Assert.Equal("Rosa", settings.nickName!.Value);
        settings.BoxOverlayClick();
        stage.Frames(60);
        Assert.Null(SettingBox.Current);
    }
}
