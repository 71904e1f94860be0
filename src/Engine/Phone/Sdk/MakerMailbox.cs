using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// The maker's own mails to the player, kept in "sdk/mails.json" as a list of {id, title, content, read}.
/// Developers add mails by editing the file or through <see cref="Add"/>; listing marks them read.
/// </summary>
public sealed class MakerMailbox(SdkContext context)
{
    readonly SdkState state = new(context.Directory, "mails.json");

    JsonArray Mails
    {
        get
        {
            if (state.Root["mails"] is not JsonArray mails) state.Root["mails"] = mails = [];
            return mails;
        }
    }

    public int UnreadCount => Mails.Count(m => m is JsonObject o && !(o["read"] is JsonValue v && v.TryGetValue(out bool read) && read));

    public void Add(string id, string title, string content)
    {
        Mails.Add(new JsonObject { ["id"] = id, ["title"] = title, ["content"] = content, ["read"] = false });
        state.Save();
    }

    /// <summary>Every mail as a JSON list, which marks all of them read.</summary>
    public string ListAndMarkRead()
    {
        var list = Mails.ToJsonString();
        foreach (var mail in Mails.OfType<JsonObject>()) mail["read"] = true;
        state.Save();
        return list;
    }

    /// <summary>Deletes the mails with the "|"-joined ids; answers how many went.</summary>
    public int Delete(string joinedIds)
    {
        var ids = joinedIds.Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var gone = Mails.Where(m => ids.Contains(SdkReply.TextOf(m, "id"))).ToList();
        foreach (var mail in gone) Mails.Remove(mail);
        state.Save();
        return gone.Count;
    }
}
