using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>One row of the local-mail table: the title and content keys joined by "|", an attachment text and photos.</summary>
public sealed class LocalMailData
{
    public string mailId = "mailId";
    public string Content = "Content";
    public string Attachment = "1-1-1";
    public List<string> Photos = [];
    public int maxNum;
    public SystemAwardItem? rewardItem;

    public LocalMailData() { }

    public LocalMailData(string id, QDJSONObject row)
    {
        mailId = id;
        Content = row.GetString("Content", "") ?? "";
        Attachment = row.GetString("Attachment", Attachment) ?? Attachment;
        if (row.Get("Photo") is { isList: true } photos) Photos = [.. photos.list!.Select(p => p?.s ?? "")];
    }
}
