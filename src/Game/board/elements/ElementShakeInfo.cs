using System.Numerics;

namespace QDRuna.Board;

/// <summary>One wobble of a resting piece: its offset in cell units and how long it takes.</summary>
public readonly record struct ElementShakeInfo(Vector2 direction, float time);
