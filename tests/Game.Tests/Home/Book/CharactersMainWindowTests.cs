/*
 * Drives the character book window through its own click handlers and checks page turns,
 * selection, fun facts and gift rewards. Each test gets a new user whose character model decides
 * what is unlocked, and it must unlock characters before opening the window when the first view
 * depends on them. Opening and animated steps are followed by a settle, so that assertions read
 * the finished state. The last test needs no window and checks only the placing of the close
 * button.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Book;

/// <summary>The character book window over the shipped book tables: pages 0 to 3 hold C1 C2, C4 C9, C3 C5 and C6 C7.</summary>
public sealed class CharactersMainWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user;
    readonly CharacterInfoUserModel book;

    public CharactersMainWindowTests()
    {
        TaskConfig.Current.Init(false);
        CharacterInfoConfig.Current.Init();
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        book = user.GetDataModel<CharacterInfoUserModel>()!;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        // The selected page is static and outlives a window, so it is reset here to keep one
        // test's page out of the next.
        CharactersMainWindow.selectPage = 0;
    }

    public void Dispose() => kit.Dispose();

    CharactersMainWindow Open()
    {
        var window = CharactersMainWindow.ShowWindow()!;
        kit.Settle();
        return window;
    }

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    static CharacterInfoItem Row(string id) => CharacterInfoConfig.Current.characterInfos[id];

    /// <summary>
    /// With four pages, left from 0 wraps to 3 and right from 3 wraps to 0, while right from 1 is a
    /// plain step to 2. Left expects fan2 and right fan1, wrapped or not.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3, "fan2")]
    [InlineData(3, false, 0, "fan1")]
    [InlineData(1, false, 2, "fan1")]
    public void Page_turns_wrap_around_and_play_the_turn_of_their_side(int from, bool left, int to, string animation)
    {
        CharactersMainWindow.selectPage = from;
        var window = Open();
        if (left) window.OnClickToLeftPage();
        else window.OnClickToRightPage();
        kit.Settle();
        Assert.Equal(to, CharactersMainWindow.selectPage);
        Assert.Equal(animation, window.lastTurnAnimation);
        // Collecting every selected button proves that the target is lit and that no other page
        // button stayed lit.
        Assert.Equal([to], window.btnPages.Where(p => p.btnPage!.Selected).Select(p => p.pageIndex));
        // Pages count from 0 but the label counts from 1, so page 3 reads as 4.
        Assert.Equal(Lang(CharactersMainWindow.PageNumKey) + (to + 1), window.pageNumText!.Text);
    }

    [Fact]
    public void Tapping_the_page_shown_turns_nothing()
    {
        var window = Open();
        window.OnClickToSelectPage(0);
        kit.Settle();
        Assert.Null(window.lastTurnAnimation);
    }

    [Fact]
    public void A_page_whose_first_character_is_locked_keeps_the_selection_and_locked_slots_show_question_marks()
    {
        // C2 and C9 are the second characters of pages 0 and 1, which leaves the first slot of
        // both pages locked.
        book.UnlockCharactors(["C2", "C9"]);
        var window = Open();
        Assert.Same(Row("C1"), window.selectCharacterItem);
        Assert.Equal("???", window.characterNameText!.Text);
        Assert.Equal(Lang(CharactersMainWindow.LockedRoleKey), window.characterDesText!.Text);
        Assert.All(window.characterFunsText, line => Assert.False(line!.Visible));

        var c2 = window.characterInfoHeadLabels[1];
        c2.OnClickToSelect();
        Assert.Same(Row("C2"), window.selectCharacterItem);
        var locked = window.characterInfoHeadLabels[0];
        Assert.Equal("???", locked.characterNameText!.Text);
        Assert.True(locked.lockedHeadGLoader!.Visible);
        // Tapping a locked slot must leave the earlier selection, C2, in place.
        locked.OnClickToSelect();
        Assert.Same(Row("C2"), window.selectCharacterItem);

        // Page 1 starts with the locked C4, so C2 stays selected although it belongs to page 0.
        window.SetSelect(1);
        Assert.Same(Row("C2"), window.selectCharacterItem);
        Assert.Equal(Lang(Row("C2").name), window.characterNameText.Text);
        // Once C3 is unlocked, the same call finds an open first character and moves the selection
        // to it.
        book.UnlockCharactors(["C3"]);
        window.SetSelect(1);
        Assert.Same(Row("C3"), window.selectCharacterItem);
    }

    [Fact]
    public void The_book_shows_the_first_two_facts_of_the_table_learned_or_not()
    {
        // C2 has three facts in the table, so the two lines shown below prove that the list is
        // cut.
        Assert.Equal(3, CharacterInfoConfig.Current.funId["C2"].Count);
        book.UnlockCharactors(["C2"]);
        var window = Open();
        window.OnClickToSelectCharacter(Row("C2"));
        var facts = CharacterInfoConfig.Current.funId["C2"].Take(2).Select(id => Lang(CharacterInfoConfig.Current.funfacts[id].text));
        Assert.Equal(facts, window.characterFunsText.Select(t => t!.Text));
        Assert.All(window.characterFunsText, line => Assert.True(line!.Visible));
    }

    [Fact]
    public void A_collected_reward_is_paid_once_clears_the_red_dot_and_reports_the_role_mark_when_the_gift_window_closes()
    {
        book.UnlockCharactors(["C1", "C2"]);
        // C1's reward is marked as taken, so the red dot on page 0 can come only from C2.
        book.GetCharacterById("C1")!.GetUnlockReward = true;
        var window = Open();
        Assert.True(window.btnPages[0].HasRedDot);
        Assert.False(window.btnPages[1].HasRedDot);
        var marks = new List<int>();
        void Mark(int type) => marks.Add(type);
        EventManager.RegisterEvent<int>(MainWindow.RED_POINT, Mark);
        int coins = user.Cash;

        var slot = window.characterInfoHeadLabels[1];
        Assert.True(slot.btnGift!.Visible);
        slot.OnClickToGift();
        // The second tap comes before any frame has run, and the total must still rise by 200 only
        // once.
        slot.OnClickToGift();
        kit.Settle();
        Assert.Equal(coins + 200, user.Cash);
        Assert.False(window.IsShowing);
        // The gift box says whose gift it is.
        var name = Lang(CharacterInfoConfig.Current.characterList.First(c => c.characterId == "C2").name);
        Assert.Equal((RewardSourceTexts.Character, name), (GiftWindow2.Instance!.textDesKey, GiftWindow2.Instance.textDesSource));
        Assert.Contains(name, GiftWindow2.Instance.Description);
        // The book is hidden while the gift window is up. Closing that window brings the book back
        // and lets the role mark be reported.
        GiftWindow2.Instance!.MyCloseEventHandler();
        kit.Settle();
        EventManager.UnregisterEvent<int>(MainWindow.RED_POINT, Mark);

        // One entry in the list means that the mark was raised exactly once over both taps and the
        // close.
        Assert.Equal([(int)MainWindow.redPointType.Role], marks);
        Assert.True(window.IsShowing);
        Assert.False(window.btnPages[0].HasRedDot);
        Assert.False(window.characterInfoHeadLabels[1].btnGift!.Visible);
        Assert.False(window.CheckRedPoint());
    }

    /// <summary>
    /// The offsets are half the excess over 1920 by 1080: 2560 gives 640 / 2 = 320 and 1440 gives
    /// 360 / 2 = 180.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(2560, 1440, 320, 180)]
    [InlineData(2400, 1080, 240, 0)]
    public void The_close_button_moves_by_half_the_extra_screen(float width, float height, float dx, float dy)
    {
        var button = new Platform.UI.GObject();
        // The button starts away from its base position, so the result must come from the base
        // passed in: 1816 - 320 = 1496 for the second case.
        button.SetXY(1, 2);
        CharactersMainWindow.PlaceCloseButton(button, new System.Numerics.Vector2(1816, 40), width, height);
        Assert.Equal(1816 - dx, button.X, 3);
        Assert.Equal(40 - dy, button.Y, 3);
    }
}
