using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Pictures shown one after another, each for <see cref="Interval"/> seconds of unscaled time (times
/// <see cref="TimeScale"/>), looping with <see cref="RepeatDelay"/> after the last frame, or back and forth with
/// <see cref="Swing"/>. <see cref="SetPlaySettings"/> plays a range a number of times, then stops at a frame and
/// raises <see cref="OnPlayEnd"/>.
/// </summary>
public class GMovieClip : GObject
{
    int frame, start, end = -1, times, endAt = -1, direction = 1;
    float elapsed;

    public IReadOnlyList<Sprite> Frames { get; private set; } = [];
    public float Interval { get; set; } = 0.1f;
    public float RepeatDelay { get; set; }
    public bool Swing { get; set; }
    public float TimeScale { get; set; } = 1;
    public bool Playing { get; set; } = true;
    public Color Color { get; set; } = Color.White;
    public EventListener OnPlayEnd { get; }

    public GMovieClip()
    {
        Touchable = false;
        OnPlayEnd = new EventListener(this, "onPlayEnd");
    }

    internal override Color? ColorValue { get => Color; set => Color = value ?? Color.White; }

    public int FrameCount => Frames.Count;

    public int Frame
    {
        get => frame;
        set { frame = FrameCount == 0 ? 0 : Math.Clamp(value, 0, FrameCount - 1); elapsed = 0; }
    }

    public void SetFrames(IReadOnlyList<Sprite> frames)
    {
        Frames = frames;
        Frame = frame;
        if (Width == 0 && Height == 0 && frames.Count > 0) SetSize(frames[0].Rect.Width, frames[0].Rect.Height);
    }

    /// <summary>
    /// Plays frames <paramref name="startFrame"/> to <paramref name="endFrame"/> (−1: the last) <paramref name="playTimes"/>
    /// times (0: forever), then stops at <paramref name="endAtFrame"/> (−1: the end frame) and raises <see cref="OnPlayEnd"/>.
    /// </summary>
    public void SetPlaySettings(int startFrame = 0, int endFrame = -1, int playTimes = 0, int endAtFrame = -1)
    {
        start = Math.Max(0, startFrame);
        end = endFrame;
        times = playTimes;
        endAt = endAtFrame;
        direction = 1;
        Frame = start;
        Playing = true;
    }

    public void Rewind() => Frame = start;

    int LastFrame => end < 0 || end >= FrameCount ? FrameCount - 1 : end;

    internal override void Advance()
    {
        if (!Playing || FrameCount < 2 || Interval <= 0) return;
        elapsed += UIToolkit.Current.Runtime.Time.UnscaledDeltaTime * TimeScale;
        while (Playing && elapsed >= FrameTime(frame))
        {
            elapsed -= FrameTime(frame);
            Step();
        }
    }

    /// <summary>The last frame of a round also waits the repeat delay.</summary>
    float FrameTime(int f) => Interval + (f == (Swing && direction < 0 ? start : LastFrame) ? RepeatDelay : 0);

    void Step()
    {
        int next = frame + direction;
        if (next >= start && next <= LastFrame)
        {
            frame = next;
            return;
        }
        if (Swing && direction > 0)
        {
            direction = -1;
            frame = Math.Max(start, frame - 1);
            return;
        }
        direction = 1;
        if (times > 0 && --times == 0)
        {
            Playing = false;
            frame = endAt < 0 ? LastFrame : Math.Clamp(endAt, 0, FrameCount - 1);
            elapsed = 0;
            OnPlayEnd.Call();
            return;
        }
        frame = start;
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
    {
        if (FrameCount == 0) return;
        float alpha = parentAlpha * Alpha;
        bool gray = IsGrayedInTree;
        if (gray) context.PushGray();
        PictureDrawer.Draw(context, toSpace, Frames[frame], Width, Height, Color with { A = Color.A * alpha });
        if (gray) context.PopGray();
    }
}
