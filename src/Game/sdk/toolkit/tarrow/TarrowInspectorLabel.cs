/*
 * Fixes the hint type to LABEL; only the caption is required, the other fields being optional
 * named arguments.
 */
namespace Tarrow;

/// <summary>A caption shown above the field.</summary>
public class TarrowInspectorLabel(string label) : TarrowInspector(TarrowInspectorType.LABEL)
{
    public string m_label = label;
    public string toolTip = "";
    public float height;
    public bool keyClear;
    public string keySet = "";
    public string keyGet = "";
}
