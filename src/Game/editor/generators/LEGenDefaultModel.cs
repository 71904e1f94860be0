namespace LevelEditor;

/// <summary>The caps of a generator's weighted drop, one per element kind.</summary>
public sealed class LEGenDefaultModel(IEnumerable<LEGenDefaultElemModel>? elements = null) : LEGenListModel<LEGenDefaultElemModel>(elements)
{
    public void Clear() => _elements.Clear();
}
