using System.Collections;
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;

namespace Game.Tests.Window;

/// <summary>
/// A player's hand on a window test: the scripted input as the runtime's input source, and a road of steps run one
/// frame at a time on the fixed step. A step is an enumerator that yields once per frame it waits; a step that
/// yields another enumerator runs it to its end first. Steps press what a player presses: the middle of a toolkit
/// object as the hit test places it, drags at screen points, keys. A wait that runs past its frame bound ends the
/// road with the step's name; the road quits the runtime when it ends, so the window's last frame (its screenshot)
/// is the frame it stopped on.
/// </summary>
internal sealed class PointerRoad : Behaviour
{
    readonly Stack<IEnumerator> running = new();

    public ScriptedInput Input { get; } = new();
    /// <summary>The names of the waits passed, in order.</summary>
    public List<string> Passed { get; } = [];
    /// <summary>Why the road stopped early: the step and its bound; none while running or after a full road.</summary>
    public string? Failure { get; private set; }
    public bool Finished { get; private set; }

    /// <summary>Puts a road on a new object that outlives scene changes.</summary>
    public static PointerRoad Start(Func<PointerRoad, IEnumerator> road)
    {
        var holder = new GameObject(nameof(PointerRoad));
        EngineObject.DontDestroyOnLoad(holder);
        var pointer = holder.AddComponent<PointerRoad>();
        pointer.running.Push(road(pointer));
        return pointer;
    }

    protected override void Update()
    {
        if (Runtime.Input.Source != Input) Runtime.Input.Source = Input;
        if (Finished || Failure != null) return;
        try
        {
            Advance();
        }
        catch (RoadStop stop)
        {
            Failure = stop.Message;
            Runtime.Quit();
        }
        catch (Exception e)
        {
            // The behaviour loop only logs what an update throws, so a failed check inside a step would otherwise
            // end that step silently and let the road finish as if it had passed.
            Failure = e.GetType().Name + ": " + e.Message + " " + string.Join(" ", (e.StackTrace ?? "").Split('\n').Take(3).Select(l => l.Trim()));
            Runtime.Quit();
        }
    }

