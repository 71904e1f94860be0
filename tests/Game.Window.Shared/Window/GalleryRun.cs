using System.Collections;
using System.Drawing;
using Game.Tests.Gallery;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// One run of the screen gallery in the shipped program: for each entry of an area, in each language, it opens the
/// screen by its own show operation, waits until the show has ended, shoots it, checks what it draws and where a
/// press lands, closes it (by its close in English, by the back key in Portuguese) and checks that it left nothing
/// behind and logged no error. What it found goes to the gallery's index page.
/// </summary>
internal sealed class GalleryRun
{
    public const string Folder = "gallery";
    /// <summary>The shipped languages the gallery shows: English and the one with the longest words.</summary>
    public static readonly string[] Languages = ["en", "pt"];

    readonly string area;
    readonly string folder;
    readonly List<GalleryRecord> records = [];
    readonly List<(LogLevel Level, string Message)> lines = [];
    int thread;

    /// <summary>A run of the area whose pictures lie in <paramref name="folder"/> (the gallery's own by default).</summary>
    public GalleryRun(string area, string? folder = null) => (this.area, this.folder) = (area, folder ?? Directory);

    public IReadOnlyList<GalleryRecord> Records => records;

    static GameManager Game => GameManager.Instance!;

    public static string Directory => Path.Combine(Engine.Tests.Window.WindowCapture.Folder, Folder);

    /// <summary>Starts hearing the log on the window thread (the program's own; the loopback servers log on others).</summary>
    public void Listen(Runtime runtime)
    {
        thread = Environment.CurrentManagedThreadId;
        Log.AddSink((level, message) =>
        {
            if (Environment.CurrentManagedThreadId != thread) return;
            lock (lines) lines.Add((level, message));
        });
    }

    /// <summary>The map with nothing over it (its HUD may still slide back in).</summary>
    public static bool MapQuiet => Game.isMapScene && MainWindow.Instance != null && NothingOpen && NewLoadingPanel.Instance is not { IsOpen: true }
        && TutorialManager.Current?.Tutorial == null;

    /// <summary>No toolkit window open or waiting, no popup on the screen or in the queue.</summary>
    public static bool NothingOpen => FairyUIManager.currOpingWindow.Count == 0 && FairyUIManager.Instance is { WaitOpenWindow: null }
        && !PopupPanelManager.HasPopupOnScreen();

