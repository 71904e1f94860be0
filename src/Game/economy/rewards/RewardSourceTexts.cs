namespace QDRuna.Economy;

/// <summary>
/// The lines a reward box shows under its rewards to say what they pay for, by where the rewards come from; each
/// takes the source's own title in its {0}.
/// </summary>
public static class RewardSourceTexts
{
    /// <summary>{0}: the title of the mail that brought the rewards.</summary>
    public const string Mail = "gift.des.mail";
    /// <summary>{0}: the name of the character whose gift it is.</summary>
    public const string Character = "gift.des.character";
    /// <summary>{0}: the title of the event the rewards were won in.</summary>
    public const string Event = "gift.des.event";
    /// <summary>{0}: the days of signing in the chest was for.</summary>
    public const string SignIn = "gift.des.signIn";
}
