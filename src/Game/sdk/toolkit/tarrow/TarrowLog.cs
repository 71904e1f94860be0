using System.Collections;
using System.Text;
using Platform;

namespace Tarrow;

/// <summary>
/// The utility library's log: each value of a line in brackets, arrays and lists with their elements bracketed
/// the same way, then the local time. Nothing is written while <see cref="isOpen"/> is off or for no values.
/// </summary>
public static class TarrowLog
{
    static readonly StringBuilder strBuild = new();

    public static bool isOpen = true;

    public static void Log(params object?[]? values) => PrintLog(LogLevel.Info, values);

    public static void Print(params object?[]? values) => PrintLog(LogLevel.Info, values);

    public static void Error(params object?[]? values) => PrintLog(LogLevel.Error, values);

    static void PrintLog(LogLevel level, object?[]? values)
    {
        if (!isOpen || values is not { Length: > 0 }) return;
        string line;
        lock (strBuild)
        {
            strBuild.Clear();
            foreach (var value in values) Append(value);
            strBuild.Append("[时间: ").Append(DateTime.Now.ToString("mm:ss.ffff", System.Globalization.CultureInfo.InvariantCulture)).Append(']');
            line = strBuild.ToString();
        }
        Platform.Log.Write(level, line);
    }

    static void Append(object? value)
    {
        strBuild.Append(" [");
        switch (value)
        {
            case null: strBuild.Append("Null"); break;
            case Array array: AppendElements("Array:", array); break;
            case IList list: AppendElements("List:", list); break;
            default: strBuild.Append(value); break;
        }
        strBuild.Append("] ");
    }

    static void AppendElements(string title, IEnumerable elements)
    {
        strBuild.Append(title);
        bool first = true;
        foreach (var element in elements)
        {
            if (!first) strBuild.Append(',');
            first = false;
            Append(element);
        }
    }
}
