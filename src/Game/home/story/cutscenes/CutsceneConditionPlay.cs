namespace QDRuna.Home;

/// <summary>Holds while the cutscene named <see cref="cutsceneId"/> runs (with <see cref="play"/> set) or while it does not (clear).</summary>
public sealed class CutsceneConditionPlay : CutsceneCondition
{
    public string cutsceneId = "";
    public bool play = true;

    public override bool IsSatisfy()
    {
        if (!base.IsSatisfy()) return false;
        return CutsceneManager.Current!.Has(cutsceneId, false) == play;
    }
}
