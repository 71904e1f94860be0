/*
 * Turns one named sheet of a workbook into rows of plain cell text. ReadSheet finds the sheet by
 * its exact name, loads the shared strings once, then walks rows and cells, asking ColumnOf where
 * each cell belongs and TextOf what it holds. A null result means the sheet was not found or the
 * file could not be read; a sheet without rows gives an empty list.
 */
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Platform;
using Platform.Storage;

namespace QDRuna.Editor;

/// <summary>Reads OpenXML workbooks (.xlsx), opened for reading while others may read and write them.</summary>
public sealed class OpenXmlWorkbookReader : IWorkbookReader
{
    /// <summary>The most rows and columns read from a sheet, so a damaged file cannot ask for a huge allocation.</summary>
    public const int MaxRows = 100_000, MaxColumns = 1_000;

    public IReadOnlyList<IReadOnlyList<string>>? ReadSheet(string path, string sheetName)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var document = SpreadsheetDocument.Open(stream, false);
            var book = document.WorkbookPart;
            var sheet = book?.Workbook.Sheets?.Elements<Sheet>().FirstOrDefault(s => s.Name?.Value == sheetName);
            if (book == null || sheet?.Id?.Value is not { } partId || book.GetPartById(partId) is not WorksheetPart part) return null;
            var shared = book.SharedStringTablePart?.SharedStringTable.Elements<SharedStringItem>().Select(s => s.InnerText).ToArray() ?? [];
            var rows = new List<IReadOnlyList<string>>();
            foreach (var row in part.Worksheet.Descendants<Row>().Take(MaxRows))
            {
                var cells = new List<string>();
                foreach (var cell in row.Elements<Cell>())
                {
                    // A file may leave out empty cells, so the reference sets the position and the
                    // gap is padded: A1 followed by D1 gives four entries, the middle two empty.
                    int column = ColumnOf(cell.CellReference?.Value, cells.Count);
                    if (column >= MaxColumns) break;
                    while (cells.Count < column) cells.Add("");
                    cells.Add(TextOf(cell, shared));
                }
                rows.Add(cells);
            }
            return rows;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or OpenXmlPackageException or FormatException or ArgumentException)
        {
            Log.Error($"[Workbook] '{path}' sheet '{sheetName}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The 0-based column of a reference such as "C7"; the next column when there is none.</summary>
    static int ColumnOf(string? reference, int next)
    {
        if (string.IsNullOrEmpty(reference)) return next;
        int column = 0, i = 0;
        // Letters count in base 26 with A as 1, so AB5 gives 1 * 26 + 2 = 28, column 27. Stopping
        // past MaxColumns keeps a long run of letters from overflowing, and the result still makes
        // ReadSheet end the row.
        for (; i < reference.Length && char.IsAsciiLetter(reference[i]) && column <= MaxColumns; i++)
            column = column * 26 + (char.ToUpperInvariant(reference[i]) - 'A' + 1);
        return i == 0 ? next : column - 1;
    }

    static string TextOf(Cell cell, string[] shared)
    {
        var value = cell.CellValue?.Text ?? cell.InnerText;
        // Such a cell holds only an index into the shared table; an index that is no number or out
        // of range gives empty text.
        if (cell.DataType?.Value == CellValues.SharedString)
            return int.TryParse(value, out int index) && index >= 0 && index < shared.Length ? shared[index] : "";
        return value;
    }
}
