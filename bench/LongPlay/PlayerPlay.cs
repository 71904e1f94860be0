using System.Collections;
using System.Numerics;
using Game.Tests.Window;
using QDRuna.App;
using QDRuna.Level;

namespace LongPlay;

/// <summary>
/// A new player's play without end: the title's Start, the welcome story, then the player's next level, won, its
/// arrivals met and its builds made, again and again. A stretch that stops (a step not reached within its bound) is
/// logged with a picture of the window, the back key taken to the map, and the play goes on from the player's next level.
/// </summary>
internal sealed class PlayerPlay(string pictures)
{
    /// <summary>Stops in a row after which the play gives up: the map cannot be reached again.</summary>
    const int MostStops = 5;
    /// <summary>Back keys pressed on the way to a free map after a stop.</summary>
    const int BackKeys = 30;

    readonly DateTime started = DateTime.UtcNow;
    readonly RoadHand hand = new(null);
    int stops;

    static GameManager Game => GameManager.Instance!;

    static int NextLevel => Game.User!.CurrMaxLevel + 1;

    public IEnumerator Play(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 3600);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return FirstMinutes.MeetTheWelcome(road);
        for (int stopsInARow = 0; stopsInARow < MostStops;)
        {
            int level = NextLevel;
            PointerRoad.RoadStop? stop = null;
            yield return Guarded(Level(road, level, first: level == 1 && stops == 0), e => stop = e);
            if (stop == null)
            {
                stopsInARow = 0;
                continue;
            }
            stops++;
            stopsInARow++;
            Console.WriteLine($"[LongPlay] Stop {stops} at level {level}, {Seconds:F0} s: {stop.Message} (last passed: {string.Join(" → ", road.Passed.TakeLast(4))})");
            yield return road.Capture(Path.Combine(pictures, $"stop-{stops}-level-{level}.png"));
            yield return BackToTheMap(road);
        }
        throw new PointerRoad.RoadStop($"{MostStops} stops in a row");
    }

    double Seconds => (DateTime.UtcNow - started).TotalSeconds;

    /// <summary>One level from the map (from its start window on the first, which the Level button's tutorial opened) to its builds.</summary>
    IEnumerator Level(PointerRoad road, int level, bool first)
    {
        if (!first) yield return LevelRoad.ToTheStartWindow(road, hand, level);
        yield return LevelRoad.PlayToTheWin(road, hand, level, tries: int.MaxValue);
        yield return hand.MeetTheMap(road, $"level-{level}-after");
        Console.WriteLine($"[LongPlay] Level {level} won at {Seconds:F0} s.");
        if (RoadHand.StartWindowOpen) yield break;
        yield return LevelRoad.Build(road, hand, level);
    }

    /// <summary>
    /// Every two seconds until the map stands free of windows and tutor steps, or a start window takes presses: a tap
    /// on a tutor step's continue, else on its mask, while one shows (a step can stay over the map after the window it
    /// taught went), otherwise the back key.
    /// </summary>
    static IEnumerator BackToTheMap(PointerRoad road)
    {
        for (int press = 0; press < BackKeys && !(MapHud.Free && ArrivalRoad.HudReady && BoardHand.TutorStep == null) && !RoadHand.StartWindowShows; press++)
        {
            if (BoardHand.TutorStep != null && TutorTap() is { } point)
            {
                road.TapAt(point, "tap on the tutor step");
                yield return null;
            }
            else yield return road.Key(Platform.Input.Key.Escape);
            yield return road.Frames(120);
        }
    }

    /// <summary>Where a tap leaves the tutor step on the screen: its continue, else a point of its mask clear of its dialog and hole; none when neither takes it.</summary>
    static Vector2? TutorTap()
    {
        if (QDRuna.Home.TutorWindow.Instance is not { } tutor) return null;
        if (tutor.btnContinue is { Visible: true } next && PointerRoad.LandsIn(PointerRoad.ScreenPoint(next), next)) return PointerRoad.ScreenPoint(next);
        var screen = Platform.Runtime.Current.Screen;
        foreach (var (x, y) in new[] { (0.1f, 0.5f), (0.9f, 0.5f), (0.5f, 0.9f), (0.1f, 0.9f), (0.9f, 0.9f) })
        {
            var point = new Vector2(screen.Width * x, screen.Height * y);
            if (tutor.maskBg != null && PointerRoad.LandsIn(point, tutor.maskBg)) return point;
        }
        return null;
    }

    /// <summary>Runs a step frame by frame as the road runs it, handing a stop to <paramref name="stopped"/> instead of ending the road.</summary>
    static IEnumerator Guarded(IEnumerator step, Action<PointerRoad.RoadStop> stopped)
    {
        var running = new Stack<IEnumerator>();
        running.Push(step);
        while (running.TryPeek(out var top))
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (PointerRoad.RoadStop stop)
            {
                stopped(stop);
                yield break;
            }
            if (!moved) running.Pop();
            else if (top.Current is IEnumerator inner) running.Push(inner);
            else yield return null;
        }
    }
}
