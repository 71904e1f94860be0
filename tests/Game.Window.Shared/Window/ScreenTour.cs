using System.Collections;
using Game.Tests.Gallery;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The screen tour: a picture of each screen a player's road passes, the front screen of each checked as the gallery
/// checks the screens it opens (<see cref="GalleryRun.Check"/>), with what stands below it as the program drew it,
/// and the order of what the road meets judged against what came before it (<see cref="RoadOrder"/>).
/// A pass goes by the screen's name in the catalogue at the size "tour", so an intended line of the screen excuses
/// its finding on the road as in the gallery, and a line of "NAME tour" only on the road.
/// </summary>
internal sealed class ScreenTour
{
    public const string Folder = "screen-tour";
    /// <summary>The language and "size" of the road's pictures, as the records and the intended lines name them.</summary>
    public const string Key = "en tour";
    const string Size = "tour";

    readonly GalleryRun run = new("Tour", Directory);
    readonly RoadOrder order = new();
    int mark;

    public static string Directory => Path.Combine(Engine.Tests.Window.WindowCapture.Folder, Folder);

    public IReadOnlyList<GalleryRecord> Records => run.Records;

    /// <summary>Starts hearing the log: every error logged along the road counts against the screen pictured next.</summary>
    public void Listen(Runtime runtime) => run.Listen(runtime);

    /// <summary>
    /// Waits until no window or popup is on its way in and every screen on the display has come to rest, pictures
    /// the display under <paramref name="name"/> and checks the screen in front. A screen that still moves after five
    /// seconds is pictured as it stands, and that is a finding; a front screen that goes by itself meanwhile is not pictured.
    /// </summary>
    public IEnumerator Look(PointerRoad road, string name) => Look(road, name, false);

    /// <summary>The same, the picture named "<paramref name="where"/>-SCREEN" after the screen in front.</summary>
    public IEnumerator LookAt(PointerRoad road, string where) => Look(road, where, true);

    IEnumerator Look(PointerRoad road, string name, bool named)
    {
        ScreenMotion motion;
        int rounds = 0;
        do
        {
            for (int waited = 0; waited < 300 && Arriving; waited++) yield return null;
            motion = new ScreenMotion(ScreenView.Of(Shown().Select(s => s.Screen).ToArray()).Parts);
            yield return GalleryRun.Rest(motion);
        }
        // The game opens windows by itself while the display settles (the map's offers once it stands idle): one that
        // began arriving meanwhile is waited for and settled too, not pictured half-way in.
        while (Arriving && ++rounds < ArrivalRounds);
        var front = Front(Shown());
        if (front is { } gone && gone.View.Gone()) yield break;
        yield return road.Shot(Folder, named ? $"{name}-{front?.Entry.Name ?? "nothing"}" : name);
        var picture = road.LastShot!;
        var entry = front?.Entry ?? Unknown;
        var record = run.Passed(entry, name);
        record.Pictures[Key] = Path.GetFileName(picture);
        var faults = record.Faults(Key);
        faults.AddRange(motion.Moving().Select(m => $"pictured before it settled: {m} still moves"));
        if (front is not { View: var view })
            faults.Add($"no screen of the catalogue stands on the display (windows: {string.Join(", ", FairyUIManager.currOpingWindow.Where(w => w.IsShowing).Select(Described).DefaultIfEmpty("none"))})");
        else
        {
            faults.AddRange(GalleryRun.Check(view, entry with { Place = Place }, ScreenTourLanguage, picture, record, Key));
            faults.AddRange(order.Check(entry, front.Value.Screen, named, view.Scan(), new System.Drawing.SizeF(Runtime.Current.Screen.Width, Runtime.Current.Screen.Height)));
        }
        run.TakeLog(mark, faults);
        mark = run.LogMark;
    }

    /// <summary>How many times a look waits again for a window that began arriving while the display settled.</summary>
    const int ArrivalRounds = 3;

    /// <summary>A window by its class, and whether its opening still plays (a window the gallery's checks wait for).</summary>
    static string Described(FairyWindonBase window) => window is { tanru.Playing: true } ? $"{window.GetType().Name} with its opening still playing" : window.GetType().Name;

