namespace QDRuna.UI;

/// <summary>The names of the full-screen toolkit panels: the panel's scene object, its package component and its behaviour class carry the name.</summary>
public enum PanelName
{
    None = 0, LauncherPanel = 1, CoverPanel = 2, SpeechBubblePanel = 3, ImageBubblePanel = 4, TipPanel = 5,
    LoadingPanel = 6, NewLoadingPanel = 7, GamePanel = 8, SucceedPanel = 9, ConstructPanel = 10, DialoguePanel = 11,
    StarButtonPanel = 12, StartGoalPanelHard = 13, StartGoalPanel = 14, CongratulationPanelHard = 15,
    CongratulationPanel = 16, CharactersMainPanel = 17, GuidePanel = 18, BlackCurtainPanel = 19, JumpToolsPanel = 20,
}
