namespace QDRuna.Utils;

/// <summary>
/// A record that <see cref="FileUtil"/> stores in its object files: it writes itself as a JSON value and is
/// rebuilt by its own type, so reading a file never creates a type named by the file.
/// </summary>
public interface IFileRecord<TSelf> where TSelf : IFileRecord<TSelf>
{
    QDJSONObject ToFileRecord();

    /// <summary>The record stored in a JSON value, or null when the value is not one.</summary>
    static abstract TSelf? FromFileRecord(QDJSONObject record);
}
