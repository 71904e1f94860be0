using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Task finished" popup: it shows its layout and closes with its close button or the back key.</summary>
public class TimeLimitedDecorActivityTaskFinishView : ClosablePopup
{
    /// <summary>The task box's buttons: cancel, confirm (told whether to go on) and whether cancel is hidden.</summary>
    public sealed class BoxParamInfo
    {
        public Action? cancleAction;
        public Action<bool>? confirmAction;
        public bool hideCancel;
    }
}
