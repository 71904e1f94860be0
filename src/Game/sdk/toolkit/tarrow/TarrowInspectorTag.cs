namespace Tarrow;

/// <summary>A tag shown beside the field.</summary>
public class TarrowInspectorTag(string tag) : TarrowInspector(TarrowInspectorType.TAG)
{
    public string m_tag = tag;
}
