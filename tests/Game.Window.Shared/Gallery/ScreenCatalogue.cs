/*
 * Gathers the screen entries of all the areas into one list, built once when the class is first
 * used, and answers which entries belong to an area and where each is opened. The partial methods
 * supply entries without an area; In stamps it on them, and PlaceOf later derives the starting
 * place from it unless the entry names its own. The Popup and Window helpers build entries from a
 * screen's type and keep the opening action for later. Screens and operations that deliberately
 * have no entry are listed in NotScreens with a reason.
 */
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// Every screen a player can meet, by area: how the gallery opens it and the road a player takes to it in the release
/// profile. Checked against the game's registries (<see cref="ScreenRegistries"/>), so a new screen cannot be missed.
/// </summary>
internal static partial class ScreenCatalogue
{
    /// <summary>
    /// The order here is the order of All and of each area's entries. An area may take several
    /// lists, as Home does with HomeScreens and LetterScreens. A new list of entries has to be
    /// spread in here, under an area, or it never reaches the gallery.
    /// </summary>
    static IEnumerable<ScreenEntry> Areas() =>
    [
        .. In(GalleryArea.Launch, LaunchScreens()), .. In(GalleryArea.Title, TitleScreens()),
        .. In(GalleryArea.Home, HomeScreens()), .. In(GalleryArea.Home, LetterScreens()),
        .. In(GalleryArea.Shop, ShopScreens()), .. In(GalleryArea.Shop, PhoneScreens()),
        .. In(GalleryArea.Rewards, RewardScreens()), .. In(GalleryArea.LevelStart, LevelStartScreens()),
        .. In(GalleryArea.Level, LevelScreens()), .. In(GalleryArea.Level, LostLevelScreens()), .. In(GalleryArea.LevelCases, LevelCaseScreens()),
        .. In(GalleryArea.Events, EventScreens()), .. In(GalleryArea.Games, GameScreens()), .. In(GalleryArea.Passes, PassScreens()),
        .. In(GalleryArea.EventMaps, EventMapScreens()), .. In(GalleryArea.EventMaps, DecorSkinScreens()),
        .. In(GalleryArea.Social, SocialScreens()), .. In(GalleryArea.Development, DevelopmentScreens()),
    ];

    /// <summary>
    /// The helpers leave the area at its default, so this is where an entry gets its real one. The
    /// with expression makes a copy and keeps everything else, including a Place already set.
    /// </summary>
    static IEnumerable<ScreenEntry> In(GalleryArea area, IEnumerable<ScreenEntry> entries) => entries.Select(e => e with { Area = area });

    /// <summary>
    /// Filled during the class's static initialization, so building an entry must not touch the
    /// running game; calls that need it belong inside the opening action.
    /// </summary>
    public static IReadOnlyList<ScreenEntry> All { get; } = Areas().ToList();

    /// <summary>
    /// Filters All anew on each call and keeps its order; an area without entries gives an empty
    /// list.
    /// </summary>
    public static IReadOnlyList<ScreenEntry> Of(GalleryArea area) => All.Where(e => e.Area == area).ToList();

    /// <summary>Where an entry's area's run starts: the title, the level, or the map.</summary>
    public static GalleryPlace StartOf(GalleryArea area) => area switch
    {
        GalleryArea.Launch => GalleryPlace.Launch,
        GalleryArea.Title => GalleryPlace.Title,
        GalleryArea.Level => GalleryPlace.Level,
        GalleryArea.LevelCases => GalleryPlace.StartedLevel,
        _ => GalleryPlace.Map,
    };

    /// <summary>
    /// The entry's own Place wins over its area's. The system boxes, for example, are in the Title
    /// area, which starts at the title, but carry Map and so are opened over the map.
    /// </summary>
    public static GalleryPlace PlaceOf(ScreenEntry entry) => entry.Place ?? StartOf(entry.Area);

