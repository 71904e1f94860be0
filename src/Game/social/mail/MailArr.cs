namespace QDRuna.Social;

/// <summary>The mail window's element names, the row template, a mail's lifetime and the pages of the list.</summary>
public static class MailArr
{
    /// <summary>The list's row: a mail with its card, envelope and red dot.</summary>
    public const string ItemUrl = "ui://dr1spkj0d0a3yz2j8";
    /// <summary>The pass-card picture of a mail that gives a season pass.</summary>
    public const string PassCardUrl = "ui://dr1spkj0svdv19";
    /// <summary>A mail's lifetime in seconds (30 days); the rows count it down.</summary>
    public const long maxServeTime = 2592000;
    public const long SecondsPerDay = 86400;
    public const string DateFormat = "yyyy.MM.dd";

    public const string frame = "frame", button = "button", listCard1 = "listCard1", picBG4 = "picBG4", textEmpty = "textEmpty";
    public const string groupMail = "groupMail", textMailName = "textMailName", textMain = "textMain", picHead = "picHead", head = "head{0}";
    public const string listReward1 = "listReward1", listReward2 = "listReward2", picReward = "picReward{0}";
    public const string loadTXZ = "loadTXZ", loadGift = "loadGift", textNum = "textNum", loadReward = "loadReward";
    public const string btnReceive = "btnReceive", picBlue = "picBlue", titleBlue = "titleBlue", titleGreen = "titleGreen";
    public const string picLife = "picLife", btnMail = "btnMail", btnImportant = "btnImportant", picRed = "picRed";
    public const string textLife = "textLife", textMail = "textMail", textImportant = "textImportant";
    public const string picCard = "picCard{0}", picIcon = "picIcon", picIconN = "picIcon{0}";
    public const string text1_1 = "text1_1", text1_2 = "text1_2", text1_3 = "text1_3";

    public enum ListType { None = 0, Energy = 1, Mail = 2, Important = 3 }
}
