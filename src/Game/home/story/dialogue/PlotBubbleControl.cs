using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>A cutscene step that shows or hides the dialogue panel's speech bubble over the speaking map character ("behaviour": "show" or "hide").</summary>
public sealed class PlotBubbleControl : CutsceneEvent
{
    public const string KindName = "plotBubble";

    public enum Behaviour { show = 0, hide = 1 }

    public Behaviour behaviour;

    public override void Configure(DataRecord fields)
        => behaviour = fields.String("behaviour") == nameof(Behaviour.hide) || fields.Int("behaviour") == (int)Behaviour.hide ? Behaviour.hide : Behaviour.show;

    public override void Trigger() => DialoguePanel.instance?.ShowOrHideBubble(behaviour == Behaviour.show);
}
