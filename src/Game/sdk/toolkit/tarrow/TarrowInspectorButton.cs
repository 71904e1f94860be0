namespace Tarrow;

/// <summary>A button that calls a method of the component.</summary>
public class TarrowInspectorButton(string label, string method) : TarrowInspector(TarrowInspectorType.BUTTON)
{
    public string m_label = label;
    public string m_method = method;
    public bool isRefresh;
}
