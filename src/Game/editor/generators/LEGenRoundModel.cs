namespace LevelEditor;

/// <summary>The rules that spawn every few moves.</summary>
public sealed class LEGenRoundModel(IEnumerable<LEGenRoundElemModel>? elements = null) : LEGenListModel<LEGenRoundElemModel>(elements)
{
    public void Clear() => _elements.Clear();
}