    /// <summary>
    /// From the title to the quiet map: the player is given its level and the map's first tutorials, the map's own
    /// notices are held back (the gallery opens every screen itself), and Start is pressed.
    /// </summary>
    public static IEnumerator ToTheMap(PointerRoad road, int level, Action? seed = null)
    {
        yield return road.Until("the title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1500);
        var user = Game.User!;
        user.LevelStatus = new QDRuna.Data.LevelStatus(user, level, QDRuna.Data.LevelGroupType.Main);
        for (int tutorial = 1; tutorial <= 2; tutorial++) user.AddCompletedTutorialId(tutorial);
        seed?.Invoke();
        HoldMapNotices();
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the quiet map", () => MapQuiet && MainWindow.Instance is { uIIsShow: true } hud && hud.GetUIIsStop(), 2400);
    }

    /// <summary>The map opens none of its greetings (events, offers, the calendar) while the gallery runs.</summary>
    public static void HoldMapNotices() => Game.SetLockShowNoticeBoxTimeLength(1e9);

    /// <summary>
    /// Opens and checks every entry, place by place in the order of the catalogue (entries that open elsewhere than
    /// where the run starts are taken there first), in each language: each opening in a later language starts from
    /// the save and the moment its first language's opening started from (<see cref="SavedMoment"/>), so the
    /// languages picture one player at one moment. Where the language's switch is cheap (the title, a level) each
    /// entry is opened in every language back to back; on a map, whose switch reloads it, every entry of the place is
    /// opened in one language and then in the next, each language on the map reloaded from the save the place began with.
    /// </summary>
    public IEnumerator Entries(PointerRoad road, IReadOnlyList<ScreenEntry> entries, GalleryPlace first, IReadOnlyDictionary<GalleryPlace, GalleryStop> places)
    {
        foreach (var group in entries.GroupBy(e => e.Place ?? first))
        {
            var stop = places[group.Key];
            if (group.Key != first) yield return stop.Go(road);
            var list = group.ToList();
            bool map = Game.isMapScene;
            var openings = map
                ? Languages.SelectMany(language => list.Select((_, index) => (Index: index, Language: language)))
                : list.SelectMany((_, index) => Languages.Select(language => (Index: index, Language: language)));
            var place = SavedMoment.Take();
            var moments = new SavedMoment?[list.Count];
            foreach (var (index, language) in openings)
            {
                if (map && index == 0)
                {
                    place.Restore();
                    yield return Reload(road, language);
                }
                else yield return SwitchLanguage(road, language);
                // A screen that took the player elsewhere (a lost level back to the map) is followed by the road back,
                // which a later language takes from the entry's own save (into the level it was opened in), once what
                // the screen led to has settled. A level the screen won counts its win only as the road back leaves
                // it, so the road is taken again from the save when that changed the place.
                for (int waited = 0; !stop.Quiet() && waited < 300; waited++) yield return null;
                for (int back = 0; back < 2 && !stop.Quiet(); back++)
                {
                    moments[index]?.Restore();
                    yield return stop.Go(road);
                }
                // Every language reads the moment back just before its opening, so the screens below see the same notices.
                moments[index] ??= SavedMoment.Take();
                moments[index]!.Restore();
                yield return One(road, list[index], language, stop.Quiet);
                // The records so far, so that a run cut short still leaves its findings.
                GalleryIndex.Write(Directory, area, records);
            }
        }
    }

    /// <summary>
    /// Shows the game in the language as a player switches it: on a map the language choice reloads the map behind the
    /// loading screen, so every text is read anew (an event's map comes back as that map, with its own buttons instead
    /// of the home window's); on the title and in a level the texts follow at once.
    /// </summary>
    static IEnumerator SwitchLanguage(PointerRoad road, string language)
    {
        var config = QDRuna.UI.LangConfig.Current;
        if (config.CurLangCode == language) yield break;
        config.CurLangCode = language;
        if (Game.isMapScene) yield return ReloadMap(road, language, switched: true);
        yield return road.Frames(10);
    }

    /// <summary>The map loaded afresh in the language, as the language's switch reloads it (whether or not the language changes).</summary>
    static IEnumerator Reload(PointerRoad road, string language)
    {
        var config = QDRuna.UI.LangConfig.Current;
        bool switched = config.CurLangCode != language;
        config.CurLangCode = language;
        yield return ReloadMap(road, language, switched);
        yield return road.Frames(10);
    }

    static IEnumerator ReloadMap(PointerRoad road, string language, bool switched)
    {
        var status = KelEnvController.Current?.Status;
        bool eventMap = status is KelEnvStatus.HalloweenMap or KelEnvStatus.BeachPartyMap or KelEnvStatus.TimeLimitedDecorMap;
        bool Back() => Game.isMapScene && NewLoadingPanel.Instance is not { IsOpen: true } && (eventMap
            ? KelEnvController.Current?.Status == status : MainWindow.Instance is { uIIsShow: true } hud && hud.GetUIIsStop());
        Func<bool> quiet = eventMap ? () => NothingOpen && TutorialManager.Current?.Tutorial == null : () => MapQuiet;
        if (switched && LoadingTips.Instance is { } loading) loading.sendLangChangeEvent = true;
        Game.GotoMapScene(TrackChangeMapActionType.FreshScene);
        yield return road.Until("the map's reload begins", () => NewLoadingPanel.Instance is { IsOpen: true } || !Game.isMapScene, 600);
        yield return road.Until($"the map again in \"{language}\"", Back, 2400);
        HoldMapNotices();
        // What the reloaded map opens by itself (an event's first window, a tutorial) is put away.
        for (int attempt = 0; attempt < 3 && !quiet(); attempt++)
        {
            for (int waited = 0; waited < 120 && !quiet(); waited++) yield return null;
            if (!quiet()) yield return Clear(road, []);
        }
        yield return road.Until($"the map in \"{language}\" with nothing open", quiet, 600);
    }

    GalleryRecord RecordOf(ScreenEntry entry)
    {
        var record = records.Find(r => r.Name == entry.Name);
        if (record == null) records.Add(record = new GalleryRecord(entry.Name, entry.Road, entry.Kind.ToString(), area));
        return record;
    }

    /// <summary>One screen in one language: open, shoot, check, close, check what is left.</summary>
    public IEnumerator One(PointerRoad road, ScreenEntry entry, string language, Func<bool> home, string? size = null)
    {
        var record = RecordOf(entry);
        string key = size == null ? language : $"{language} {size}";
        var faults = record.Faults(key);
        yield return Settle(road, home, faults, "the screen below was not quiet before it opened");
        var before = Snapshot();
        int mark = LogMark;
        ScreenView? view = null;
        try
        {
            entry.Prepare?.Invoke();
            entry.Open();
        }
        catch (Exception e)
        {
            faults.Add($"opening throws {e.GetType().Name}: {e.Message}");
        }
        int waited = 0;
        bool quit = QuitBoxShows;
        while (view == null && waited++ < 300)
        {
            yield return null;
            if (!quit && QuitBoxShows && entry.Screen != typeof(ExitGameWindow))
            {
                quit = true;
                faults.Add($"the quit question opened {waited} frames after the screen was asked for");
            }
            if (Find(entry) is { } shown) view = ScreenView.Of(shown);
        }
        if (view == null)
        {
            faults.Add("did not open within 300 frames");
            entry.Restore?.Invoke();
            yield return Clear(road, before);
            TakeLog(mark, faults);
            yield break;
        }
        var motion = new ScreenMotion(view.Parts);
        yield return Rest(motion);
        yield return Frames(motion, entry.Settle);
        if (QuitBoxShows && entry.Screen != typeof(ExitGameWindow)) faults.Add("the quit question opened over it");
        string picture = $"{area}/{Safe(entry.Name)}.{key.Replace(' ', '-')}.png";
        yield return road.Capture(Path.Combine(Directory, picture), half: true);
        record.Pictures[key] = picture;
        faults.AddRange(motion.Moving().Select(m => $"pictured before it settled: {m} still moves"));
        faults.AddRange(Check(view, entry, language, Path.Combine(Directory, picture), record, key));
        if (size == null && entry.Closes) yield return Close(road, entry, view, escape: language != Languages[0] && entry.BackKey, faults, record);
        else if (entry.Dismiss != null)
        {
            entry.Dismiss();
            yield return road.Frames(30);
        }
        else if (entry.Closes) yield return Clear(road, before);
        entry.Restore?.Invoke();
        yield return Follow(road, home, record);
        if (entry.Leaves)
        {
            TakeLog(mark, faults);
            yield break;
        }
        yield return Settle(road, home, faults, "the screen below did not come back after it closed");
        // A tip the close leads to (a video skipped before its end brings no reward) goes by itself.
        for (int tipFrames = 0; tipFrames < 300 && PassingTip; tipFrames++) yield return null;
        var leftovers = Snapshot().Except(before).ToList();
        foreach (var left in leftovers) faults.Add($"left on the screen after closing: {Describe(left)}");
        if (leftovers.Count > 0) yield return Clear(road, before);
        TakeLog(mark, faults);
    }

    static string Safe(string name) => string.Concat(name.Select(c => char.IsLetterOrDigit(c) ? c : '-'));

    internal static object? Find(ScreenEntry entry)
    {
        if (entry.Find != null) return entry.Find();
        return entry.Kind switch
        {
            ScreenKind.Popup => GameObject.FindObjectsOfType<PopupPanel>().LastOrDefault(p => p.GetType() == entry.Screen && p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding()
                && (entry.Template == null || p.AnimInfo?.url == entry.Template)),
            ScreenKind.Window or ScreenKind.Layer => GRoot.Inst.Children.OfType<Platform.UI.Window>().LastOrDefault(w => w.GetType() == entry.Screen && w.IsShowing
                && w is not FairyWindonBase { tanru.Playing: true }),
            ScreenKind.Panel => GameObject.FindObjectsOfType<FairyUIBase>().LastOrDefault(p => p.GetType() == entry.Screen && p.GameObject.ActiveInHierarchy),
            ScreenKind.Box => GameObject.FindObjectsOfType<Behaviour>().LastOrDefault(b => b.GetType() == entry.Screen && ScreenView.IsShown(b)),
            _ => GameObject.FindObjectsOfType<MapUIBase>().LastOrDefault(o => o.GetType() == entry.Screen && o.IsActive()),
        };
    }

    static readonly Dictionary<string, ScreenLanguage> languages = [];

    /// <summary>The language's tables as the text checks ask them, read once.</summary>
    static ScreenLanguage LanguageOf(string code)
    {
        if (languages.TryGetValue(code, out var known)) return known;
        var config = QDRuna.UI.LangConfig.Current;
        var keys = config.LangKeys ?? [];
        // The names of the characters, the generated players and the languages are names, whichever language shows them.
        string[] named = ["visit.generate.name.", "Introduce.Name.", "autoNameE_", "character.fullName.", LanguageNameKey];
        var names = keys.Where(k => named.Any(prefix => k.Key.StartsWith(prefix, StringComparison.Ordinal))).Select(k => k.Value?.i ?? -1).ToHashSet();
        return languages[code] = ScreenLanguage.Of(code, keys.Keys, Rows(code), Rows("en"), names, PlayerWritings.Of(Runtime.Current.Paths.StreamingAssetsPath));
    }

    const string LanguageNameKey = "ui.langName_";

    static List<string?> Rows(string language) => (QDRuna.UI.LangConfig.Current.LoadLangJson("langConf_" + language)?.list ?? []).Select(t => t?.s).ToList();

    /// <summary>The shipped languages, each by the name the tables give it in its own script.</summary>
    static IReadOnlyCollection<string> ShippedLanguageNames()
    {
        var keys = QDRuna.UI.LangConfig.Current.LangKeys ?? [];
        var english = Rows("en");
        return QDRuna.UI.LangConfig.ActiveLang.Select(code => keys.GetValueOrDefault(LanguageNameKey + code)?.i ?? -1)
            .Where(row => row >= 0 && row < english.Count).Select(row => english[row]).OfType<string>().ToList();
    }

    /// <summary>
    /// Every check of an open screen, as the gallery opens it and as a road passes it: a check added here looks at
    /// both. <paramref name="picture"/> is the screen's picture, beside which the list of what the checks saw is written.
    /// </summary>
    internal static List<string> Check(ScreenView view, ScreenEntry entry, string language, string picture, GalleryRecord record, string key)
    {
        var drawn = view.Scan();
        var below = ScreenBelow.Scan(view.Parts);
        var map = MapLayer.Scan(view.Parts);
        DrawnList.Write(Path.ChangeExtension(picture, ".txt"), drawn, [.. below, .. map]);
        var size = new SizeF(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
        var faults = new List<string>();
        faults.AddRange(ScreenChecks.InPicture(drawn, size, view.Gone()));
        faults.AddRange(ScreenChecks.Over(ScreenCatalogue.PlaceOf(entry), entry.OverSuccess, BelowOf(entry)));
        faults.AddRange(ScreenChecks.Texts(drawn, LanguageOf(language)));
        faults.AddRange(ScreenChecks.MissingCounts(drawn));
        faults.AddRange(ScreenChecks.LanguageList(drawn, ShippedLanguageNames()));
        if (entry.Kind is ScreenKind.Window or ScreenKind.Popup) faults.AddRange(ScreenChecks.TitleOnly(drawn, size));
        faults.AddRange(ScreenChecks.BlankButtons(drawn, size));
        faults.AddRange(ScreenChecks.Presses(drawn, view.Parts, PressProbe.At, size, view.Modal ? ScreenChecks.ShadePoint(drawn, size) : null));
        faults.AddRange(ScreenChecks.Placement(drawn, size));
        faults.AddRange(ScreenChecks.Pictures(drawn));
        faults.AddRange(ScreenChecks.StandIns(drawn, size));
        faults.AddRange(ScreenChecks.Overlaps(drawn, size));
        faults.AddRange(ScreenChecks.OverWhatIsBelow(drawn, below, size));
        faults.AddRange(ScreenChecks.TextBounds(drawn, size));
        faults.AddRange(ScreenChecks.Prices(drawn));
        faults.AddRange(SamePrices(record, key, ScreenChecks.PriceFigures(drawn)));
        faults.AddRange(SameFigures(record, key, ScreenChecks.FiguresOf([.. drawn, .. below], size, language, RowsOf(language))));
        faults.AddRange(ScreenChecks.RewardSlots(drawn, ItemIcons, size));
        faults.AddRange(ScreenChecks.LanguageForms(drawn, language));
        faults.AddRange(ScreenChecks.LanguageBelow(below, LanguageOf(language)));
        faults.AddRange(ScreenChecks.InternalValues(drawn, Game.User?.GetMaxLevelCount() ?? int.MaxValue, size));
        if (entry.Kind is ScreenKind.Window or ScreenKind.Popup) faults.AddRange(ScreenChecks.Fill(drawn, size));
        faults.AddRange(ScreenChecks.Cover(drawn, size));
        faults.AddRange(global::Game.Tests.Gallery.ScreenState.Check(entry, drawn, below));
        faults.AddRange(ScreenChecks.InsideFrames(drawn, below, size));
        faults.AddRange(ScreenChecks.Margins(drawn, size));
        faults.AddRange(ScreenChecks.OnTheirTiles(drawn, size));
        faults.AddRange(ScreenChecks.CountForms(drawn));
        faults.AddRange(ScreenChecks.ListNames(drawn, QDRuna.Social.RankManager.OwnName()));
        faults.AddRange(ScreenChecks.SiblingSizes(drawn));
        faults.AddRange(ScreenChecks.SizesAcrossLanguages(record, key, Languages[0], drawn));
        faults.AddRange(ScreenChecks.RowsOffCentre(drawn, size));
        faults.AddRange(ScreenChecks.UpsideDown(drawn));
        faults.AddRange(ScreenChecks.OnPlates(drawn, size));
        faults.AddRange(ScreenChecks.OverOtherItems(drawn, size));
        if (StandsOnTheMap(entry, view)) faults.AddRange(ScreenChecks.AmongMapBubbles(drawn, map, size));
        else if (CoversTheMap(entry, view)) faults.AddRange(ScreenChecks.MapBubblesUnderScreen(drawn, map, size));
        faults.AddRange(ScreenChecks.EmptyWidgets(drawn, size, [QDRuna.Social.RankManager.OwnName(), QDRuna.UI.LangConfig.Current.GetLangByKey("SeasonPurchaseWindow.nickName")]));
        faults.AddRange(ScreenChecks.StruckPrices(drawn));
        if (entry.Kind is ScreenKind.Window or ScreenKind.Popup) faults.AddRange(ScreenChecks.BelowOverFrame(drawn, below, size));
        faults.AddRange(ScreenChecks.BackdropPieces(drawn, size));
        faults.AddRange(ScreenChecks.RewardRows(drawn, ItemIcons, size));
        faults.AddRange(ScreenChecks.ButtonsOutside(drawn, size));
        faults.AddRange(ScreenChecks.LevelNamedTwice(ScreenChecks.LeavesThePlayerBelow(drawn) ? [.. drawn, .. below] : drawn, (Game.User?.CurrMaxLevel ?? 0) + 1));
        if (entry.Screen == typeof(MainWindow)) faults.AddRange(ScreenChecks.MapTexts(MapLabels.Scan(), MapLabels.DrawnFrame(), size));
        // What a player tries to press and how a window is left, what it leaves cut below it, and what its words state.
        faults.AddRange(ScreenChecks.FakeButtons(drawn, size));
        if (entry.Kind is ScreenKind.Window or ScreenKind.Popup)
        {
            faults.AddRange(ScreenChecks.WayOut(drawn, size));
            faults.AddRange(ScreenChecks.CutBelow(below, size));
            faults.AddRange(ScreenChecks.UnnamedFigures(drawn));
            faults.AddRange(ScreenChecks.UnshownThings(drawn, size));
        }
        faults.AddRange(SameStatements(record, language, drawn, size));
        // What the player is asked to press, and what a screen without a shade leaves seen of what its buttons do.
        faults.AddRange(ScreenChecks.PromptsUnderVeil(below, ScreenChecks.VeilOf(view)));
        faults.AddRange(ScreenChecks.SameIcons(view.Modal ? drawn : [.. drawn, .. below], size, ScreenChecks.HandlersOf, ScreenChecks.TurnOf));
        // What the drawn picture shows: the frame the display drew, and the frame drawn again without the screen's glows,
        // its texts or what is below it, each only when a check asks for it.
        var drawnPicture = ScreenPicture.Of(view.Parts);
        faults.AddRange(ScreenChecks.Seams(drawn, drawnPicture.Frame, size));
        faults.AddRange(ScreenChecks.SteppedGlows(drawn, drawnPicture.Frame, drawnPicture.Without, size));
        faults.AddRange(ScreenChecks.MapEffects(drawn, drawnPicture.Frame, drawnPicture.Effects, drawnPicture.WithoutEffects, size));
        faults.AddRange(ScreenChecks.CoverDrawn(drawn, drawnPicture.Frame, drawnPicture.WithoutBelow, drawnPicture.WorldBackdrop, drawnPicture.WithoutClear, size));
        faults.AddRange(ScreenChecks.TextContrast(ScreenChecks.LeavesThePlayerBelow(drawn) ? [.. drawn, .. below] : drawn, drawnPicture.Frame, drawnPicture.WithoutTexts, drawnPicture.WithoutLetters, size));
        if (view.Close != null && !drawn.Any(d => d.Close))
            faults.Add("the close button is not drawn or takes no press");
        return faults;
    }

    /// <summary>What the screens of each run have stated, by run and language: the names and amounts every screen states alike.</summary>
    static readonly Dictionary<(string Run, string Language), List<Statement>> stated = [];

    /// <summary>The screen states its names and amounts as the screens of its run stated them before it, in its language.</summary>
    static IEnumerable<string> SameStatements(GalleryRecord record, string language, IReadOnlyList<Drawn> drawn, SizeF size)
    {
        if (!stated.TryGetValue((record.Area, language), out var earlier)) stated[(record.Area, language)] = earlier = [];
        var these = ScreenChecks.StatementsOf(record.Name, drawn, size);
        var faults = ScreenChecks.Contradictions(earlier, these).ToList();
        earlier.AddRange(these);
        return faults;
    }

    /// <summary>
    /// A screen the map is seen with, bubbles and all: the map's HUD, an overlay of an event map, or a box beside the
    /// house of an event map that lays no shade. A window over the map covers the map's bubbles as it covers the map.
    /// </summary>
    static bool StandsOnTheMap(ScreenEntry entry, ScreenView view)
        => entry.Screen == typeof(MainWindow) || entry.Kind == ScreenKind.Overlay
            || entry.Kind == ScreenKind.Box && !view.Modal && ScreenCatalogue.PlaceOf(entry) is GalleryPlace.DecorMap or GalleryPlace.BeachMap or GalleryPlace.HalloweenMap;

    /// <summary>A screen that covers the map, hiding its bubbles: a window, a popup, or a box that takes the map's presses.</summary>
    static bool CoversTheMap(ScreenEntry entry, ScreenView view)
        => entry.Kind is ScreenKind.Window or ScreenKind.Popup || entry.Kind == ScreenKind.Box && view.Modal;

    /// <summary>The figures of a screen's prices are the same in each language as in the first one pictured at its size.</summary>
    static IEnumerable<string> SamePrices(GalleryRecord record, string key, List<decimal> figures)
    {
        record.Prices[key] = figures;
        string first = key.Contains(' ') ? $"{Languages[0]} {key[(key.IndexOf(' ') + 1)..]}" : Languages[0];
        return first != key && record.Prices.TryGetValue(first, out var known)
            ? ScreenChecks.SamePrices(known, Languages[0], figures, key.Split(' ')[0]) : [];
    }

    /// <summary>A screen draws the same figures, items and pictures in each language as in the first one pictured at its size.</summary>
    static IEnumerable<string> SameFigures(GalleryRecord record, string key, List<DrawnFigure> figures)
    {
        record.Figures[key] = figures;
        return key != Languages[0] && !key.Contains(' ') && record.Figures.TryGetValue(Languages[0], out var known)
            ? ScreenChecks.SameFigures(known, Languages[0], figures, key) : [];
    }

    static readonly Dictionary<string, Func<string, IReadOnlySet<int>?>> rowsOf = [];

    /// <summary>The rows of the language's tables that hold a text as a player reads it, read once.</summary>
    static Func<string, IReadOnlySet<int>?> RowsOf(string code)
    {
        if (rowsOf.TryGetValue(code, out var known)) return known;
        var rows = new Dictionary<string, HashSet<int>>();
        var texts = Rows(code);
        for (int row = 0; row < texts.Count; row++)
            foreach (var shown in texts[row] is { } text ? new[] { text, text.Replace("$", "\n") } : [])
            {
                string plain = ScreenLanguage.Plain(shown);
                if (!rows.TryGetValue(plain, out var found)) rows[plain] = found = [];
                found.Add(row);
            }
        return rowsOf[code] = text => rows.GetValueOrDefault(text);
    }

    /// <summary>The pictures of the item atlas: the icons of items a reward, pack or day row shows.</summary>
    internal static HashSet<string> ItemIcons => itemIcons ??= QDRuna.App.AtlasMap.Load("UIPrefabs/Atals/" + GameManager.ItemIconAtlas)?.Sprites.Select(s => s.Name).ToHashSet() ?? [];

    static HashSet<string>? itemIcons;

    /// <summary>What stands with the screen as it is pictured: the map's HUD, the map's tutorial, the success panel (other than the screen itself).</summary>
    static Below BelowOf(ScreenEntry entry) => new(
        MapHud: entry.Screen != typeof(MainWindow) && MainWindow.Instance is { IsShowing: true, OnStage: true },
        MapTutorial: entry.Screen != typeof(TutorialWindow) && GRoot.Inst.Children.OfType<TutorialWindow>().Any(t => t.IsShowing),
        SuccessPanel: entry.Screen != typeof(QDRuna.Level.SucceedPanel) && GameObject.FindObjectsOfType<QDRuna.Level.SucceedPanel>().Any(p => p.GameObject.ActiveInHierarchy));

    /// <summary>Closes the screen as a player does: its close (or what the entry names), or the back key; a screen the back key leaves open is then closed by its close.</summary>
    IEnumerator Close(PointerRoad road, ScreenEntry entry, ScreenView view, bool escape, List<string> faults, GalleryRecord record)
    {
        view = ScreenView.Of(view.Source);
        var press = entry.CloseBy?.Invoke(view) ?? view.Close;
        if (escape || press == null)
        {
            yield return road.Key(Key.Escape);
            int waited = 0;
            yield return road.Until($"{entry.Name}: the back key closes it or it stays", () => view.Gone() || ++waited >= 90, 200);
            if (QuitBoxShows)
            {
                faults.Add("the back key reaches the screen below and asks to quit the game");
                yield return Clear(road, []);
            }
            if (view.Gone()) yield break;
            record.Notes.Add("the back key leaves it open");
        }
        // A screen may ask for more than one press (a gift box opened by the first tap and closed by the next).
        for (int tap = 0; tap < 3 && press != null && !view.Gone(); tap++)
        {
            yield return press is GObject button ? road.Tap(button) : road.Tap((RectTransform)press);
            int waited = 0;
            yield return road.Until($"{entry.Name}: its close closes it", () => view.Gone() || ++waited >= 150, 200);
            press = entry.CloseBy?.Invoke(view) ?? ScreenView.Of(view.Source).Close;
        }
        if (!view.Gone())
        {
            faults.Add(press == null ? "has no close and the back key does not close it" : "its close does not close it");
            yield return Clear(road, []);
        }
    }

    /// <summary>
    /// Waits until the screen has come to rest (<see cref="ScreenMotion"/>: its opening transitions and tweens ended,
    /// its element effects in), within five seconds, and counts on while it settles.
    /// </summary>
    internal static IEnumerator Rest(ScreenMotion motion)
    {
        for (int frame = 0; frame < 300; frame++)
        {
            motion.Step();
            if (frame > 0 && motion.AtRest) yield break;
            yield return null;
        }
    }

    static IEnumerator Frames(ScreenMotion motion, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            yield return null;
            motion.Step();
        }
    }

    static readonly HashSet<Type> Catalogued = ScreenCatalogue.All.SelectMany(e => e.Covers.Append(e.Screen)).ToHashSet();

    /// <summary>
    /// A screen whose closing opens the next one (a recommendation that leads to the start window, a reward that
    /// leads to its gift box): the next is noted and taken away, so the check of what is left sees only what is not a screen.
    /// </summary>
    static IEnumerator Follow(PointerRoad road, Func<bool> home, GalleryRecord record)
    {
        for (int round = 0; round < 3; round++)
        {
            for (int waited = 0; !home() && waited < 120; waited++) yield return null;
            if (home()) yield break;
            var next = FairyUIManager.currOpingWindow.Where(w => w.IsShowing).Cast<object>()
                .Concat(GameObject.FindObjectsOfType<PopupPanel>().Where(p => p.GameObject.ActiveInHierarchy))
                .Where(s => Catalogued.Contains(s.GetType()) && s is not ExitGameWindow).ToList();
            if (next.Count == 0) yield break;
            foreach (var screen in next) record.Notes.Add($"closing it leads to {screen.GetType().Name}");
            yield return Clear(road, []);
        }
    }

    /// <summary>A tip of the tips manager on the screen: a notice that goes by itself after a few seconds.</summary>
    static bool PassingTip => GRoot.Inst.Children.Any(c => c.IsDisplayed && c.Name == "TipPanel");

    static bool QuitBoxShows => FairyUIManager.currOpingWindow.OfType<ExitGameWindow>().Any(w => w.IsShowing);

    /// <summary>Waits for the screen below to be quiet; when it does not come, notes the fault and takes away what stands over it.</summary>
    static IEnumerator Settle(PointerRoad road, Func<bool> home, List<string> faults, string fault)
    {
        if (QuitBoxShows)
        {
            faults.Add("the quit question opened");
            yield return Clear(road, []);
        }
        for (int waited = 0; !home() && waited < 600; waited++) yield return null;
        if (home()) yield break;
        faults.Add(fault);
        yield return Clear(road, []);
        for (int waited = 0; !home() && waited < 600; waited++) yield return null;
    }

    /// <summary>What stands on the screen: the toolkit's top-level objects shown, and the active objects of the engine UI's layers.</summary>
    static HashSet<object> Snapshot()
    {
        var shown = new HashSet<object>();
        foreach (var child in GRoot.Inst.Children)
            if (ScreenBelow.OnDisplay(child)) shown.Add(child);
        if (!UIManager.IsInstantiated || UIManager.Instance is not { } ui) return shown;
        foreach (var holder in new[] { UIHolderType.Box, UIHolderType.Info })
            if (ui.GetHolderByType(holder) is { } layer)
                for (int i = 0; i < layer.ChildCount; i++)
                    if (layer.GetChild(i).GameObject is { } child && ScreenBelow.OnDisplay(child)) shown.Add(child);
        return shown;
    }

    static string Describe(object left) => left switch
    {
        GObject toolkit => $"{toolkit.GetType().Name} {PressProbe.PathOf(toolkit)}",
        GameObject engine => PressProbe.PathOf(engine),
        _ => left.ToString() ?? "",
    };

    /// <summary>Takes away whatever a failed screen left open, so that the next entry starts on a quiet screen.</summary>
    public static IEnumerator Clear(PointerRoad road, HashSet<object> keep)
    {
        // A tutorial put away counts as seen, so that the next arrival on the map does not start it again.
        if (TutorialManager.Current?.Tutorial is { } running)
        {
            if (running.Id > 0) Game.User?.AddCompletedTutorialId(running.Id);
            running.Stop();
        }
        foreach (var tutorial in GRoot.Inst.Children.OfType<TutorialWindow>().Where(t => t.IsShowing).ToArray()) tutorial.HideImmediately();
        foreach (var window in FairyUIManager.currOpingWindow.ToArray()) window.MyCloseEventHandler();
        foreach (var popup in GameObject.FindObjectsOfType<PopupPanel>().Where(p => p.GameObject.ActiveInHierarchy && !keep.Contains(p.GameObject)))
            popup.HidePopupPanel(new PopupPanelAnimInfo { popupPanelType = popup.GetType(), wayType = (PopupPanelWayType)99 });
        yield return road.Frames(60);
    }

    /// <summary>How many lines the log has written so far: the mark <see cref="TakeLog"/> reads on from.</summary>
    internal int LogMark
    {
        get
        {
            lock (lines) return lines.Count;
        }
    }

    /// <summary>A record of its own for a screen a road passes (each pass of it pictured apart).</summary>
    internal GalleryRecord Passed(ScreenEntry entry, string road)
    {
        var record = new GalleryRecord(entry.Name, road, entry.Kind.ToString(), area);
        records.Add(record);
        return record;
    }

    internal void TakeLog(int mark, List<string> faults)
    {
        List<(LogLevel, string)> since;
        lock (lines) since = lines.Skip(mark).ToList();
        faults.AddRange(ScreenChecks.Log(since));
    }

    /// <summary>
    /// The faults found, each with its screen, language and picture, less those the intended table excuses; and every
    /// line of the table that names no fault, or that matches no finding of a screen this run opened (of those lines
    /// <paramref name="judged"/> takes, by the screen they name).
    /// </summary>
    public List<string> Failures(Func<string, bool>? judged = null)
    {
        var failures = new List<string>();
        // An intended line names a screen at every size it was opened at, or a screen at one other size.
        var openedForIntended = new Dictionary<string, List<string>>();
        foreach (var record in records)
            foreach (var (key, faults) in record.FaultsByKey)
            {
                string screen = GalleryLines.ScreenOf(record.Name, key);
                Findings(openedForIntended, record.Name).AddRange(faults);
                if (screen != record.Name) Findings(openedForIntended, screen).AddRange(faults);
                foreach (var fault in faults)
                    if (!GalleryExceptions.Excuses(record.Name, key, fault, out _))
                        failures.Add($"{record.Name} ({key}): {fault} [{(record.Pictures.TryGetValue(key, out var p) ? Path.Combine(folder, p) : "no picture")}]");
            }
        var intended = GalleryExceptions.Intended.Select(l => (l.Screen, l.Fault)).ToList();
        failures.AddRange(GalleryLines.Empty(nameof(GalleryExceptions), intended));
        failures.AddRange(GalleryLines.Stale(nameof(GalleryExceptions), intended.Where(l => judged?.Invoke(l.Screen) != false), openedForIntended, GalleryExceptions.Matches));
        return failures;
    }

    static List<string> Findings(Dictionary<string, List<string>> opened, string screen)
        => opened.TryGetValue(screen, out var findings) ? findings : opened[screen] = [];
}

/// <summary>A place the gallery's screens open over: the road there from the last place, and when it is quiet.</summary>
internal sealed record GalleryStop(Func<PointerRoad, IEnumerator> Go, Func<bool> Quiet);

/// <summary>The gallery's runs of one area each: the shipped program booted once, every entry of the area opened, shot and checked.</summary>
internal static class Gallery
{
    /// <summary>
    /// Boots the program (with its switches), takes the road to the screen the area's entries open over, then opens
    /// every entry in both languages; writes the pictures and the index page and fails with every fault found.
    /// </summary>
    public static void Run(GalleryArea area, Func<PointerRoad, IEnumerator> toStart, Func<bool> home, params string[] switches)
        => Run(area, toStart, GalleryPlace.Map, new Dictionary<GalleryPlace, GalleryStop> { [GalleryPlace.Map] = new(_ => Nothing(), home) }, switches);

