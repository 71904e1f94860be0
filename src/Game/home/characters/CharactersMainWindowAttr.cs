/*
 * Gives CharactersMainWindow.OnInit the names by which it finds its children, as plain defaults
 * that it uses when the attribute manager supplies no instance. List order carries meaning,
 * because positions become slot or page indices.
 */
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The child paths of the character book window, from its content pane; a slot's paths are from the slot.</summary>
public sealed class CharactersMainWindowAttr : FGUIAttribute
{
    public sealed class CharacterLabelAttr
    {
        /// <summary>
        /// Left empty here; pageCharacterLabels fills it for each slot.
        /// </summary>
        public string characterGComPath = "";
        public string btnCharacterPath = "btnCharacter";
        public string unlockLabelPath = "unlock";
        public string characterNamePath = "characterName";
        public string unlockHeadPic = "unlock/head";
        public string lockedHeadPic = "lockedHead";
        public string selectFlagPath = "selectFlag";
        public string btnGiftPath = "btnGift";
    }

    public string bgImgPath = "bgImg";
    public string pageNumTextPath = "frame/pageNum";
    /// <summary>
    /// Yields frame/slot1 to frame/slot4; the number of entries sets how many characters a page can
    /// show.
    /// </summary>
    public List<CharacterLabelAttr> pageCharacterLabels =
        [.. Enumerable.Range(1, 4).Select(i => new CharacterLabelAttr { characterGComPath = "frame/slot" + i })];
    public string characterShowGLoaderPath = "frame/characterPhoto";
    public string characterNameTextPath = "frame/characterName";
    public string characterDesTextPath = "frame/characterDes";
    public List<string> characterFunsTextPath = ["frame/funFact1", "frame/funFact2"];
    public List<string> characterBGPath = ["frame/bg0", "frame/bg1", "frame/bg2", "frame/bg3"];
    public string btnLeftPagePath = "frame/btnLeft";
    public string btnRightPagePath = "frame/btnRight";
    /// <summary>
    /// Position is the page index, so frame/btnP1 opens page 0.
    /// </summary>
    public List<string> btnPagePaths = ["frame/btnP1", "frame/btnP2", "frame/btnP3", "frame/btnP4"];

    public CharactersMainWindowAttr()
    {
        // Unlike the other paths, these two are resolved from the frame panel.
        windowInPath = "show";
        windowOutPath = "out";
    }
}
