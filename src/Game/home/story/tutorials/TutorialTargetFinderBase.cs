using Platform;

namespace QDRuna.Home;

/// <summary>Tells a tutorial template where its target, hidden parts, click button and arrow point lie.</summary>
public abstract class TutorialTargetFinderBase : Behaviour
{
    public abstract string TargetPath();
    public abstract List<string> UnvisibleTargetPaths();
    public abstract string ClickTargetPath();
    public abstract string ArrowPostionObjPath();
}