    /// <summary>
    /// The same on a schedule of the area's own, written before the boot: the event screens need their events running
    /// at the player's arrival, which the shipped schedule gives only a few at a time.
    /// </summary>
    public static void Run(GalleryArea area, Action<Runtime> schedule, Func<PointerRoad, IEnumerator> toStart, Func<bool> home)
        => Run(area.ToString(), ScreenCatalogue.Of(area), schedule, null, toStart, GalleryPlace.Map,
            new Dictionary<GalleryPlace, GalleryStop> { [GalleryPlace.Map] = new(_ => Nothing(), home) }, []);

    static IEnumerator Nothing() { yield break; }

    /// <summary>The same over several places on a schedule of the area's own, written before the boot.</summary>
    public static void Run(GalleryArea area, Action<Runtime> schedule, Func<PointerRoad, IEnumerator> toStart, GalleryPlace first,
        IReadOnlyDictionary<GalleryPlace, GalleryStop> places, params string[] switches)
        => Run(area.ToString(), ScreenCatalogue.Of(area), schedule, null, toStart, first, places, switches);

    /// <summary>The same over several places: the run starts at <paramref name="first"/> and goes to each place its entries open at.</summary>
    public static void Run(GalleryArea area, Func<PointerRoad, IEnumerator> toStart, GalleryPlace first, IReadOnlyDictionary<GalleryPlace, GalleryStop> places, params string[] switches)
        => Run(area.ToString(), ScreenCatalogue.Of(area), null, null, toStart, first, places, switches);

