/*
 * Checks the mission window's character page: the list of entries, the info panel beside it, the
 * gift and the film. The constructor loads the task, area, character and language tables, installs
 * a new user, and gives the runtime a fixed screen size and scripted input. Most tests unlock
 * characters, open the window, then either click list entries or refresh the panel directly. The
 * film test also needs a cutscene manager in the scene and sends a real pointer tap through the
 * input.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.Input;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Home.Book;

/// <summary>The mission window's character page over the shipped book, task and language tables.</summary>
public sealed class MissionCharacterPageTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user;
    readonly CharacterInfoUserModel book;
    readonly ScriptedInput input = new();

    public MissionCharacterPageTests()
    {
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        CharacterInfoConfig.Current.Init();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        book = user.GetDataModel<CharacterInfoUserModel>()!;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        kit.Runtime.Screen.SetSize(1920, 1080);
        kit.Runtime.Input.Source = input;
    }

    void TapAt(float x, float y)
    {
        // Callers give y from the opposite screen edge to the one the pointer uses, so it is
        // flipped: on a height of 1080, y 100 becomes 980.
        input.PointerPosition = new System.Numerics.Vector2(x, kit.Runtime.Screen.Height - y);
        input.PrimaryButton = true;
        // Press and release each get a frame of their own, since a button set and cleared between
        // two steps would never be seen as down.
        kit.Runtime.Step(1 / 60f);
        input.PrimaryButton = false;
        kit.Runtime.Step(1 / 60f);
    }

    public void Dispose() => kit.Dispose();

    MissionWindow Open()
    {
        var window = MissionWindow.Open()!;
        kit.Settle();
        return window;
    }

    /// <summary>
    /// Single also fails the test when a character has no entry or more than one.
    /// </summary>
    MissionNPCOne Entry(MissionWindow window, string id) => window.npcList.Single(e => e._item!.characterId == id);

    [Fact]
    public void The_list_greys_locked_characters_and_marks_waiting_gifts_and_the_panel_pays_the_gift_once()
    {
        book.UnlockCharactors(["C2", "C4"]);
        // C4 is unlocked with its reward taken, C2 is unlocked with it waiting and C3 is locked,
        // which covers the three states compared below.
        book.GetCharacterById("C4")!.GetUnlockReward = true;
        var window = Open();
        Assert.Equal(CharacterInfoConfig.Current.characterList.Select(c => c.characterId), window.npcList.Select(e => e._item!.characterId));
        // The first index is 1 for an unlocked character and the second is 1 while a gift waits,
        // so C2 gives (1, 1), C4 (1, 0) and C3 (0, 0).
        Assert.Equal((1, 1), (Entry(window, "C2").c1!.SelectedIndex, Entry(window, "C2").c2!.SelectedIndex));
        Assert.Equal((1, 0), (Entry(window, "C4").c1!.SelectedIndex, Entry(window, "C4").c2!.SelectedIndex));
        Assert.Equal((0, 0), (Entry(window, "C3").c1!.SelectedIndex, Entry(window, "C3").c2!.SelectedIndex));

        Entry(window, "C3").OnClick();
        kit.Settle();
        // A click on a locked entry must not reach the panel, which still holds no character.
        Assert.Null(window.missionCharactInfo!._item);

        Entry(window, "C2").OnClick();
        kit.Settle();
        var panel = window.missionCharactInfo!;
        Assert.True(window.missionArr!.charactorInfoLabel!.Visible);
        Assert.True(panel.gift!.Visible);
        Assert.Equal(LangConfig.Current.GetLangByKey(MissionCharactInfo.FirstFunFact("C2")!.text), panel.textMain2!.Text);
        long coins = user.Cash;
        panel.OnClickGift();
        // The repeated click runs before any frame, so the single payment of 200 cannot depend on
        // the button having been hidden by then.
        panel.OnClickGift();
        kit.Settle();
        Assert.Equal(coins + 200, user.Cash);
        Assert.True(book.GetCharacterById("C2")!.GetUnlockReward);
        Assert.False(panel.gift.Visible);
    }

    [Fact]
    public void Renamed_characters_keep_their_names_in_the_list_but_only_the_main_character_in_the_panel()
    {
        book.UnlockCharactors(["C1", "C4", "C9", "C2"]);
        // Names are stored before the window opens, because the entries are read straight after
        // opening with no further refresh.
        foreach (var id in MissionNPCOne.RenamedIds) user.SetObjectName(id, "My" + id, false);
        var window = Open();
        Assert.Equal(["MyC1", "MyC4", "MyC9"], MissionNPCOne.RenamedIds.Select(id => Entry(window, id).textName!.Text));
        Assert.Equal(LangConfig.Current.GetLangByKey(CharacterInfoConfig.Current.characterInfos["C2"].name), Entry(window, "C2").textName!.Text);

        var panel = window.missionCharactInfo!;
        panel.Refresh(CharacterInfoConfig.Current.characterInfos["C1"]);
        Assert.Equal("MyC1", panel.picName!.Text);
        // C4 has a stored name too, yet the panel shows its table name, while C1 above shows the
        // player's.
        panel.Refresh(CharacterInfoConfig.Current.characterInfos["C4"]);
        Assert.Equal(LangConfig.Current.GetLangByKey(CharacterInfoConfig.Current.characterInfos["C4"].name), panel.picName.Text);
    }

    [Fact]
    public void A_character_without_a_film_hides_the_camera_button()
    {
        book.UnlockCharactors(["C9"]);
        var window = Open();
        var panel = window.missionCharactInfo!;
        panel.Refresh(CharacterInfoConfig.Current.characterInfos["C9"]);
        Assert.True(panel.btnCamera!.Visible);
        // This row keeps the unlocked id C9 but has an empty film path, so the button's
        // disappearance is not caused by a lock.
        var noFilm = new CharacterInfoItem(new QDJSONObject("""{"CharacterId": "C9", "Name": "n", "CGPath": "", "UnlockRewards": []}"""), 3);
        panel.Refresh(noFilm);
        Assert.False(panel.btnCamera.Visible);
    }

    [Fact]
    public void A_tap_during_the_film_skips_it_and_the_window_comes_back()
    {
        // The manager must exist before the film is started, as the test looks the film up through
        // its Current property.
        new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        book.UnlockCharactors(["C1"]);
        var window = Open();
        window.missionCharactInfo!.Refresh(CharacterInfoConfig.Current.characterInfos["C1"]);
        window.missionCharactInfo.OnClickCG();
        kit.Settle();
        Assert.False(window.IsShowing);
        var film = CutsceneManager.Current!.Get(CutsceneStartType.Block);
        Assert.NotNull(film);

        // This is the middle of the 1920 by 1080 screen, so the tap is aimed at no particular
        // button.
        TapAt(960, 540);
        kit.Settle();
        // The film has to be gone from its slot as well as the window being back, so a window
        // shown over a running film would fail.
        Assert.Null(CutsceneManager.Current.Get(CutsceneStartType.Block));
        Assert.True(MissionWindow.instance!.IsShowing);
    }
}
