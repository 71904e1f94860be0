namespace Tarrow;

/// <summary>How the editor lays out a field that carries a <see cref="TarrowInspector"/>.</summary>
public enum TarrowInspectorType
{
    NONE = 0,
    LABEL = 1,
    TAG = 2,
    BUTTON = 3,
    HIDE = 4,
    BOX_START = 5,
    BOX_END = 6,
    BAR = 7,
}
