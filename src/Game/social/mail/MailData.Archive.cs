using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Social;

public partial class MailData
{
    /// <summary>The archive form: id, kind, type, rewards "id-count" joined by "^", send time, title and content.</summary>
    public ArchivesVBO SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 1, false)
            .AddAttr(_id).AddAttr((int)serverType).AddAttr((int)mailType)
            .AddAttr(string.Join("^", awardItems.Select(a => a.SerializeToString())))
            .AddAttr(SendTime)
            .AddAttr(ArchiveText.Clean(_title)).AddAttr(ArchiveText.Clean(_content));

    /// <summary>Reads the archive form; the flags, the receive time and the help entries are not part of it.</summary>
    public void DeserializeFromVBO(string? text)
    {
        var vbo = ArchivesVBO.NewArchivesVBO(text, 1, true);
        awardItems.Clear();
        _id = vbo.GetSplitAttr(0) ?? "";
        serverType = (ServerMailType)vbo.GetSplitAttrInt(1, (int)ServerMailType.Nomal);
        mailType = (EMailType)vbo.GetSplitAttrInt(2, 0);
        ReadArchiveRewards(vbo.GetSplitAttr(3) ?? "");
        SendTime = vbo.GetSplitAttrInt(4, (int)TimeUtil.GetUTCTimestamp(true));
        _title = vbo.GetSplitAttr(5) ?? "";
        _content = vbo.GetSplitAttr(6) ?? "";
    }

    void ReadArchiveRewards(string field)
    {
        if (field.Length == 0) return;
        foreach (var part in field.Split('^'))
        {
            if (!part.Contains('-')) continue;
            var award = new DefaultAwardItem();
            award.SetString(part);
            awardItems.Add(award);
        }
    }
}
