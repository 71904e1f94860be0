using System.Text;

namespace QDRuna.Sdk;

/// <summary>
/// A reusable text builder sized once at creation; clearing keeps its whole buffer, so later texts up to that length
/// do not allocate. A longer text makes the buffer grow instead of failing.
/// </summary>
public sealed class UStringBuilder(int len)
{
    readonly StringBuilder builder = new(Math.Max(0, len));

    public int Capacity => builder.Capacity;

    public void Clear() => builder.Length = 0;

    public UStringBuilder Append(string? text)
    {
        builder.Append(text);
        return this;
    }

    /// <summary>The text without leading and trailing white space.</summary>
    public override string ToString() => builder.ToString().Trim();
}
