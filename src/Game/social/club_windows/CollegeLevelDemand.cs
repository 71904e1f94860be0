using System.Globalization;

namespace QDRuna.Social;

/// <summary>
/// The join level a new club demands: at least <see cref="Min"/>, at most the level the player is on (highest
/// passed + 1), moved by the arrows in steps of <see cref="Step"/> and typed in the level field.
/// </summary>
public static class CollegeLevelDemand
{
    public const int Min = 30;
    public const int Step = 14;
    public const string DefaultPrompt = "30";

    public enum Typed { Empty, TooLow, TooHigh, Accepted }

    /// <summary>The field's text as a level when it holds one, else the prompt; text that is no whole number counts as empty.</summary>
    public static int Read(string text, string prompt) =>
        Parse(text) ?? Parse(prompt) ?? Min;

    public static int? Parse(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>The lowered demand, or none when it would fall below the least level.</summary>
    public static int? Down(int value) => value - Step < Min ? null : value - Step;

    /// <summary>The raised demand, or none when it would pass the level the player is on.</summary>
    public static int? Up(int value, int highestPassed) => value + Step > highestPassed + 1 ? null : value + Step;

    /// <summary>Judges a typed value when the field loses focus; text that is no whole number is judged too low.</summary>
    public static Typed Judge(string text, int highestPassed)
    {
        if (text.Length == 0) return Typed.Empty;
        int? value = Parse(text);
        if (value is not { } level || level < Min) return Typed.TooLow;
        return level > highestPassed + 1 ? Typed.TooHigh : Typed.Accepted;
    }
}
