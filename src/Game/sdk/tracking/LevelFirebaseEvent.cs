/*
 * Matches a won level against one configured number. SetSendLevel must run before CanSend, because
 * the name it builds also keys the stored send count.
 */
using System.Globalization;

namespace QDRuna.Sdk;

/// <summary>The milestone of winning one level number, "level_{level}".</summary>
public sealed class LevelFirebaseEvent : FirebaseEventBase
{
    public int sendLevel;

    public void SetSendLevel(int level)
    {
        sendLevel = level;
        UpdateEventName();
    }

    public override void UpdateEventName() => eventName = "level_" + sendLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Data that is not an int is refused.
    /// </summary>
    public override bool CanSend(object? data) => base.CanSend(data) && data is int level && level == sendLevel;
}
