using System.Numerics;
using Platform.UI;

namespace QDRuna.Activities;

/// <summary>The score popup of one animal: "+score" over a struck mole or raccoon-cat, the plain score over a rabbit.</summary>
public sealed class WhackMoleActivityIntegral : IDisposable
{
    public const string Url = "ui://lxjccaa9jkck27";

    readonly GComponent _comp;
    readonly GComponent? _self;
    readonly Controller? c1;
    readonly GTextField? text_ds, text_dsp, text_tz;
    readonly Transition? show;

    public WhackMoleActivityIntegral(GComponent comp)
    {
        _comp = comp;
        _self = UIPackage.CreateObjectFromURL(Url) as GComponent;
        if (_self == null) return;
        _self.Touchable = false;
        _self.Visible = false;
        comp.AddChild(_self);
        c1 = _self.GetController("c1");
        text_ds = _self.GetChild("DS") as GTextField;
        text_dsp = _self.GetChild("DSP") as GTextField;
        text_tz = _self.GetChild("TZ") as GTextField;
        show = _self.GetTransition("show");
    }

    public GComponent? View => _self;
    public int Page => c1?.SelectedIndex ?? -1;

    /// <summary>The text the popup shows now for its kind's page.</summary>
    public string Text => Page switch { 2 => text_ds?.Text ?? "", 1 => text_dsp?.Text ?? "", _ => text_tz?.Text ?? "" };

    /// <summary>Shows the score at a stage point and plays its rise.</summary>
    public void Show(Vector2 stagePoint, WhackMoleAnimInfo info, int score)
    {
        if (_self == null) return;
        switch (info.animType)
        {
            case WhackMoleAnimType.Mole:
                c1?.SetSelectedIndex(2);
                if (text_ds != null) text_ds.Text = "+" + score;
                break;
            case WhackMoleAnimType.RaccoonCat:
                c1?.SetSelectedIndex(1);
                if (text_dsp != null) text_dsp.Text = "+" + score;
                break;
            default:
                c1?.SetSelectedIndex(0);
                if (text_tz != null) text_tz.Text = score.ToString();
                break;
        }
        var local = _comp.GlobalToLocal(stagePoint);
        _self.SetXY(local.X, local.Y);
        _self.Visible = true;
        _comp.AddChild(_self);
        show?.Play();
    }

    /// <summary>Leaves the window with its animal.</summary>
    public void Dispose()
    {
        if (_self == null) return;
        show?.Stop();
        _self.RemoveFromParent();
        _self.Dispose();
    }
}
