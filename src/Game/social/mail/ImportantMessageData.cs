using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>A mail with a display priority; the server form carries nothing the game reads yet, so it starts empty.</summary>
public sealed class ImportantMessageData : MailData
{
    public int Priority;

    public static ImportantMessageData CreateImportantMailFromServer(QDJSONObject? json) => new();
}
