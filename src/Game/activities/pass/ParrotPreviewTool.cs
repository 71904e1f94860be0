using Platform;
using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// The full-screen overlay over a paid reward's preview cutscene of the parrot pass: the first tap shows "tap to
/// continue" for 3 seconds, a second tap within them skips the cutscene; after them the next tap is a first tap again.
/// </summary>
public sealed class ParrotPreviewTool
{
    public const string OverlayUrl = "ui://w15ia5g0hj755y";
    /// <summary>Above every window: the overlay takes every tap while it lasts.</summary>
    public const int OverlaySortingOrder = 10000;

    public readonly GComponent? _self;
    public readonly GTextField? title, tips;
    public double curTime;
    public readonly double titleShowTime = 3;
    public readonly Transition? show, hide;
    readonly TimerCallback update;
    readonly Action firstTap, secondTap;

    public ParrotPreviewTool(int lv)
    {
        update = _ => Tick(Time.UnscaledDeltaTimeAsDouble);
        firstTap = OnFirstTap;
        secondTap = OnSecondTap;
        _self = UIPackage.CreateObjectFromURL(OverlayUrl) as GComponent;
        if (_self == null)
        {
            QDDebug.LogError("[ParrotPreviewTool] The overlay " + OverlayUrl + " cannot be made.");
            return;
        }
        _self.SortingOrder = OverlaySortingOrder;
        GRoot.Inst.AddChild(_self);
        title = FGUIUtils.GetGTextField(_self, "title");
        tips = FGUIUtils.GetGTextField(_self, "tips");
        UpdateLangView(lv);
        _self.SetXY(0, 0);
        _self.SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
        show = _self.GetTransition("showtips");
        hide = _self.GetTransition("hidetips");
        Stage.Inst.OnTouchBegin.Add(firstTap);
        FGUIUtils.SetText(title, PassTrackParts.Lang("ui.TapToContinue"));
    }

    public bool IsOpen => _self is { IsDisposed: false };

    /// <summary>Whether a tap now skips the cutscene.</summary>
    public bool WaitsForSecondTap => Timers.Inst.Exists(update);

    public void UpdateLangView(int lv)
    {
        string? key = lv switch
        {
            1 => "ui.ParrotSeason.Preview1",
            10 => "ui.ParrotSeason.Preview2",
            20 => "ui.ParrotSeason.Preview3",
            _ => null,
        };
        if (key != null) FGUIUtils.SetText(tips, PassTrackParts.Lang(key));
    }

    void OnFirstTap()
    {
        Timers.Inst.AddUpdate(update);
        Stage.Inst.OnTouchBegin.Remove(firstTap);
        Stage.Inst.OnTouchBegin.Add(secondTap);
        show?.Play();
        curTime = titleShowTime;
    }

    void OnSecondTap()
    {
        if (CutsceneManager.Current?.Get(Home.CutsceneStartType.Block) is { } playing)
        {
            playing.Pause();
            playing.Skip();
        }
        Close();
    }

    /// <summary>One frame of the tip's display.</summary>
    public void Tick(double delta)
    {
        curTime -= delta;
        if (curTime > 1e-9) return;
        hide?.Play();
        Timers.Inst.Remove(update);
        Stage.Inst.OnTouchBegin.Remove(secondTap);
        Stage.Inst.OnTouchBegin.Add(firstTap);
    }

    public void Close()
    {
        Timers.Inst.Remove(update);
        Stage.Inst.OnTouchBegin.Remove(firstTap);
        Stage.Inst.OnTouchBegin.Remove(secondTap);
        _self?.Dispose();
    }
}
