using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>Marks a dialogue-end item: the landing point of <see cref="Cutscene.SkipToNextDialogueEnd"/>.</summary>
public interface IDialogueEnd;

/// <summary>
/// A dialogue line ("id", with its other settings in <see cref="Fields"/>): raises <see cref="Cutscene.DialogueLine"/>
/// and holds the cutscene until the line is continued (<see cref="Continue"/>), unless "hold" is false.
/// </summary>
public class DialogueLineEvent : PausingEvent
{
    public string Id { get; set; } = "";
    public DataRecord Fields { get; private set; } = DataRecord.Empty;

    public override void Configure(DataRecord fields)
    {
        Fields = fields;
        Id = fields.String("id");
        WillPause = fields.Bool("hold", true);
    }

    /// <summary>Raised when the cutscene passes the line's end: after <see cref="Continue"/>, or when it is skipped or stopped over it.</summary>
    public event Action<DialogueLineEvent>? Ended;

    protected override void OnTrigger() => Cutscene.RaiseDialogueLine(this);

    protected override void OnEnd() => Ended?.Invoke(this);

    /// <summary>The line is done: the cutscene goes on.</summary>
    public void Continue() => EndEvent();
}

/// <summary>
/// The end of a stretch of dialogue, where <see cref="Cutscene.SkipToNextDialogueEnd"/> lands. Reached, it raises
/// <see cref="Cutscene.DialogueEnded"/>; with "waitClick" it holds the cutscene until <see cref="Continue"/>.
/// </summary>
public class DialogueEndEvent : PausingEvent, IDialogueEnd
{
    public bool CloseDialogue { get; set; }

    public override void Configure(DataRecord fields)
    {
        CloseDialogue = fields.Bool("closeDialogue");
        WillPause = fields.Bool("waitClick");
    }

    protected override void OnTrigger() => Cutscene.RaiseDialogueEnd(this);

    public void Continue() => EndEvent();
}
