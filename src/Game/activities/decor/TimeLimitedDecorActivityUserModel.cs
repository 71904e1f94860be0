using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The room-decoration event's record: the framework's flags only. A closed event whose close cutscene was triggered saves as cleared.</summary>
public sealed class TimeLimitedDecorActivityUserModel : ActivityUserModel
{
    public override QDJSONObject SerializeToJson(bool clear) => base.SerializeToJson(clear || isClosed && isCloseCutsceneTriggered);
}
