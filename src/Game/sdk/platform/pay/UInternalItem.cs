namespace QDRuna.Sdk;

/// <summary>An item id and a count: one material of a price row.</summary>
public readonly record struct UInternalItem(int itemId, int Count);
