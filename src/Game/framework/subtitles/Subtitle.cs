namespace QDRuna;

/// <summary>One timed cue of a subtitle text.</summary>
public sealed record Subtitle(TimeSpan StartTime, TimeSpan EndTime, string Text);
