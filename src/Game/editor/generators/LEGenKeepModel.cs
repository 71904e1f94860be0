namespace LevelEditor;

/// <summary>The rules that keep an element on the board while its goal needs pieces.</summary>
public sealed class LEGenKeepModel(IEnumerable<LEGenKeepElemModel>? elements = null) : LEGenListModel<LEGenKeepElemModel>(elements);
