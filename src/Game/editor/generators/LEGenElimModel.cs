namespace LevelEditor;

/// <summary>The rules that spawn after eliminations.</summary>
public sealed class LEGenElimModel(IEnumerable<LEGenElimElemModel>? elements = null) : LEGenListModel<LEGenElimElemModel>(elements)
{
    public void Clear() => _elements.Clear();
}
