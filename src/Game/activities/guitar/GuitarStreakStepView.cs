using System.Globalization;
using Platform.Rendering;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// One rung of the guitar streak's window: the wins in a row it needs ("1 win", "2 wins", "3+ wins" for the last,
/// which every longer streak keeps), then the boosters it throws onto the next board, each with its amount. The rung
/// the streak stands on is lit and ticked.
/// </summary>
public sealed class GuitarStreakStepView
{
    public const string OneKey = "GuitarStreak_StepOne", ManyKey = "GuitarStreak_Step", LastKey = "GuitarStreak_StepMore";
    public const int Places = 4;
    static readonly Color LitColour = new(1f, 0.88f, 0.55f);

    readonly GImage? _bg;
    readonly GTextField? _title;
    readonly GObject? _reached;
    readonly GLoader?[] _props;
    readonly GTextField?[] _counts;

    public GuitarStreakStepView(GComponent? step)
    {
        _bg = FGUIUtils.GetGObject(step, "bg") as GImage;
        _title = FGUIUtils.GetGTextField(step, "title");
        _reached = FGUIUtils.GetGObject(step, "reached");
        _props = [.. Enumerable.Range(0, Places).Select(i => FGUIUtils.GetGLoader(step, "prop" + i))];
        _counts = [.. Enumerable.Range(0, Places).Select(i => FGUIUtils.GetGTextField(step, "count" + i))];
    }

    public string Title => _title?.Text ?? "";
    public bool IsLit => _reached?.Visible == true;
    /// <summary>The boosters the rung shows, in order.</summary>
    public IEnumerable<GLoader> ShownProps => _props.OfType<GLoader>().Where(p => p.Visible);

    /// <summary>Shows rung <paramref name="wins"/> of <paramref name="last"/> with its boosters, lit when <paramref name="lit"/>.</summary>
    public void Show(int wins, int last, IReadOnlyList<SystemAwardItem> props, bool lit)
    {
        string key = wins == last ? LastKey : wins == 1 ? OneKey : ManyKey;
        FGUIUtils.SetText(_title, LangConfig.Current.GetLangByKey(key, wins.ToString(CultureInfo.InvariantCulture)));
        FGUIUtils.SetVisible(_reached, lit);
        if (_bg != null) _bg.Color = lit ? LitColour : Color.White;
        for (int i = 0; i < Places; i++)
        {
            bool shown = i < props.Count;
            FGUIUtils.SetVisible(_props[i], shown);
            FGUIUtils.SetVisible(_counts[i], shown);
            if (!shown) continue;
            FGUIUtils.SetTexture(_props[i], props[i].GetSprite());
            FGUIUtils.SetText(_counts[i], props[i].numToString());
        }
    }
}
