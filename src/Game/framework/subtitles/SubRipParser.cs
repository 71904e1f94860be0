/*
 * Cuts the text into cues with one pattern, then reads the two times of each cue with a second
 * one. Stretches that match no cue are passed over without an error.
 */
using System.Text.RegularExpressions;

namespace QDRuna;

/// <summary>Reads subtitle texts in the SubRip form, with the arrow between the two times written without spaces.</summary>
public static partial class SubRipParser
{
    /// <summary>
    /// The text part may span several lines; it takes at least one character and stops at the first
    /// blank line or at the end of the input.
    /// </summary>
    [GeneratedRegex(@"(?<Order>\d+)\r?\n(?<StartTime>(\d\d:){2}\d\d,\d{3})-->(?<EndTime>(\d\d:){2}\d\d,\d{3})\r?\n(?<Text>(.|[\r?\n])+?(?=\r?\n\r?\n|$))")]
    private static partial Regex Cue();

    [GeneratedRegex(@"(?<Hours>\d\d):(?<Minutes>\d\d):(?<Seconds>\d\d),(?<Milliseconds>\d{3})")]
    private static partial Regex Time();

    public static Subtitle[] Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return [.. Cue().Matches(text).Select(m => new Subtitle(
            ParseTimeSpan(m.Groups["StartTime"].Value), ParseTimeSpan(m.Groups["EndTime"].Value), m.Groups["Text"].Value))];
    }

    /// <summary>
    /// For example, 00:01:02,500 gives 62.5 seconds. Input without such a time leaves the groups
    /// empty, so int.Parse throws a FormatException, which is logged and passed on to the caller.
    /// </summary>
    internal static TimeSpan ParseTimeSpan(string text)
    {
        var m = Time().Match(text);
        try
        {
            return new TimeSpan(0, int.Parse(m.Groups["Hours"].Value), int.Parse(m.Groups["Minutes"].Value),
                int.Parse(m.Groups["Seconds"].Value), int.Parse(m.Groups["Milliseconds"].Value));
        }
        catch (FormatException e)
        {
            QDDebug.LogError($"SubRip Parse Error: \"{text}\" doesn't have valid format.\nDetails:\n{e.Message}");
            throw;
        }
        catch (ArgumentOutOfRangeException e)
        {
            QDDebug.LogError($"SubRip Parse Error: \"{text}\" doesn't have valid range.\nDetails:\n{e.Message}");
            throw;
        }
    }
}
