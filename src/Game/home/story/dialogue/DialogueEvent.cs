using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The cutscene's dialogue items on the home map. A dialogue line ("id", "needHold", "clickToEnd", "spineURL",
/// "spineAnimName", "isL", "interventionIndent", "IndentOffice") opens the dialogue panel and holds the cutscene
/// until the panel's chain ends (a cutscene that passes the line otherwise, by a skip, ends the line with
/// Hide(false)); a line takes the curtain's caption away; a dialogue end makes the panel's next tap let the cutscene go on.
/// </summary>
public static class DialogueEvent
{
    /// <summary>Drives the panel from this cutscene's dialogue items.</summary>
    public static void Attach(Cutscene cutscene)
    {
        cutscene.DialogueLine += OnLine;
        cutscene.DialogueEnded += OnEnd;
    }

    /// <summary>Makes the panel's background-change and speech-bubble steps known to cutscene data.</summary>
    public static void RegisterKinds()
    {
        if (!CutsceneItemKinds.IsKnown(DialoagueChangeSpineEvent.KindName))
            CutsceneItemKinds.Register(DialoagueChangeSpineEvent.KindName, () => new DialoagueChangeSpineEvent());
        if (!CutsceneItemKinds.IsKnown(PlotBubbleControl.KindName))
            CutsceneItemKinds.Register(PlotBubbleControl.KindName, () => new PlotBubbleControl());
    }

    static void OnLine(Cutscene cutscene, DialogueLineEvent line)
    {
        QDDebug.Log("[DialogueEvent] " + line.Id);
        FairyUIManager.Instance?.ShowPanel(PanelName.DialoguePanel, PackageName.Common);
        if (DialoguePanel.instance is not { } panel)
        {
            line.Continue();
            return;
        }
        panel.showTextFinish = false;
        BlackCurtainPanel.Instance?.ShowBlackTextOut();
        var f = line.Fields;
        void OnHided(object sender, EventArgs e)
        {
            panel.Hided -= OnHided;
            line.Ended -= OnPassed;
            line.Continue();
        }
        void OnPassed(DialogueLineEvent _)
        {
            panel.Hided -= OnHided;
            line.Ended -= OnPassed;
            panel.Hide(false);
        }
        panel.Hided += OnHided;
        line.Ended += OnPassed;
        panel.ShowById(line.Id, f.Bool("needHold"), f.Bool("clickToEnd"), cutscene);
        panel.SetBgSpine(f.Bool("isL"), f.String("spineURL"), f.String("spineAnimName"), f.Bool("interventionIndent"), f.Float("IndentOffice"));
        if (JumpToolsPanel.instance == null) JumpToolsPanel.OpenForCutscene();
    }

    static void OnEnd(Cutscene cutscene, DialogueEndEvent end)
        => DialoguePanel.instance?.SetClickToEnd(false, end.CloseDialogue, end.Continue);
}
