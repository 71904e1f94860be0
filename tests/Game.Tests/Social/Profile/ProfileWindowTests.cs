/*
 * Drives the profile, avatar, background and nickname windows and checks what reaches the user
 * model and the upload queue. The constructor makes one model the game's own user, loads the UI
 * package and turns on the editor stubs, through which AnswerNickName decides the account
 * service's reply. A test opens its window with a helper, lets it settle, acts on the controls and
 * then reads the model, the archive manager or the window. Replies to a nickname arrive over later
 * frames, so frames have to run before the result is checked.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.Phone;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Social;
using QDRuna.UI;
using LStarnook.Internal;
using UCommonModule;

namespace Game.Tests.Social.Profile;

/// <summary>The profile, background and avatar screens on the shipped layouts, with the account service answering as told.</summary>
public sealed class ProfileWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public ProfileWindowTests()
    {
        // The windows work on the game's current user, so it must be set before any of them opens.
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        ServiceRoad.UseEditorStubs = true;
    }

    public void Dispose() => kit.Dispose();

    static List<ArchiveType> Queued => ServerArchivesManager.Instance!.uploadArchiveTypes;

    /// <summary>
    /// The last two arguments of the call say where the answer goes, and the stub posts the reply
    /// there. Call this before the name is sent; a later registration replaces the earlier reply.
    /// </summary>
    void AnswerNickName(string reply) => TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_Account", "updateNickname",
        args => PhoneBridge.For(kit.Runtime).Post((string)args[^2]!, (string)args[^1]!, reply));

    /// <summary>
    /// Null means that the name is accepted. "a?" weighs 3, six Chinese characters weigh 12 and
    /// seven weigh 14. "Ann Lee" is within the limits at 7 and is refused for its space.
    /// </summary>
    [Theory]
    [InlineData("", "ui.set_input_name")]
    [InlineData("a", "ui.name_restrictions_min")]
    [InlineData("ab", null)]
    [InlineData("a?", null)]
    [InlineData("小明小明小明", null)]
    [InlineData("小明小明小明小", "ui.name_restrictions_max")]
    [InlineData("Ann Lee", "inputNameBox.ErrorTip1")]
    public void A_nickname_weighs_two_to_twelve_and_holds_no_forbidden_character(string name, string? refusal)
        => Assert.Equal(refusal, ChangeHeadWindow.NickNameRefusal(name));

    /// <summary>
    /// Eight letters or four Chinese characters just fit; nine letters or five Chinese characters,
    /// which weigh 10, do not. Unlike a nickname, an empty pet name gets the same message as one
    /// that is too short.
    /// </summary>
    [Theory]
    [InlineData("", "ui.name_restrictions_min")]
    [InlineData("Whiskers", null)]
    [InlineData("Whiskerss", "ui.name_restrictions_max")]
    [InlineData("小花小花", null)]
    [InlineData("小花小花小", "ui.name_restrictions_max")]
    public void A_pet_name_weighs_two_to_eight(string name, string? refusal) => Assert.Equal(refusal, ChangeHeadWindow.PetNameRefusal(name));

    ChangeHeadWindow OpenProfile()
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.ChangeHeadWindow, PackageName.UI, WindowKit.Info()));
        // The window needs to settle before its controls are used.
        kit.Settle();
        return (ChangeHeadWindow)kit.Manager.CheckWindowIsShow(WindowName.ChangeHeadWindow)!;
    }

    [Fact]
    public void An_avatar_chosen_in_the_profile_window_uploads_at_once_and_in_the_popup_only_changes_the_model()
    {
        var window = OpenProfile();
        Assert.Equal(HeadImageManage.Instance!.GetImageNum(), window.listHead!.NumChildren);
        var fired = 0;
        // Registered before the click, so that the refresh it causes is counted.
        EventManager.RegisterEvent(ChangeHeadArr.REFRESH_HEAD, () => fired++);
        ((Platform.UI.GButton)window.listHead.GetChildAt(12)!).FireClick(false, clickCall: true);
        Assert.Equal((12, 1), (user.avataId, fired));
        Assert.Contains(ArchiveType.AvatarId, Queued);

        // Removes the entry queued by the profile window, which would otherwise be taken for one
        // made by the popup.
        Queued.Clear();
        var box = AvatarPopup(3);
        // The child's position in the list becomes the avatar id, so index 2 stores 2, and the
        // indicator is moved under the chosen child.
        box.OnAvatarSelected(box._avatars!.GetChild(2).GameObject);
        Assert.Equal(2, user.avataId);
        Assert.Same(box._avatars.GetChild(2), box._selectedIndicator!.Parent);
        Assert.DoesNotContain(ArchiveType.AvatarId, Queued);
    }

    /// <summary>The event maps' settings button shows the player's face, as the settings popup it opens heads its card: the avatar the player has, and the one picked next.</summary>
    [Fact]
    public void The_players_face_follows_the_avatar_the_player_picks()
    {
        // Set before the picture component is added, so that the face it shows first is this one.
        user.avataId = 5;
        var face = new GameObject("icon");
        var image = face.AddComponent<Platform.UI.Widgets.Image>();
        face.AddComponent<PlayerHeadPicture>();
        Assert.Same(HeadImageManage.Instance!.GetImageByIndex(5), image.Sprite);
        var box = AvatarPopup(3);
        box.OnAvatarSelected(box._avatars!.GetChild(2).GameObject);
        // Nothing here touches the picture; it changes because the popup's choice reaches it.
        Assert.Same(HeadImageManage.Instance.GetImageByIndex(2), image.Sprite);
    }

    static ChooseAvatarBox AvatarPopup(int avatars)
    {
        var root = new GameObject("RoleHeadBox");
        // The root stays inactive while its children are built, so the box starts up only once the
        // frame, the avatar list and the indicator are in place.
        root.SetActive(false);
        var frame = new GameObject("Frame");
        frame.Transform.SetParent(root.Transform, false);
        var list = new GameObject("_avatars");
        list.Transform.SetParent(frame.Transform, false);
        for (int i = 0; i < avatars; i++) new GameObject("avatar" + i).Transform.SetParent(list.Transform, false);
        new GameObject("_selectedIndicator").Transform.SetParent(frame.Transform, false);
        var box = root.AddComponent<ChooseAvatarBox>();
        root.SetActive(true);
        return box;
    }

    [Fact]
    public void A_nickname_is_stored_into_the_own_model_only_once_the_account_service_accepts_it()
    {
        // A second model, not the player's own, is kept to show that saving a name leaves other
        // models alone.
        var visited = UserModel.Create(false, null, UserDataDeserializeType.Local);
        var visitedName = visited.GetObjectName("C1");
        var window = OpenProfile();
        window.inputName!.Text = "Rosie";
        // Status 0 is a refusal: the name must not be stored, and a null callback is accepted.
        AnswerNickName("""{"status":0}""");
        window.SaveName(null);
        kit.Runtime.RunFrames(2);
        Assert.NotEqual("Rosie", user.GetObjectName("C1"));

        AnswerNickName("""{"status":1}""");
        bool closed = false;
        // With status 1 the name is stored, queued for upload, and the callback runs.
        window.SaveName(() => closed = true);
        kit.Runtime.RunFrames(2);
        Assert.Equal(("Rosie", true), (user.GetObjectName("C1"), closed));
        Assert.Contains(ArchiveType.C1Name, Queued);
        Assert.Equal(visitedName, visited.GetObjectName("C1"));
    }

    ChangeBackWindow OpenBackground(int passedLevel)
    {
        // The status holds the level to play next, one above the last level passed: passing 9
        // means a status of 10 and a CurrMaxLevel of 9.
        user.LevelStatus = new LevelStatus(user, passedLevel + 1, LevelGroupType.Main);
        Assert.Equal(passedLevel, user.CurrMaxLevel);
        Assert.True(ToolkitWindows.TryOpen(WindowName.ChangeBackWindow, PackageName.UI, WindowKit.Info()));
        kit.Settle();
        return ChangeBackWindow.instance!;
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_beach_opens_once_level_ten_is_passed_and_only_an_open_background_applies(int passedLevel, bool applies)
    {
        var window = OpenBackground(passedLevel);
        Assert.Equal(3, window.itemsList.Count);
        // A locked background can still be selected for viewing; only the apply button turns grey.
        window.itemsList[1].FireClick(false, clickCall: true);
        Assert.Equal(!applies, window.btnApply!.Grayed);
        // Calls the handler directly, past the grey button, so the handler itself has to refuse a
        // locked background, leave index 0 in place and keep the window open.
        window.OnClickApplyBtn();
        kit.Settle();
        Assert.Equal(applies ? 1 : 0, user.currBackGroundIndex);
        Assert.Equal(applies, ServerArchivesManager.Instance!.uploadArchiveTypesCache.Contains(ArchiveType.PlayingSelectBG));
        Assert.Equal(!applies, window.IsShowing);
    }

    [Fact]
    public void The_arrows_wrap_around_the_backgrounds()
    {
        var window = OpenBackground(40);
        // With three backgrounds the indices run from 0 to 2, so a step left from 0 lands on 2 and
        // a step right from there returns to 0.
        window.SetSelected(0);
        window.OnClickBtnChangeL();
        Assert.Equal(2, window.CurrSelectIndex);
        window.OnClickBtnChangeR();
        Assert.Equal(0, window.CurrSelectIndex);
    }

    InputNameWindow OpenNameWindow(string typed)
    {
        Assert.True(ToolkitWindows.TryOpen(WindowName.InputNameWindow, PackageName.UI, WindowKit.Info()));
        kit.Settle();
        var window = InputNameWindow.instance!;
        window.input!.Text = typed;
        return window;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_nickname_is_not_stored_and_offline_an_automatic_name_stands_in(bool online)
    {
        var before = user.GetObjectName("C1");
        var window = OpenNameWindow("Rosie");
        // The service refuses in both cases, so the connection alone decides the outcome: online
        // the player is asked to try again, offline an automatic name is stored.
        USDKLinker.Instance.testInternetPC = online;
        AnswerNickName("""{"status":0}""");
        window.OnClickBtnSure();
        kit.Runtime.RunFrames(2);
        Assert.True(window.CloseButton!.Visible);
        if (online)
        {
            Assert.Equal(before, user.GetObjectName("C1"));
            Assert.Equal(LangConfig.Current.GetLangByKey("ui.inputName_tryAgen"), window.title2!.Text);
            return;
        }
        var automatic = user.GetObjectName("C1");
        Assert.NotEqual("", automatic);
        // The stored name is also put into the input field with a tip, so the player sees it
        // before confirming.
        Assert.Equal((automatic, true), (window.input!.Text, window.textTips!.Visible));
        // The first press stored the automatic name and left the window open; this second one
        // closes it.
        window.btnSure!.FireClick(false, clickCall: true);
        kit.Settle();
        Assert.False(window.IsShowing);
    }

    [Theory]
    [InlineData("a", false)]
    [InlineData("Ro#sie", false)]
    [InlineData("Rosie", true)]
    public void The_nickname_window_sends_only_a_name_of_weight_two_to_twelve_without_separators(string typed, bool sent)
    {
        var window = OpenNameWindow(typed);
        // The service would accept any name, so one that is not stored must have been stopped by
        // the window itself: "a" for its weight of 1, "Ro#sie" for its "#".
        AnswerNickName("""{"status":1}""");
        window.OnClickBtnSure();
        kit.Settle();
        Assert.Equal(sent, user.GetObjectName("C1") == typed);
        Assert.Equal(!sent, window.IsShowing);
    }
}