    void Advance()
    {
        while (running.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                running.Pop();
                continue;
            }
            if (step.Current is IEnumerator inner)
            {
                running.Push(inner);
                continue;
            }
            return;
        }
        Finished = true;
        Runtime.Quit();
    }

    /// <summary>Waits frame by frame until the condition holds; past the bound the road stops with the step's name.</summary>
    public IEnumerator Until(string step, Func<bool> condition, int frames)
    {
        for (int waited = 0; !condition(); waited++)
        {
            if (waited >= frames) throw new RoadStop($"{step}: not reached within {frames} frames");
            yield return null;
        }
        Passed.Add(step);
    }

    public IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>How long a tap waits for its target to come onto the screen (a bar or button still sliding in), as a player waits for it.</summary>
    const int SlideInFrames = 90;

    /// <summary>
    /// A click on the middle of the object: pressed and released between two frames, once the middle is on the screen;
    /// a middle still off the screen after the wait stops the road.
    /// </summary>
    public IEnumerator Tap(GObject target)
    {
        for (int frame = 0; frame < SlideInFrames && !OnScreen(ScreenPoint(target)); frame++) yield return null;
        TapAt(ScreenPoint(target), "tap on " + PathOf(target));
        yield return null;
    }

    /// <summary>The object's name with its parents' below the root, "Window/frame/btnClose", which tells whose button it is.</summary>
    static string PathOf(GObject target)
    {
        var names = new List<string>();
        for (var at = target; at != null && at != GRoot.Inst; at = at.Parent) names.Insert(0, string.IsNullOrEmpty(at.Name) ? at.GetType().Name : at.Name);
        return string.Join('/', names);
    }

    /// <summary>A click on the middle of an engine-UI rectangle, once the middle is on the screen; a middle still off the screen after the wait stops the road.</summary>
    public IEnumerator Tap(RectTransform target)
    {
        for (int frame = 0; frame < SlideInFrames && !OnScreen(ScreenPoint(target)); frame++) yield return null;
        TapAt(ScreenPoint(target), "tap on " + PathOf(target));
        yield return null;
    }

    /// <summary>The rectangle's name with its parents', "Canvas/Box/Popup/btnClose", which tells whose button it is.</summary>
    static string PathOf(Transform target)
    {
        var names = new List<string>();
        for (var at = target; at != null; at = at.Parent) names.Insert(0, at.GameObject.Name);
        return string.Join('/', names);
    }

    /// <summary>The middle of an engine-UI rectangle in screen pixels, y up from the bottom.</summary>
    public static Vector2 ScreenPoint(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        return RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    /// <summary>A click on the middle of the object at the path of child names below the component.</summary>
    public IEnumerator Tap(GComponent root, string path) => Tap(Child(root, path));

    /// <summary>
    /// A click at a screen point (pixels, y up from the bottom). A point outside the screen, which no player's pointer
    /// reaches, stops the road with the step's name.
    /// </summary>
    public void TapAt(Vector2 screen, string step = "tap")
    {
        if (!OnScreen(screen))
            throw new RoadStop($"{step}: the point ({screen.X:F0}, {screen.Y:F0}) lies outside the {Runtime.Current.Screen.Width} × {Runtime.Current.Screen.Height} screen");
        Input.PointerPosition = screen;
        Input.TapPrimary();
    }

    /// <summary>Presses at one screen point, moves to the other over the frames holding the button, and releases there.</summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames)
    {
        Input.PointerPosition = from;
        Input.PrimaryButton = true;
        yield return null;
        for (int i = 1; i <= frames; i++)
        {
            Input.PointerPosition = Vector2.Lerp(from, to, (float)i / frames);
            yield return null;
        }
        Input.PrimaryButton = false;
        yield return null;
    }

    /// <summary>
    /// Writes the last drawn frame to "window-captures/{folder}/{NN}-{name}.png" of the test output, numbered in the
    /// order of the road's shots, so a road leaves a picture of each screen it passes; the first shot empties the
    /// folder of an earlier run.
    /// </summary>
    public IEnumerator Shot(string folder, string name)
    {
        yield return null;
        var dir = Path.Combine(Engine.Tests.Window.WindowCapture.Folder, folder);
        if (shots == 0 && Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        LastShot = Path.Combine(dir, $"{++shots:D2}-{name}.png");
        WriteFrame(LastShot);
    }

    /// <summary>The file of the road's last shot, none before its first.</summary>
    public string? LastShot { get; private set; }

    /// <summary>Writes the last drawn frame to a PNG file of the path; <paramref name="half"/> halves its width and height (a gallery's hundreds of pictures).</summary>
    public IEnumerator Capture(string path, bool half = false)
    {
        yield return null;
        WriteFrame(path, half);
    }

    static void WriteFrame(string path, bool half = false)
    {
        var frame = LastFrame(Path.GetFileNameWithoutExtension(path));
        if (half) frame = Halved(frame);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, frame.EncodeToPNG());
    }

    /// <summary>The last drawn frame read back from the screen into a texture of the name.</summary>
    public static Texture2D LastFrame(string name)
    {
        var screen = Runtime.Current.Screen;
        var frame = new Texture2D(screen.Width, screen.Height, name);
        frame.ReadPixels(new RectInt(0, 0, screen.Width, screen.Height), 0, 0);
        return frame;
    }

    /// <summary>The last frame's pixels at screen points (y up).</summary>
    public static uint[] PixelsAt((int X, int Y)[] points)
    {
        var frame = LastFrame("frame");
        return [.. points.Select(p => frame.GetPixel(p.X, p.Y).ToRgba32())];
    }

    /// <summary>The picture at half its size, each pixel the mean of four.</summary>
    static Texture2D Halved(Texture2D frame)
    {
        int width = frame.Width / 2, height = frame.Height / 2;
        var source = frame.RawPixels;
        var target = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                for (int c = 0; c < 4; c++)
                {
                    int a = ((2 * y) * frame.Width + 2 * x) * 4 + c, b = a + frame.Width * 4;
                    target[(y * width + x) * 4 + c] = (byte)((source[a] + source[a + 4] + source[b] + source[b + 4] + 2) / 4);
                }
        var small = new Texture2D(width, height, frame.Name);
        small.LoadRawTextureData(target);
        return small;
    }

    int shots;

    public IEnumerator Key(Key key)
    {
        Input.TapKey(key);
        yield return null;
    }

    /// <summary>The object's middle in screen pixels, y up from the bottom, as the hit test sees it.</summary>
    public static Vector2 ScreenPoint(GObject target)
    {
        var stage = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
        return new Vector2(stage.X, Runtime.Current.Screen.Height - stage.Y);
    }

    /// <summary>What the toolkit's hit test finds at a screen point (pixels, y up from the bottom).</summary>
    public static GObject? HitAt(Vector2 screen) => UIToolkit.Current.Stage.HitTest(new Vector2(screen.X, Runtime.Current.Screen.Height - screen.Y));

    /// <summary>The screen point (pixels, y up from the bottom) lies inside the screen, where a pointer can be.</summary>
    public static bool OnScreen(Vector2 screen)
    {
        var size = Runtime.Current.Screen;
        return screen.X >= 0 && screen.Y >= 0 && screen.X < size.Width && screen.Y < size.Height;
    }

    /// <summary>A press at the screen point lands on the container or on something inside it; a point off the screen lands nowhere.</summary>
    public static bool LandsIn(Vector2 screen, GObject container)
    {
        if (!OnScreen(screen)) return false;
        for (var hit = HitAt(screen); hit != null; hit = hit.Parent)
            if (hit == container) return true;
        return false;
    }

    /// <summary>The object is drawn: shown with some opacity, along with all its parents, and at least partly inside the screen.</summary>
    public static bool DrawnOnScreen(GObject target)
    {
        float alpha = 1;
        for (GObject? o = target; o != null; o = o.Parent)
        {
            if (!o.IsDisplayed) return false;
            alpha *= o.Alpha;
        }
        var min = target.LocalToGlobal(Vector2.Zero);
        var max = target.LocalToGlobal(new Vector2(target.Width, target.Height));
        return alpha > 0 && target.OnStage && max.X > 0 && max.Y > 0 && min.X < GRoot.Inst.Width && min.Y < GRoot.Inst.Height;
    }

    /// <summary>The object at a path of child names ("frame/closeButton"); a missing one stops the road.</summary>
    public static GObject Child(GComponent root, string path)
        => root.GetChildByPath(path) ?? throw new RoadStop($"no object {path} in {root.Name}");

    /// <summary>The first shown object of the name anywhere below the component, depth first; none when nothing shows one.</summary>
    public static GObject? Find(GComponent root, string name)
    {
        for (int i = 0; i < root.NumChildren; i++)
        {
            var child = root.GetChildAt(i);
            if (child is not { Visible: true }) continue;
            if (child.Name == name) return child;
            if (child is GComponent inner && Find(inner, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>Every object below the component, depth first, each before the objects below it; none below none.</summary>
    public static IEnumerable<GObject> Descendants(GComponent? root)
    {
        if (root == null) yield break;
        foreach (var child in root.Children)
        {
            yield return child;
            if (child is GComponent inner) foreach (var below in Descendants(inner)) yield return below;
        }
    }

    /// <summary>Ends the road early, with the step that could not go on.</summary>
    public sealed class RoadStop(string message) : Exception(message);
}
