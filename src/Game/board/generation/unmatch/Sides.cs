using System.Runtime.CompilerServices;

namespace QDRuna.Board;

/// <summary>One value for each side of a graph node, indexed Up, Right, Down, Left, stored in the node itself.</summary>
[InlineArray(4)]
public struct Sides<T>
{
    T _up;
}
