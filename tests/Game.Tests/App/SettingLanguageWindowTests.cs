/*
 * Opens the language window through the window manager and checks its four buttons against
 * LangConfig. Open sets the current language first, shows the window and lets the kit settle, so
 * the check mark can be compared with a known start. A tap is fired on a button directly, and its
 * results are read from LangConfig, the change event and the windows then shown.
 */
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The toolkit language window on the shipped layouts: a tap changes the language at once and leads back to the settings window.</summary>
public sealed class SettingLanguageWindowTests : IDisposable
{
    readonly WindowKit kit = new();

    public SettingLanguageWindowTests()
    {
        // The kit, a field initializer, is already up at this point, so GameManager.Instance
        // exists. The user and the UI package have to be in place before a window opens.
        GameManager.Instance!.User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
    }

    public void Dispose() => kit.Dispose();

    SettingLanguageWindow Open(string current)
    {
        LangConfig.Current.CurLangCode = current;
        SettingLanguageWindow.Open();
        kit.Settle();
        return (SettingLanguageWindow)kit.Manager.CheckWindowIsShow(WindowName.SettingLanguageWindow)!;
    }

    [Theory]
    [InlineData("pt", 3)]
    [InlineData("cn", 0)]
    public void The_current_language_carries_the_check_mark(string current, int marked)
    {
        var window = Open(current);
        Assert.Equal(window.allLanguage, window.languageBtnList.Select(b => b.Title));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == marked), window.languageBtnList.Select(b => b.Selected));
    }

    /// <summary>
    /// The window opens in Portuguese. Tapping button 2 switches to English with one event; tapping
    /// button 3, the current language, raises none but still closes the window and returns to the
    /// settings.
    /// </summary>
    [Theory]
    [InlineData(2, "en", 1)]
    [InlineData(3, "pt", 0)]
    public void A_tap_changes_the_language_live_closes_the_window_and_reopens_the_settings(int tapped, string code, int changes)
    {
        var window = Open("pt");
        int heard = 0;
        // Kept in a variable so that the same delegate can be unregistered afterwards.
        Action count = () => heard++;
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, count);
        window.languageBtnList[tapped].FireClick(false, clickCall: true);
        // The mark moves with the tap itself, before the window has settled and closed.
        Assert.True(window.languageBtnList[tapped].Selected);
        kit.Settle();
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, count);

        Assert.Equal(code, LangConfig.Current.CurLangCode);
        Assert.Equal(changes, heard);
        Assert.Null(kit.Manager.CheckWindowIsShow(WindowName.SettingLanguageWindow));
        Assert.NotNull(kit.Manager.CheckWindowIsShow(WindowName.NewSettingsWindow));
    }

    [Fact]
    public void A_code_without_a_display_name_marks_nothing()
    {
        // The code is accepted as the current language but matches none of the four buttons, so no
        // button may be marked in its place.
        var window = Open("ar");
        Assert.All(window.languageBtnList, b => Assert.False(b.Selected));
    }
}
