/*
 * Checks the two ends of the save choice: a confirmation box whose OK button follows the typed
 * word, and the static UserSyncChooseBox, which caches a server save and judges whether it can be
 * synced. Both tests share the one runtime field; xUnit builds a new instance of the class for
 * each case and disposes it afterwards, so no case sees the runtime of another.
 */
using Game.Tests.Framework;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.UI.Popups;

/// <summary>The typed confirmation of the save choice and the switch that hides the choice in release channels.</summary>
public sealed class SaveChoicePopupTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    [Theory]
    [InlineData("ok", "OK", true)]
    [InlineData("Ok", "OK", true)]
    [InlineData("o", "O", false)]
    [InlineData("okay", "OKAY", false)]
    public void Typing_turns_upper_case_and_enables_ok_only_for_the_key(string typed, string shown, bool enabled)
    {
        var box = fw.Runtime.Templates.Instantiate("Popup/UserSyncConfirmBox")!.GetComponent<UserSyncConfirmBox>()!;
        Assert.False(box.okButton!.Interactable);

        box.input!.Value = typed;

        Assert.Equal((shown, enabled), (box.input.Value, box.okButton.Interactable));
    }

    [Fact]
    public void With_the_release_switch_on_no_choice_is_offered_and_the_cached_copy_stays()
    {
        var init = fw.EnableLog();
        init.hideSaveDataByServer = true;
        UserSyncChooseBox.UpdateCacheServerJS(QDJSON.Deserialize("""{"levelStatus":{"level":12},"cash":900,"starInfo":{"base":7}}"""));

        Assert.False(UserSyncChooseBox.CanShowUserSyncChooseBox(_ => { }));
        Assert.NotNull(UserSyncChooseBox.CacheServerJS);
        // The cached copy holds level 12, cash 900 and star base 7. The same three numbers answer
        // false, and raising just the level to 13 answers true.
        Assert.False(UserSyncChooseBox.CheckCanSync(12, 900, 7));
        Assert.True(UserSyncChooseBox.CheckCanSync(13, 900, 7));
    }
}
