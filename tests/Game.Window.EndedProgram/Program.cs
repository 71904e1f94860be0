using Game.Desktop;
using Game.Tests.Window;

// Usage: Game.Window.EndedProgram DATA_FOLDER. Writes "BUILT" on its own line once the first task stands built (and
// saved), then runs until SIGINT, SIGTERM or SIGHUP quits it as the shipped program quits on them.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Game.Window.EndedProgram DATA_FOLDER");
    return 2;
}
// The program's log goes to the console, as the shipped program writes it.
Platform.Log.AddSink((level, message) => (level == Platform.LogLevel.Info ? Console.Out : Console.Error).WriteLine($"[{level}] {message}"));
using var signals = QuitSignals.Register();
ShippedProgram.RunUntilQuit("ended-program", args[0], FirstBuild.Road, () => signals.Requested);
return 0;
