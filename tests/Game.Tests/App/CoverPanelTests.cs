/*
 * Shows the cover panel in a window kit and checks its buttons, its settings row, the music switch
 * and its captions. The constructor installs the player and loads the package before a test calls
 * Show, and time passes only when a test runs frames. Language tests set the language first, then
 * change it and read the captions again.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.App;

public sealed class CoverPanelTests : IDisposable
{
    /// <summary>
    /// The constructor body uses GameManager.Instance and the package manager, so the kit has to be
    /// created first; field initialisers run before that body.
    /// </summary>
    readonly WindowKit kit = new();
    readonly UserModel user = new(true);

    public CoverPanelTests()
    {
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Load);
    }

    public void Dispose() => kit.Dispose();

    CoverPanel Show()
    {
        kit.Manager.ShowPanel(PanelName.CoverPanel, PackageName.Load);
        return CoverPanel.instance!;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_buttons_fade_in_after_the_title_and_only_a_guest_sees_the_sign_in(bool account, bool signInShown)
    {
        // The login state is set before the panel is shown. With false the player is a guest and
        // the sign-in button must appear.
        ServerController.Instance!.SetLoginAccount(account);
        var panel = Show();
        Assert.False(panel.StartButton!.Visible);
        Assert.False(panel.SignInButton!.Visible);

        // The checks fall at frames 100, 140 and 160: still hidden, visible, then fully opaque. A
        // change to the timing of the fade has to keep within these marks.
        kit.Runtime.RunFrames(100);
        Assert.False(panel.StartButton.Visible);
        kit.Runtime.RunFrames(40);
        Assert.True(panel.StartButton.Visible);
        Assert.True(panel.SettingsButton!.Visible);
        Assert.Equal(signInShown, panel.SignInButton.Visible);
        kit.Runtime.RunFrames(20);
        Assert.Equal(1f, panel.StartButton.Alpha);
    }

    [Fact]
    public void The_settings_row_takes_no_clicks_while_it_opens_and_lines_up_beside_the_settings_button()
    {
        var panel = Show();
        panel.SettingsButton!.OnClick.Call();
        // No frame has run since the click, so the row must become visible and both buttons locked
        // within the click itself.
        Assert.True(panel.MusicButton!.Visible);
        Assert.False(panel.MusicButton.Touchable);
        Assert.False(panel.SettingsButton.Touchable);

        kit.Runtime.RunFrames(10);
        // The settings button is the anchor: sound sits 100 to its right and music 200. Touch
        // returns once the row is in place, here within ten frames.
        float x = panel.SettingsButton.X;
        Assert.Equal(x + 100, panel.SoundButton!.X);
        Assert.Equal(x + 200, panel.MusicButton.X);
        Assert.True(panel.MusicButton.Touchable);
        Assert.True(panel.SettingsButton.Touchable);
    }

    [Fact]
    public void The_music_switch_turns_music_off_on_the_first_click_from_the_default_state()
    {
        var panel = Show();
        Assert.False(user.musicBeClick);
        panel.MusicButton!.OnClick.Call();
        // The flag turns true while music turns off, so it must not be read as "music is on".
        Assert.True(user.musicBeClick);
        Assert.False(user.MusicEnabled);
        panel.MusicButton.OnClick.Call();
        Assert.True(user.MusicEnabled);
    }

    [Theory]
    [InlineData("btnBack", "ui.exit")]
    [InlineData("btnSettings", "cover.settings")]
    [InlineData("btnSettings1", "ui.close")]
    [InlineData("btnMusic", "ui.music")]
    [InlineData("btnSound", "ui.sound")]
    [InlineData("btnInfo", "ui.Help_title")]
    [InlineData("btnLoad", "ui.singIn")]
    [InlineData("btnStart/n7", "ui.StartGame")]
    public void Each_caption_reads_the_chosen_language_and_follows_a_change(string child, string key)
    {
        var lang = LangConfig.Current;
        lang.CurLangCode = "pt";
        var panel = Show();
        // Looks the child up again at each call, so it reads the current text. "btnStart/n7" is a
        // path to a child inside the start button; a child of another kind gives an empty string
        // and fails the comparison.
        string Caption() => panel.GetChildByPath(child) switch
        {
            Platform.UI.GButton button => button.Title,
            Platform.UI.GTextField text => text.Text,
            _ => "",
        };
        string portuguese = lang.GetLangByKey(key);
        Assert.Equal(portuguese, Caption());

        lang.CurLangCode = "en";
        Assert.Equal(lang.GetLangByKey(key), Caption());
        // Guards against a key whose text is the same in both languages, which would let a caption
        // that never changed pass.
        Assert.NotEqual(portuguese, Caption());
    }

    [Fact]
    public void The_titles_tagline_reads_the_chosen_language_and_follows_a_change_of_it()
    {
        var lang = LangConfig.Current;
        lang.CurLangCode = "pt";
        var line = new Platform.GameObject("Subtitle").AddComponent<Platform.Rendering.TextRenderer>();
        line.GameObject.AddComponent<TitleCaption>().langKey = TitleScene.TaglineKey;
        // The component gets one frame to write its first text. After the later language change no
        // frame runs, so the text has to follow at once.
        kit.Runtime.RunFrames(1);
        Assert.Equal(lang.GetLangByKey(TitleScene.TaglineKey), line.Text);
        Assert.NotEqual("", line.Text);

        lang.CurLangCode = "en";
        Assert.Equal("Match pieces. Earn stars. Restore the house.", line.Text);
    }
}
