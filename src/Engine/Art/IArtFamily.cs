namespace Platform.Art;

/// <summary>Draws the assets whose names start with <see cref="Name"/> ("Piece", "UI", …).</summary>
public interface IArtFamily
{
    string Name { get; }

    /// <summary>The drawing of a name of this family, or null when the family has none for it.</summary>
    ArtDrawing? Draw(ArtName name);

    /// <summary>Every name the family draws, as the contact sheet and the art tests go through them.</summary>
    IEnumerable<string> Names { get; }
}
