using Platform;

namespace QDRuna.Home;

/// <summary>A scene condition on cutscenes; the base holds when the scene has a cutscene manager.</summary>
public class CutsceneCondition : Behaviour
{
    public virtual bool IsSatisfy() => CutsceneManager.Current != null;
}
