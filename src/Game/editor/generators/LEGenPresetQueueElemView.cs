namespace LevelEditor;

/// <summary>The panel row of one preset-queue element: its icon only.</summary>
public sealed class LEGenPresetQueueElemView : LEGenElemView<LEGenPresetQueueElemModel>;
