using System.Globalization;
using Platform;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// Rolls the whole number shown in a toolkit text from one value to another: after a delay the number runs in
/// 0.4 s of unscaled time (whatever time is asked), shown rounded down in decimal digits, then <see cref="Finish"/>
/// runs the callback. One roll per text; a new roll replaces the running one.
/// </summary>
public sealed class TextNumberScrol
{
    public const float RollSeconds = 0.4f;

    static readonly RuntimeScoped<Dictionary<GTextField, TextNumberScrol>> running = new(() => new(ReferenceEqualityComparer.Instance));

    readonly GTextField _text;
    readonly int _from, _to;
    readonly Action? _callBack;
    readonly Platform.UI.TimerCallback _tick;
    readonly double _delay;
    double _elapsed;

    public TextNumberScrol(GTextField text, float delayTime, int mOldScore, int newScore, float time, Action? callBack)
    {
        (_text, _delay, _from, _to, _callBack) = (text, delayTime, mOldScore, newScore, callBack);
        _tick = Tick;
        if (running.Value.Remove(text, out var old)) old.Stop();
        running.Value[text] = this;
        Timers.Inst.AddUpdate(_tick);
    }

    void Tick(object? _)
    {
        _elapsed += Time.UnscaledDeltaTime;
        var t = _elapsed - _delay;
        if (t < 0) return;
        if (t < RollSeconds - 1e-6)
        {
            Show(Math.Floor(_from + (_to - _from) * (t / RollSeconds)));
            return;
        }
        Show(_to);
        Stop();
        running.Value.Remove(_text);
        Finish();
    }

    void Show(double value) => _text.Text = value.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The end of the roll: runs the callback when there is one.</summary>
    public void Finish() => _callBack?.Invoke();

    void Stop() => Timers.Inst.Remove(_tick);
}
