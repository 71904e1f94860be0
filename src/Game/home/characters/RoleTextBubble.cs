/*
 * Shows one localised line in a UI component borrowed from the bubble manager. InitView fetches
 * the component, looks its parts up by name and keeps the label hidden. UpdateView then places the
 * label and its arrow from the target's position and shows it while MapUncovered holds. CloseAnim
 * plays the way out, and ReturnComponent hands the component back and drops the references into
 * it.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>A character's speech bubble: a localised line over the head, its arrow pointing at the character.</summary>
public sealed class RoleTextBubble : RoleBubbleBase
{
    public const string LabelName = "speachBubble", ArrowName = "arrow", BackgroundName = "bg";

    public GComponent? comp;
    public GLabel? label;
    public GObject? arrow;
    public GObject? bubbleBG;
    public Transition? show;
    public Transition? hide;

    public RoleTextBubble(RoleBubbleManage manage) : base(manage) { }

    /// <summary>The line of a key, a "$" in it breaking the line.</summary>
    public static string LineOf(string key) => LangConfig.Current.GetLangByKey(key).Replace("$", "\n");

    protected override void InitView(string key)
    {
        comp = manage.GetTextComp();
        if (comp == null) return;
        label = comp.GetChild(LabelName) as GLabel;
        arrow = (label as GComponent)?.GetChild(ArrowName);
        bubbleBG = (label as GComponent)?.GetChild(BackgroundName);
        show = comp.GetTransition("show");
        hide = comp.GetTransition("hide");
        if (label != null)
        {
            label.Text = LineOf(key);
            // Stays hidden until UpdateView has placed it, so the line does not appear at a stale
            // position first.
            label.Visible = false;
        }
        manage.Attach(comp, _limit);
    }

    protected override void OpenAnim() => show?.Play();

    protected override void UpdateView()
    {
        if (label == null || _targetObj == null) return;
        var p = LabelPosition(label, bubbleBG?.Width ?? label.Width);
        label.SetXY(p.X, p.Y);
        label.Visible = MapUncovered;
        if (arrow != null && bubbleBG != null) BubbleArrows.PlaceSpeechArrow(label, arrow, bubbleBG, ScreenPoint(_targetObj.Position));
    }

    protected override void CloseAnim(Action? followUp)
    {
        // With no hide transition nothing would call the follow-up later, so it runs at once.
        if (hide == null)
        {
            followUp?.Invoke();
            return;
        }
        hide.Play(followUp);
    }

    protected override void ReturnComponent()
    {
        // Makes a repeated call harmless: a borrowed component is handed back only once.
        if (comp == null) return;
        manage.PutTextComp(comp);
        comp = null;
        label = null;
        arrow = bubbleBG = null;
        show = hide = null;
    }
}