    /// <summary>
    /// Classes of the screen bases that are no screen of their own, and show operations that open nothing of their
    /// own, each with its reason.
    /// </summary>
    public static readonly Dictionary<string, string> NotScreens = new()
    {
        [nameof(PopupPanelManager.ShowBox)] = "the queue's one entry, under every show operation",
        [nameof(QDRuna.Home.MapUIMaps)] = "no layout carries these map buttons and nothing opens them: the world map box switches the maps",
        [nameof(ClosablePopup)] = "the base of the plain closable popups: no template carries it itself",
        [nameof(EvaluationBox)] = "its show operation opens the toolkit's rating window (CommentWindow); nothing queues this popup",
        [nameof(GameQuitComfirmBox)] = "its show operation opens the toolkit's quit window (ExitGameWindow); nothing queues this popup",
        [nameof(QDRuna.Level.PropClaimBox)] = "its show operation opens the toolkit's booster claim (UnlockBombWindow); nothing queues this popup",
        [nameof(ResourcesDownloadBox)] = "its show operation opens the toolkit's download window (DownloadWindow); nothing queues this popup",
        [nameof(PopupPanelManager)] = "the popup queue itself: it takes the back key for the popup it shows",
        [nameof(QDRuna.Level.SettingsBar)] = "a bar of the development profile's second level HUD (--engine-level-hud), part of the level's screen",
        [nameof(QDRuna.Home.Closeup)] = "only a cutscene's close-up step shows it, and no cutscene of the content has one",
        [nameof(QDRuna.Home.BlackBar)] = "no template or code makes one",
        [nameof(QDRuna.Home.BlackScreen)] = "no template or code makes one",
        [nameof(QDRuna.Home.MapBubbles.Casino)] = "no template or code makes one",
        [nameof(ErrorBox)] = "the development profile's box of an error the log caught: the gallery fails every screen that logs an error, so none of its runs has one to show",
        [nameof(QDRuna.App.GameBaseInit)] = "the start-up component: it draws only the development frame-rate counter",
        [nameof(Tarrow.TarrowFPS)] = "the frame-rate counter of the development profile, a label over whatever screen stands",
        [nameof(Tarrow.TarrowCameraFade)] = "a fade of the whole screen to a colour, over whatever screen stands",
        [nameof(QDRuna.Sdk.UTestPayConfirm)] = "the editor stubs' purchase confirmation: the shipped program pays through the simulated phone's purchase dialog",
        [nameof(Platform.Phone.Games.AchievementListView)] = "the games service's achievement list: nothing of the game asks the service to show it",
    };

    /// <summary>
    /// Read anew at each use, because the entries are made before they are opened and the queue is
    /// looked up only when an action runs. The queue must exist by then; the null-forgiving mark
    /// checks nothing.
    /// </summary>
    static PopupPanelManager Popups => PopupPanelManager.Current!;

    /// <summary>
    /// The type's name becomes the entry's name, so a second entry for the same popup needs another
    /// through with, as "Alert_OK_ItemAward" does for Alert. An empty operation is stored as null,
    /// meaning no show operation of its own opens the popup, as with HelpBox.
    /// </summary>
    static ScreenEntry Popup<T>(string road, string operation, Action open) where T : PopupPanel
        => new(typeof(T).Name, typeof(T), ScreenKind.Popup, default, road, open) { ShowOperation = operation.Length > 0 ? operation : null };

    /// <summary>
    /// Sets no show operation; a window that the popup queue's operation opens adds it through
    /// with, as ExitGameWindow does. The overload that takes a window name ends here too, with an
    /// action that calls the window manager.
    /// </summary>
    static ScreenEntry Window<T>(string road, Action open) where T : FairyWindonBase
        => new(typeof(T).Name, typeof(T), ScreenKind.Window, default, road, open);

    /// <summary>A window opened by the window manager under its name, with the usual transitions.</summary>
    static ScreenEntry Window<T>(string road, WindowName name, PackageName package = PackageName.UI) where T : FairyWindonBase, new()
        => Window<T>(road, () => FairyUIManager.Instance!.ShowWindow<T>(name, package, new FairyWindowInfo("tanru", "tanchu", null, null, false)));
}
