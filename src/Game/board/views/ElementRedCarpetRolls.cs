namespace QDRuna.Board;

/// <summary>The view of a red-carpet roll piece: a piece view of its own template, with nothing added.</summary>
public sealed class ElementRedCarpetRolls : Element;
