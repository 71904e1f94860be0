/*
 * Hands each message, on the caller's thread, to the registered sinks in the order they were
 * added. Adding and removing swap in a new array under a lock, so writing needs no lock.
 */
namespace Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>The platform's log. Lines go to every registered sink; the console sink is installed by hosts.</summary>
public static class Log
{
    static readonly object Gate = new();
    static Action<LogLevel, string>[] sinks = [];

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        // Drops every entry equal to the sink, so one added twice goes entirely.
        lock (Gate) sinks = Array.FindAll(sinks, s => s != sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var current = sinks;
        foreach (var sink in current) sink(level, message);
    }
}
