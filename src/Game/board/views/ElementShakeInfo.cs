using System.Numerics;

namespace QDRuna.Board;

/// <summary>One step of a piece's slight shake: the displacement in board units and its duration in seconds.</summary>
public readonly record struct ElementShakeInfo(Vector2 direction, float time);
