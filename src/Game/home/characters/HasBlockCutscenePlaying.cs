namespace QDRuna.Home;

/// <summary>Holds while a blocking cutscene (Task, Event or Tutor) plays, with <see cref="play"/> set, or while none does.</summary>
public sealed class HasBlockCutscenePlaying : CutsceneCondition
{
    public bool play = true;

    public override bool IsSatisfy()
    {
        if (!base.IsSatisfy()) return false;
        return CutsceneManager.Current!.Has(CutsceneStartType.Block) == play;
    }
}