    /// <summary>
    /// The area's entries that <paramref name="only"/> takes, in a boot of their own named <paramref name="part"/>:
    /// <paramref name="afterBoot"/> readies the booted program for them (moves its clock into the event they belong to),
    /// <paramref name="beforeBoot"/> its data folder (a setting of the simulated phone, a declaration of the servers).
    /// </summary>
    public static void Run(GalleryArea area, string part, Func<ScreenEntry, bool> only, Action<Runtime> afterBoot, Func<PointerRoad, IEnumerator> toStart,
        GalleryPlace first, IReadOnlyDictionary<GalleryPlace, GalleryStop> places, Action<Runtime>? beforeBoot = null)
        => Run($"{area}-{part}", ScreenCatalogue.Of(area).Where(only).ToList(), beforeBoot, afterBoot, toStart, first, places, []);

    /// <summary>The same for the area's entries that <paramref name="only"/> takes, on the shipped schedule.</summary>
    public static void Run(GalleryArea area, Func<ScreenEntry, bool> only, Func<PointerRoad, IEnumerator> toStart, GalleryPlace first,
        IReadOnlyDictionary<GalleryPlace, GalleryStop> places, params string[] switches)
        => Run(area.ToString(), ScreenCatalogue.Of(area).Where(only).ToList(), null, null, toStart, first, places, switches);

