using System.Runtime.CompilerServices;

namespace QDRuna.Board;

/// <summary>A graph node's weight for each colour slot, stored in the node itself.</summary>
[InlineArray(UnMatchHandler.ColorSlots)]
public struct DyeWeights
{
    int _none;
}
