using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Sets up a scene that runs without the start-up sequence (the map editor's scenes): world bubbles on the scene's
/// canvas, the bubble templates, the editor's language texts and the tables the home characters and cutscenes need.
/// </summary>
public sealed class LoadConfigInEditMode : Behaviour
{
    public Canvas? bubbleRootCanvas;

    protected override void Awake()
    {
        var canvas = GameObject.FindObjectsOfType<Canvas>().FirstOrDefault();
        BubbleExtension.SetBubbleParent(canvas?.Transform, bubbleRootCanvas);
        BubbleExtension.RegisterBubbleResoucePath<ImaginationBubble>("Bubbles/ImaginationBubble");
        BubbleExtension.RegisterBubbleResoucePath<SpeechBubble>("Bubbles/SpeechBubble");
        LangConfig.Current.InitEditorData();
        LoadTables();
    }

    /// <summary>The home tables in the order the characters rely on, each from the built-in resources.</summary>
    public static void LoadTables()
    {
        TaskConfig.Current.Init(false);
        TalkConfig.Current.Init();
        SkinConfig.Current.Init(false);
        AllMapPointConfig.Current.Init();
        ClickFeedbackConfig.Current.Init();
        CloseupConfig.Current.Init();
        CharactorConfig.Current.Init(false);
        CharactorMoveAnimConfig.Current.Init();
        MapObjectConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        FeedbackConfig.Current.Init(false);
    }
}