    static void Run(string name, IReadOnlyList<ScreenEntry> entries, Action<Runtime>? schedule, Action<Runtime>? afterBoot, Func<PointerRoad, IEnumerator> toStart,
        GalleryPlace first, IReadOnlyDictionary<GalleryPlace, GalleryStop> places, string[] switches)
    {
        entries = Only(entries);
        var run = new GalleryRun(name);
        Boot(run, name, road => run.Entries(road, entries, first, places), toStart, entries.Count * GalleryRun.Languages.Length, (1280, 720), schedule, afterBoot, switches);
    }

    /// <summary>The entries named by GALLERY_ONLY (names joined by commas), or all: a designer's look at a few screens.</summary>
    static IReadOnlyList<ScreenEntry> Only(IReadOnlyList<ScreenEntry> entries)
        => Environment.GetEnvironmentVariable("GALLERY_ONLY") is { Length: > 0 } names
            ? entries.Where(e => names.Split(',').Contains(e.Name)).ToList() : entries;

    /// <summary>The sample entries that open on the map, in English, in a window of another size, with every event running as the event samples need.</summary>
    public static void RunSizes((int Width, int Height) window, Func<PointerRoad, IEnumerator> toStart, Func<bool> home)
    {
        var entries = ScreenCatalogue.All.Where(e => e.Sample && ScreenCatalogue.PlaceOf(e) == GalleryPlace.Map).ToList();
        string size = $"{window.Width}x{window.Height}";
        var run = new GalleryRun("Size" + size);
        IEnumerator Entries(PointerRoad road)
        {
            foreach (var entry in entries) yield return run.One(road, entry, GalleryRun.Languages[0], home, size);
        }
        Boot(run, "Size" + size, Entries, toStart, entries.Count, window, EventSchedule.AllAtOnce, null, []);
    }

    static void Boot(GalleryRun run, string name, Func<PointerRoad, IEnumerator> entries, Func<PointerRoad, IEnumerator> toStart, int opens, (int Width, int Height) window,
        Action<Runtime>? schedule, Action<Runtime>? afterBoot, string[] switches)
    {
        var pictures = Path.Combine(GalleryRun.Directory, name);
        if (System.IO.Directory.Exists(pictures)) System.IO.Directory.Delete(pictures, recursive: true);
        IEnumerator Road(PointerRoad road)
        {
            yield return toStart(road);
            yield return entries(road);
        }
        try
        {
            ShippedProgram.RunRoad("gallery-" + name, Road, 3000 + opens * 1500, window, runtime =>
            {
                run.Listen(runtime);
                schedule?.Invoke(runtime);
            }, afterBoot, switches);
        }
        finally
        {
            GalleryIndex.Write(GalleryRun.Directory, name, run.Records);
        }
        var failures = run.Failures();
        Assert.True(failures.Count == 0, $"{failures.Count} faults on the screens of {name} (index: {Path.Combine(GalleryRun.Directory, "index.html")}):\n" + string.Join("\n", failures));
    }
}
