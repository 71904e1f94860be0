using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A full-screen overlay around short cutscenes played from windows: the first tap shows "ui.TapToContinue" for
/// <see cref="titleShowTime"/> seconds, a second tap within them skips the blocking cutscene and closes the tool.
/// Its owner closes it when the cutscene finishes.
/// </summary>
public sealed class DoubleClickJumpTool
{
    public const string OverlayUrl = "ui://dr1spkj0dhi7xyz2qa";
    public const string TitleKey = "ui.TapToContinue";

    public GComponent? _self;
    public GTextField? title;
    public Transition? show, hide;
    public double curTime;
    public float titleShowTime = 3f;
    readonly Action _onClickOne, _onClickTwo;
    readonly Platform.UI.TimerCallback _update;

    public DoubleClickJumpTool()
    {
        _onClickOne = OnClickOne;
        _onClickTwo = OnClickTwo;
        _update = _ => Tick(Time.UnscaledDeltaTimeAsDouble);
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Common);
        _self = UIPackage.CreateObjectFromURL(OverlayUrl) as GComponent;
        if (_self == null)
        {
            QDDebug.LogError("[DoubleClickJumpTool] no overlay " + OverlayUrl);
            return;
        }
        title = FGUIUtils.GetGTextField(_self, "title");
        show = _self.GetTransition("show");
        hide = _self.GetTransition("hide");
        var root = GRoot.Inst;
        root.AddChild(_self);
        _self.SetXY(0, 0);
        _self.SetSize(root.Width, root.Height);
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey(TitleKey));
        _self.OnClick.Add(_onClickOne);
    }

    public bool IsClosed => _self == null || _self.IsDisposed;

    void OnClickOne()
    {
        Timers.Inst.AddUpdate(_update);
        _self!.OnClick.Remove(_onClickOne);
        _self.OnClick.Add(_onClickTwo);
        show?.Play();
        curTime = titleShowTime;
    }

    /// <summary>Counts the second tap's window down; at its end the caption hides and a tap starts over.</summary>
    public void Tick(double delta)
    {
        if (IsClosed) return;
        curTime -= delta;
        if (curTime > TimeState.Tolerance) return;
        hide?.Play();
        Timers.Inst.Remove(_update);
        _self!.OnClick.Remove(_onClickTwo);
        _self.OnClick.Add(_onClickOne);
    }

    void OnClickTwo()
    {
        if (CutsceneManager.Current?.Get(CutsceneStartType.Block) is { } cutscene)
        {
            cutscene.Pause();
            cutscene.Skip();
        }
        Close();
    }

    public void Close()
    {
        Timers.Inst.Remove(_update);
        if (_self == null) return;
        _self.OnClick.Remove(_onClickOne);
        _self.OnClick.Remove(_onClickTwo);
        _self.Dispose();
        _self = null;
    }
}
