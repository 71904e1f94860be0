namespace QDRuna.Sdk;

/// <summary>A built-in text resource: its name (the file name without folder and extension) and its text.</summary>
public sealed record UTextAsset(string name, string text);
