using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Immediate;

namespace Tarrow;

/// <summary>
/// An on-screen frame-rate counter: it counts the frames of each half second and shows twice that count as
/// "FPS: n" in <see cref="labRec"/>. It survives scene loads. Holding P logs the pause request.
/// </summary>
public sealed class TarrowFPS : Behaviour, IImmediateGui
{
    const double Period = 0.5;
    const double Tolerance = 1e-6;

    public Rect labRec = new(0, 0, 100, 32);
    public Color fontColor = Color.Red;
    public int fontSize = 14;
    public float fpsNum;
    public int count;
    /// <summary>The seconds of the frames counted since the last refresh.</summary>
    public double time;
    GuiStyle sty = new();

    public string Text => "FPS: " + (int)MathF.Round(fpsNum);

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        ImmediateGui.For(Runtime);
        sty = new GuiStyle { TextColor = fontColor, FontSize = fontSize };
    }

    protected override void Update()
    {
        count++;
        time += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (time + Tolerance >= Period)
        {
            fpsNum = count * 2;
            count = 0;
            time = Math.Max(0, time - Period);
        }
        if (Runtime.Input.GetKey(Key.P)) TarrowLog.Log("游戏暂停！");
    }

    public void OnGUI(ImmediateGui gui) => gui.Label(labRec, Text, sty);
}
