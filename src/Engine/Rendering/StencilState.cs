namespace Platform.Rendering;

public enum StencilMode : byte
{
    /// <summary>Draws colour and ignores the stencil.</summary>
    None,
    /// <summary>Writes its reference where its picture is opaque and draws no colour.</summary>
    Write,
    /// <summary>Draws colour only where the stored value passes the comparison with its reference.</summary>
    Test,
}

/// <summary>Stencil comparisons, with the numbering materials store in "_StencilComp".</summary>
public enum CompareFunction { Disabled = 0, Never = 1, Less = 2, Equal = 3, LessEqual = 4, Greater = 5, NotEqual = 6, GreaterEqual = 7, Always = 8 }

/// <summary>How one draw item uses the stencil: a mask (write) or a masked item (test).</summary>
public readonly record struct StencilState(StencilMode Mode, int Reference, CompareFunction Compare = CompareFunction.Equal)
{
    public static readonly StencilState None = new(StencilMode.None, 0, CompareFunction.Always);

    /// <summary>Whether a masked item draws over a stored stencil value (the reference is compared against it).</summary>
    public bool Passes(int stored) => Mode != StencilMode.Test || Compare switch
    {
        CompareFunction.Never => false,
        CompareFunction.Less => Reference < stored,
        CompareFunction.Equal => Reference == stored,
        CompareFunction.LessEqual => Reference <= stored,
        CompareFunction.Greater => Reference > stored,
        CompareFunction.NotEqual => Reference != stored,
        CompareFunction.GreaterEqual => Reference >= stored,
        _ => true,
    };
}
