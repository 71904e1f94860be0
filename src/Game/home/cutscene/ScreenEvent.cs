using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step that drives the curtain ("behaviour": its number, "immediately": whether the skip button
/// shows or hides without its fade, "caption": the language key of a line the darkened curtain shows): it closes the
/// character bubbles, opens the curtain panel when there is none, runs the curtain operation, fades the caption in
/// with a darkening and out with a clearing, and shows the skip button after a clearing, hides it before a darkening
/// and leaves it alone for the fades that do both. A line of dialogue takes the caption away too.
/// </summary>
public sealed class ScreenEvent : CutsceneEvent
{
    public const string KindName = "screen";

    public ScreenEventBehaviour behaviour;
    public bool immediately;
    public string caption = "";

    public override void Configure(DataRecord fields)
    {
        int number = fields.Int("behaviour");
        behaviour = Enum.IsDefined((ScreenEventBehaviour)number) ? (ScreenEventBehaviour)number : ScreenEventBehaviour.ZoomOut;
        if (number != (int)behaviour) Log.Error("[ScreenEvent] unknown behaviour " + number + ", curtain cleared instead.");
        immediately = fields.Bool("immediately");
        caption = fields.String("caption");
    }

    public override void Trigger()
    {
        if (RoleBubbleManage.IsInstantiated) RoleBubbleManage.Instance?.CloseAllBubble();
        if (BlackCurtainPanel.Instance == null) FairyUIManager.Instance?.ShowPanel(PanelName.BlackCurtainPanel, PackageName.UI);
        if (BlackCurtainPanel.Instance is not { } curtain) return;
        Run(curtain, behaviour);
        SetCaption(curtain, behaviour, caption);
        SetSkipButton(behaviour, immediately);
    }

    /// <summary>A darkening shows its caption, a clearing takes the caption shown away.</summary>
    static void SetCaption(BlackCurtainPanel curtain, ScreenEventBehaviour behaviour, string caption)
    {
        switch (SkipButtonShown(behaviour))
        {
            case false when caption.Length > 0: curtain.ShowBlackTextIn(caption); break;
            case true: curtain.ShowBlackTextOut(); break;
        }
    }

    public static void Run(BlackCurtainPanel curtain, ScreenEventBehaviour behaviour)
    {
        switch (behaviour)
        {
            case ScreenEventBehaviour.ZoomOut: curtain.Hide(); break;
            case ScreenEventBehaviour.ZoomIn: curtain.Show(); break;
            case ScreenEventBehaviour.ZoomInOUt: curtain.ShowAndHide(); break;
            case ScreenEventBehaviour.OutNew: curtain.Hide2(); break;
            case ScreenEventBehaviour.InNew: curtain.Show2(); break;
            case ScreenEventBehaviour.InoutNew: curtain.ShowAndHide2(); break;
            case ScreenEventBehaviour.WhiteIn: curtain.Show3(); break;
            case ScreenEventBehaviour.WhiteOut: curtain.Hide3(); break;
            case ScreenEventBehaviour.WhiteHold: curtain.ShowHold3(); break;
        }
    }

    /// <summary>True: the skip button shows; false: it hides; null: it stays as it is.</summary>
    public static bool? SkipButtonShown(ScreenEventBehaviour behaviour) => behaviour switch
    {
        ScreenEventBehaviour.ZoomOut or ScreenEventBehaviour.OutNew or ScreenEventBehaviour.WhiteOut => true,
        ScreenEventBehaviour.ZoomIn or ScreenEventBehaviour.InNew or ScreenEventBehaviour.WhiteIn => false,
        _ => null,
    };

    static void SetSkipButton(ScreenEventBehaviour behaviour, bool immediately)
    {
        if (JumpToolsPanel.instance is not { } panel) return;
        switch (SkipButtonShown(behaviour))
        {
            case true: panel.ShowJumpButton(null, immediately); break;
            case false: panel.HideJumpButton(null, immediately); break;
        }
    }
}
