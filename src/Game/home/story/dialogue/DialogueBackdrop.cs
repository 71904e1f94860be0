using Platform.Art;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The side backdrop a close-up row names, drawn as the player's own area stands: a row tells its place before or
/// after the task it belongs to, and the place shows that task so and every other task of its area as the player has
/// built it (the gate mended before it is painted, the flowers planted whichever order the player chose).
/// </summary>
public static class DialogueBackdrop
{
    public static string AsBuilt(string backdrop)
    {
        var user = GameManager.Instance?.User;
        return DialogueArt.AsBuilt(backdrop, task => user?.GetTaskInfo(task).Status == TaskStatus.Finish);
    }
}
