/*
 * Prepares what the mail popup tests share: a popup stage, English texts and a fresh local user
 * set as the game's current one. Tests add mails and set the room for lives first, then make a
 * popup, and dispose the stage at the end.
 */
using Game.Tests.UI.Popups;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Social.Mail;

/// <summary>The shipped popups on a stage with a current player and an empty mailbox.</summary>
public sealed class MailStage : IDisposable
{
    readonly PopupStage stage = new();

    public MailStage()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        UserModel.UID = "me";
        User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = User;
    }

    public UserModel User { get; }
    public MailManager Mails => MailManager.current!;
    public PopupStage Stage => stage;

    public T Make<T>(string path) where T : PopupPanel
        => stage.Runtime.Templates.Instantiate(path, stage.Box)!.GetComponent<T>()!;

    /// <summary>
    /// Without an item id the award list is empty. Send times fall as mails are added: 1000 for the
    /// first, 999 for the second.
    /// </summary>
    public MailData AddMail(string id, EMailType type, int itemId = 0, int count = 0)
    {
        var awards = itemId > 0 ? $$"""[{"ItemId":{{itemId}},"Count":{{count}}}]""" : "[]";
        var mail = MailData.CreateMailFromJson(QDJSON.Deserialize($$"""{"id":"{{id}}","mailType":{{(int)type}},"sendTime":{{1000 - Mails.MailCount}},"AwardItems":{{awards}}}"""));
        Mails.AddMail(mail);
        return mail;
    }

    /// <summary>
    /// Room is the number of lives missing from the maximum, so 0 means full.
    /// </summary>
    public void Room(int room) => User.EnergyStatus.Energy = User.EnergyStatus.MaxEnergy - room;

    public void Dispose() => stage.Dispose();
}
