/*
 * Builds the JSON text in one pass, filling four sections in turn until the total length reaches
 * 60, 80, 90 and 100 percent of the target. Lengths are counted in characters, and the last record
 * and closing brackets may run past the target.
 */
using System.Globalization;
using System.Text;

namespace Framework.Bench;

/// <summary>A JSON text shaped like a player's save: level records, tasks, event states, mails and counters.</summary>
static class SaveLikeDocument
{
    public static string Build(int targetBytes)
    {
        // The fixed seed makes repeated runs on the same runtime produce the same text, so their
        // timings stay comparable.
        var random = new Random(20260101);
        // The spare 4096 characters leave room for the overshoot without growing the builder.
        var text = new StringBuilder(targetBytes + 4096);
        text.Append("{\"uid\":\"4f1e9c0a\",\"version\":390001,\"coins\":124500,\"stars\":37,\"lives\":{\"num\":5,\"time\":0},\"levels\":[");
        int level = 0;
        // For 5,242,880 the levels stop at 3,145,728. The products are int, so the factor 9 below
        // overflows for targets above 238,609,294.
        while (text.Length < targetBytes * 6 / 10)
        {
            if (level > 0) text.Append(',');
            text.Append(CultureInfo.InvariantCulture, $"{{\"id\":{++level},\"stars\":{random.Next(4)},\"score\":{random.Next(1_000_000)},\"tries\":{random.Next(30)},\"best\":{random.NextDouble() * 100:0.###},\"props\":[{random.Next(9)},{random.Next(9)},{random.Next(9)}],\"passed\":{(random.Next(2) == 0 ? "true" : "false")}}}");
        }
        text.Append("],\"tasks\":{");
        int task = 0;
        while (text.Length < targetBytes * 8 / 10)
        {
            if (task > 0) text.Append(',');
            text.Append(CultureInfo.InvariantCulture, $"\"task_{++task}\":{{\"state\":{random.Next(3)},\"area\":\"living_room_{random.Next(12)}\",\"skin\":{random.Next(4)},\"time\":{1767225600 + random.Next(9_000_000)}}}");
        }
        text.Append("},\"activities\":{");
        int activity = 0;
        while (text.Length < targetBytes * 9 / 10)
        {
            if (activity > 0) text.Append(',');
            // Non-ASCII letters, escaped quotes and a newline escape make readers and writers
            // leave their plain-text path.
            text.Append(CultureInfo.InvariantCulture, $"\"{++activity}\":{{\"type\":{random.Next(43)},\"period\":{1 << random.Next(7)},\"progress\":{random.NextDouble():0.######},\"rewards\":[{{\"id\":{random.Next(1000)},\"count\":{random.Next(50)}}}],\"note\":\"Ünïcode \\\"quoted\\\" text\\n{activity}\"}}");
        }
        text.Append("},\"mails\":[");
        int mail = 0;
        while (text.Length < targetBytes)
        {
            if (mail > 0) text.Append(',');
            text.Append(CultureInfo.InvariantCulture, $"{{\"id\":{++mail},\"title\":\"Gift from friend {random.Next(9999)}\",\"read\":false,\"items\":null}}");
        }
        text.Append("]}");
        return text.ToString();
    }
}
