using Platform;

namespace QDRuna.Home;

/// <summary>One cutscene interface object the cutscene UI manager makes once its task condition holds.</summary>
public sealed class PreLoadUI
{
    public string uiName = "";
    public string loadUIPath = "";
    /// <summary>The object made; empty until then.</summary>
    public GameObject? ui;
    /// <summary>Tasks that must all be finished.</summary>
    public List<string> activeTasks = [];
    /// <summary>Tasks of which none may be finished yet.</summary>
    public List<string> finishTasks = [];
}