    /// <summary>A window or popup on its way in: its opening transition plays, or the window manager or the popup queue still holds it.</summary>
    static bool Arriving => FairyUIManager.currOpingWindow.Any(w => w is FairyWindonBase { IsShowing: true, tanru.Playing: true })
        || FairyUIManager.Instance is { WaitOpenWindow: not null }
        || GameObject.FindObjectsOfType<PopupPanel>().Any(p => p.GameObject.ActiveInHierarchy && p.IsShowingOrHiding());

    /// <summary>The road's pictures are English: a new player's game starts in it.</summary>
    const string ScreenTourLanguage = "en";

    static GalleryPlace Place => GameManager.Instance switch
    {
        { isLevelScene: true } => GalleryPlace.Level,
        { isMapScene: true } => GalleryPlace.Map,
        _ => GalleryPlace.Title,
    };

    static readonly ScreenEntry Unknown = new("(none)", typeof(object), ScreenKind.Box, default, "", () => { });

    /// <summary>Every screen of the catalogue that stands on the display, each once (an entry of several screens by its first).</summary>
    static List<(ScreenEntry Entry, object Screen, ScreenView View)> Shown()
    {
        var shown = new List<(ScreenEntry Entry, object Screen, ScreenView View)>();
        foreach (var entry in ScreenCatalogue.All)
        {
            if (GalleryRun.Find(entry) is not { } screen) continue;
            if (!shown.Any(s => ReferenceEquals(First(s.Screen), First(screen)))) shown.Add((entry, screen, ScreenView.Of(screen)));
        }
        return shown;
    }

    static object First(object screen) => screen is object[] several ? several[0] : screen;

    /// <summary>
    /// The screen in front: the one a press at the display's middle reaches; else (a banner, a tip beside the middle)
    /// the one drawn last of those that come and go, over the ones that stay (the map's HUD, the level's); among one
    /// sorting order the later top-level toolkit object.
    /// </summary>
    static (ScreenEntry Entry, object Screen, ScreenView View)? Front(List<(ScreenEntry Entry, object Screen, ScreenView View)> shown)
    {
        var screen = Runtime.Current.Screen;
        var reach = PressProbe.At(new System.Numerics.Vector2(screen.Width / 2f, screen.Height / 2f));
        var reached = shown.Where(s => reach.Toolkit is { } toolkit && s.View.Parts.Owns(toolkit) || reach.EngineHit is { } hit && s.View.Parts.Owns(hit)).ToList();
        var front = reached.Count > 0 ? reached[^1]
            : shown.OrderBy(s => s.Entry.Closes).ThenBy(s => ScreenBelow.OrderOf(s.View.Parts)).ThenBy(s => TopLevelIndex(s.View.Parts)).LastOrDefault();
        return front == default ? null : front;
    }

    /// <summary>Where the screen's last top-level toolkit object stands among the display's, -1 for a screen of the engine UI.</summary>
    static int TopLevelIndex(ScreenParts parts)
    {
        var children = GRoot.Inst.Children;
        return parts.Toolkit.Where(t => t != GRoot.Inst.ModalLayer).Select(t =>
        {
            var top = t;
            while (top.Parent is { } parent && parent != GRoot.Inst) top = parent;
            for (int i = 0; i < children.Count; i++)
                if (children[i] == top) return i;
            return -1;
        }).DefaultIfEmpty(-1).Max();
    }

    /// <summary>
    /// The road's findings less those the intended table excuses, each with its picture; and the lines of the road
    /// itself ("NAME tour") that no finding of a screen it passed matches.
    /// </summary>
    public List<string> Failures() => run.Failures(screen => screen.EndsWith(" " + Size, StringComparison.Ordinal));

    /// <summary>Writes every finding of the road, excused or not, one a line: the screen, the picture and the finding.</summary>
    public void WriteFindings(string path)
        => File.WriteAllLines(path, Records.SelectMany(r => r.FaultsByKey.SelectMany(k => k.Value.Select(f =>
            $"{r.Name}\t{r.Pictures.GetValueOrDefault(k.Key)}\t{f}{(GalleryExceptions.Excuses(r.Name, k.Key, f, out var reason) ? $"\t(intended: {reason})" : "")}"))));
}
