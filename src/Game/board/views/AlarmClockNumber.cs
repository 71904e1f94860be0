using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// The alarm clock's count: one digit ("dan") below 10, a tens and a units digit ("fu1", "fu2") from 10 on. The
/// digits are text meshes; each change plays a short count animation, named "{from}_{to}" as the clock's own
/// digits name theirs.
/// </summary>
public sealed class AlarmClockNumber : Behaviour
{
    const float CountTime = 0.15f;

    public TextRenderer? dan, fu1, fu2;

    /// <summary>The count animation each shown digit played last (single or units digit, tens digit).</summary>
    public (string? units, string? tens) lastCountAnim { get; private set; }

    public int shownNumber { get; private set; }

    protected override void Awake() => FindDigits();

    void FindDigits()
    {
        dan ??= Transform.Find("dan")?.GameObject.GetComponent<TextRenderer>();
        fu1 ??= Transform.Find("fu1")?.GameObject.GetComponent<TextRenderer>();
        fu2 ??= Transform.Find("fu2")?.GameObject.GetComponent<TextRenderer>();
    }

    public void InitNumber(int n) => SetNumber(n);

    /// <summary>Two digits above 9, one otherwise.</summary>
    public void CheckDigitActive(int n)
    {
        FindDigits();
        Show(dan, n <= 9);
        Show(fu1, n > 9);
        Show(fu2, n > 9);
    }

    public void SetNumber(int n)
    {
        CheckDigitActive(n);
        shownNumber = n;
        if (n < 10) SetDigit(dan, n);
        else
        {
            SetDigit(fu1, n / 10);
            SetDigit(fu2, n % 10);
        }
    }

    /// <summary>Shows the new count with the count animation of each shown digit (from 10 to 9 the single digit plays "10_9").</summary>
    public void PlayCountDownAnim(int from, int to)
    {
        SetNumber(to);
        string units = (to == 9 ? 10 : Mod10(from)) + "_" + Mod10(to);
        if (to < 10)
        {
            Pulse(dan);
            lastCountAnim = (units, null);
            return;
        }
        Pulse(fu1);
        Pulse(fu2);
        lastCountAnim = (units, from / 10 + "_" + to / 10);
    }

    /// <summary>Hides all three digits after the given seconds.</summary>
    public void Hide(float seconds)
    {
        if (seconds <= 0f) HideAll();
        else GameObject.RunActions(new QDDelayTime(seconds), new QDCallFunc(HideAll));
    }

    void HideAll()
    {
        Show(dan, false);
        Show(fu1, false);
        Show(fu2, false);
    }

    static int Mod10(int n) => ((n % 10) + 10) % 10;

    static void SetDigit(TextRenderer? digit, int value)
    {
        if (digit != null) digit.Text = Math.Max(0, value).ToString();
    }

    static void Show(TextRenderer? digit, bool show)
    {
        if (digit != null && digit.GameObject.ActiveSelf != show) digit.GameObject.SetActive(show);
    }

    static void Pulse(TextRenderer? digit)
    {
        if (digit == null) return;
        digit.GameObject.StopAllActions();
        digit.Transform.LocalScale = Vector3.One;
        digit.GameObject.RunActions(new QDScaleTo(CountTime, 1.3f), new QDScaleTo(CountTime, 1f));
    }
}
