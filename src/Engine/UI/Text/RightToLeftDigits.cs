namespace Platform.UI.Text;

/// <summary>The digits right-to-left text is written with: as typed, Arabic-Indic or Eastern Arabic-Indic (Persian).</summary>
public enum RightToLeftDigits
{
    Western = 0,
    ArabicIndic = 1,
    Persian = 2,
}
