namespace Tarrow;

/// <summary>A field's layout hint for the editor; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public class TarrowInspector(TarrowInspectorType type) : Attribute
{
    public TarrowInspectorType m_inspectorType = type;
    public int index;
}
