namespace Platform.Storage;

/// <summary>Reads the sheets of spreadsheet workbooks, for the editor-side tables.</summary>
public interface IWorkbookReader
{
    /// <summary>
    /// The cells of the named sheet as texts, row by row, each row as long as its last filled cell (empty texts for
    /// empty cells); null when the file or the sheet cannot be opened or read.
    /// </summary>
    IReadOnlyList<IReadOnlyList<string>>? ReadSheet(string path, string sheetName);
}
