namespace QDRuna.Economy;

/// <summary>The gift windows' title skeleton in a language: its skin and the names of its three animations.</summary>
internal readonly record struct RewardTitleNames(string skin, string appear, string still, string disappear)
{
    /// <summary>The names of the language, or none for a language the title has no skin for.</summary>
    public static RewardTitleNames? Of(string langCode) => langCode switch
    {
        "cn" => Named("cn2", "jiangli"),
        "zh" => Named("tw2", "jiangli"),
        "en" => Named("rewards", "rewards"),
        "pt" => Named("vesk_jiangli", "vesk_rewards"),
        _ => null,
    };

    static RewardTitleNames Named(string skin, string prefix) => new(skin, prefix + "_appear", prefix + "_still", prefix + "_disappear");
}
