/*
 * Checks one head of the strip, wired up by hand from bare widgets, against the shipped head
 * collection. The constructor builds the icon and loads the collection through the window kit's
 * runtime; the tests then call Display and OnClick and read back the name, material and marker.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Home;

namespace Game.Tests.Home.Book;

/// <summary>A head of the map's character strip and the shipped head collection.</summary>
public sealed class CharacterInfoHeadIconTests : IDisposable
{
    /// <summary>
    /// Created by its initialiser, before the constructor body runs, because the table and the
    /// template loaded there need its runtime.
    /// </summary>
    readonly WindowKit kit = new();
    readonly CharacterInfoHeadIcon icon;
    readonly CharacterHeadIconCollection heads;

    public CharacterInfoHeadIconTests()
    {
        CharacterInfoConfig.Current.Init();
        var go = new GameObject("head");
        icon = go.AddComponent<CharacterInfoHeadIcon>();
        icon.head = new GameObject("image").AddComponent<Image>();
        icon.name = new GameObject("name").AddComponent<Text>();
        icon.notiIcon = new GameObject("noti");
        heads = EngineObject.Instantiate(kit.Runtime.Templates.Load(CharacterHeadIconCollection.TEMPLATE)!).GetComponent<CharacterHeadIconCollection>()!;
    }

    public void Dispose() => kit.Dispose();

    static Sprite Picture(string name) => Sprite.Create(new Texture2D(4, 4), 100f, name);

    /// <summary>
    /// Only the sprite's name differs between the cases: the last two already picture a hidden
    /// head, so the silhouette material must not be laid over them.
    /// </summary>
    [Theory]
    [InlineData("HeadIcon_C3", true)]
    [InlineData("HeadIcon_C3_Hide", false)]
    [InlineData("HeadIcon_Unkown", false)]
    public void A_hidden_head_is_a_silhouette_named_with_question_marks_unless_its_picture_is_one_already(string sprite, bool silhouette)
    {
        icon.Display("C3", false, true, Picture(sprite), heads.silhouetteMat);
        Assert.Equal("???", icon.name!.Value);
        Assert.Equal(silhouette, icon.head!.Material == heads.silhouetteMat && heads.silhouetteMat != null);
        // A hidden head keeps no id although C3 was passed in, so the tap below has no character
        // to open.
        Assert.Equal("", icon.characterId);
        icon.OnClick();
        Assert.Equal("", icon.characterId);
    }

    [Fact]
    public void A_met_head_shows_its_marker_and_a_tap_clears_the_news()
    {
        var user = QDRuna.Data.UserModel.Create(true, null, QDRuna.Data.UserDataDeserializeType.Local);
        // OnClick takes no user, so the one whose book is checked must be the game's current user
        // before the tap.
        QDRuna.App.GameManager.Instance!.User = user;
        var book = user.GetDataModel<CharacterInfoUserModel>()!;
        book.UnlockCharactors(["C2"]);
        icon.Display("C2", true, false, heads.GetHeadIcon(CharacterInfoConfig.Current.characterInfos["C2"].screenIndex, false), heads.silhouetteMat);
        Assert.Null(icon.head!.Material);
        Assert.True(icon.notiIcon!.ActiveSelf);
        icon.OnClick();
        Assert.False(book.GetCharacterById("C2")!.NewInfoToCheck);
        Assert.False(icon.notiIcon.ActiveSelf);
    }

    [Fact]
    public void The_collection_holds_a_head_per_row_and_answers_the_default_head_past_them()
    {
        Assert.Equal(CharacterInfoConfig.Current.characterList.Count, heads.headIcons.Length);
        Assert.NotNull(heads.silhouetteMat);
        // Valid indexes run from 0 to Length - 1; Length itself and -1 fall back to the default
        // head instead of throwing.
        Assert.Same(heads.headDefaultIcon, heads.GetHeadIcon(heads.headIcons.Length, true));
        Assert.Same(heads.headDefaultIcon, heads.GetHeadIcon(-1, true));
        Assert.Same(heads.headIcons[0], heads.GetHeadIcon(0, true));
    }
}
