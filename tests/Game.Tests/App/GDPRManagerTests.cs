/*
 * Covers the consent state in GDPRManager and the dialogs built on it. Consent status, user type
 * and terms version are kept in the preferences; LoadData turns them into static state, from which
 * Approved follows. Since that state is static, the tests that depend on it load it from their own
 * fresh runtime first.
 */
using Game.Tests.Framework;
using QDRuna;
using QDRuna.App;

namespace Game.Tests.App;

public sealed class GDPRManagerTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Writes the stored values as raw numbers, so invalid ones can be tried too; a null terms
    /// version leaves its key unset.
    /// </summary>
    void Store(int status, int userType, int? termVersion)
    {
        var prefs = fw.Runtime.Preferences;
        prefs.SetInt(GDPRManager.ConsentStatusKey, status);
        prefs.SetInt(GDPRManager.UserTypeKey, userType);
        if (termVersion is { } version) prefs.SetInt(GDPRManager.TermVersionKey, version);
    }

    /// <summary>
    /// A stored agreement counts only with a known user type and a terms version: without either it
    /// loads as Unknown. User type 2 is approved without any consent, and the numbers 7 and 9,
    /// which match nothing, load as Unknown and unapproved.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, GDPRConsentStatus.Unknown, false)]
    [InlineData(1, 1, null, GDPRConsentStatus.Unknown, false)]
    [InlineData(1, 1, 1, GDPRConsentStatus.Agree, true)]
    [InlineData(0, 2, 1, GDPRConsentStatus.Unknown, true)]
    [InlineData(0, 1, 1, GDPRConsentStatus.Unknown, false)]
    [InlineData(7, 9, 1, GDPRConsentStatus.Unknown, false)]
    public void Stored_values_load_with_outdated_or_typeless_consent_asked_again(int status, int userType, int? termVersion, GDPRConsentStatus loaded, bool approved)
    {
        Store(status, userType, termVersion);
        GDPRManager.LoadData();
        Assert.Equal(loaded, GDPRManager.consentStatus);
        Assert.Equal(approved, GDPRManager.Approved);
    }

    [Fact]
    public void The_user_type_is_taken_once_and_agreeing_fires_the_change_and_stores_the_terms_version()
    {
        GDPRManager.LoadData();
        int changes = 0;
        void Count() => changes++;
        EventManager.RegisterEvent(GDPRManager.EVENT_USERTYPE_CHANGE, Count);

        GDPRManager.OnReceiveUserType(GDPRUserType.ShowConsent);
        // The second type is ignored: the first one stays, and the change counter remains at 1.
        GDPRManager.OnReceiveUserType(GDPRUserType.DontShowConsent);
        Assert.Equal(GDPRUserType.ShowConsent, GDPRManager.userType);
        Assert.Equal(1, changes);
        Assert.False(GDPRManager.Approved);

        var manager = GDPRDialogs.Build();
        Assert.True(manager.needToShowConsentDialog);
        // Agreeing raises the same event once more, which makes the count 2, and lifts the launch
        // block.
        manager.OnAgreeConsent();
        Assert.Equal(2, changes);
        Assert.True(GDPRManager.Approved);
        Assert.False(manager.blockLaunch);
        Assert.Equal(GDPRManager.TERM_VERSION, fw.Runtime.Preferences.GetInt(GDPRManager.TermVersionKey));
        EventManager.UnregisterEvent(GDPRManager.EVENT_USERTYPE_CHANGE, Count);
    }

    [Fact]
    public void The_back_key_closes_an_open_text_view_and_leaves_the_consent_dialog_open()
    {
        var manager = GDPRDialogs.Build();
        manager.consentUI!.OpenView();
        manager.consentUI.OnButtonPrivacyClcik();
        // Gives the opening time to finish before the key is pressed.
        fw.Runtime.RunFrames(60);
        Assert.False(manager.privacyUI!.IsShowing);

        var input = (Platform.Input.ScriptedInput)fw.Runtime.Input.Source;
        // Held for a single frame and then released, so the game sees one press, which may close
        // only the topmost view.
        input.SetKey(Platform.Input.Key.Escape, true);
        fw.Runtime.RunFrames(1);
        input.SetKey(Platform.Input.Key.Escape, false);
        fw.Runtime.RunFrames(60);
        Assert.False(manager.privacyUI.GameObject.ActiveSelf);
        Assert.True(manager.consentUI.GameObject.ActiveSelf);
    }
}
