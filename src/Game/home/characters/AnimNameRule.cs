using System.Text;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>Why a typed name is refused, or <see cref="Accepted"/>.</summary>
public enum AnimNameVerdict { Accepted, TooShort, TooLong, Separator }

/// <summary>
/// The length rule of names given to characters and pets: the name taken as ASCII, every other character becoming
/// "?", weighs its bytes with each "?" counting 2; it must weigh at least 2 and less than 13. A name may not hold a
/// character that separates the fields of the cloud archive.
/// </summary>
public static class AnimNameRule
{
    public const int MinWeight = 2;
    public const int MaxWeight = 13;
    public const string TooShortTip = "ui.name_restrictions_min";
    public const string TooLongTip = "ui.name_restrictions_max";
    public const string SeparatorTip = "ui.AnimNameFaillTips";

    public static int Weight(string text)
    {
        int weight = 0;
        foreach (byte b in Encoding.ASCII.GetBytes(text)) weight += b == (byte)'?' ? 2 : 1;
        return weight;
    }

    public static AnimNameVerdict Check(string text)
    {
        if (!ArchiveText.IsClean(text)) return AnimNameVerdict.Separator;
        int weight = Weight(text);
        if (weight < MinWeight) return AnimNameVerdict.TooShort;
        return weight >= MaxWeight ? AnimNameVerdict.TooLong : AnimNameVerdict.Accepted;
    }

    /// <summary>The key of the tip that tells why a name is refused; none for an accepted one.</summary>
    public static string? TipKey(AnimNameVerdict verdict) => verdict switch
    {
        AnimNameVerdict.TooShort => TooShortTip,
        AnimNameVerdict.TooLong => TooLongTip,
        AnimNameVerdict.Separator => SeparatorTip,
        _ => null,
    };
}
