using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace QDRuna.Social;

public sealed partial class MailManager
{
    static UserModel? User => GameManager.Instance?.User;

    /// <summary>The first-start welcome mail, once.</summary>
    public void CreatFirstEnterGameMail()
    {
        if (BeFirstEnterGameMail) return;
        BeFirstEnterGameMail = true;
        AddMail(MailData.CreatFirstEnterGameMail(GetUseLocalMailID()));
    }

    /// <summary>The welcome mail of the first club the player belongs to, once; the local and mail archive parts go up.</summary>
    public void CreatFirstEnterCollege()
    {
        if (User is not { firstJoinCollage: false } user) return;
        user.firstJoinCollage = true;
        AddMail(MailData.CreatFirstEnterCollegeMail(GetUseLocalMailID()));
        UploadLocalAndMails();
    }

    /// <summary>The first-lives mail the success panel asks for at level 5, once.</summary>
    public void CreatFirstEntry()
    {
        if (User is not { firstEnery: false } user) return;
        user.firstEnery = true;
        AddMail(MailData.CreatFirstEneryMail(GetUseLocalMailID()));
        UploadLocalAndMails();
    }

    public void CreatEnterGameMailByWeek()
    {
        enterGameMailByWeekTime = localTime;
        AddMail(MailData.CreatEnterGameMailByWeek(GetUseLocalMailID()));
    }

    public void CreatTestGiftMail() => AddMail(MailData.CreatGiftMail(GetUseLocalMailID(), SDKItemID.ParrotPassCard));

    static void UploadLocalAndMails()
    {
        if (!ServerArchivesManager.IsInstantiated || ServerArchivesManager.Instance is not { } archives) return;
        archives.UploadArchives(ArchiveType.Local);
        archives.UploadArchives(ArchiveType.Mails);
    }

    /// <summary>The mail of a local-mail table row, added; none when the table has no such row.</summary>
    public MailData? AddLocalMail(string mailId)
    {
        var mail = MailData.CreateMailFromConfig(mailId);
        if (mail == null) return null;
        AddMail(mail);
        return mail;
    }

    /// <summary>A finished house task sends the local mails its row names.</summary>
    public void HandleTaskFinished(string taskId)
    {
        if (TaskConfig.Current.GetItem(taskId) is not { } task) return;
        foreach (var mailId in task.localMailWhenFinish) AddLocalMail(mailId);
    }
}
