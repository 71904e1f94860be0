using System.Collections;
using System.Diagnostics;
using Engine.Tests.Window;
using QDRuna.App;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program, run as a child process on the fixed step, where a player who has won level 1 builds the first
/// task; then it is ended from outside. SIGTERM saves and quits as closing the window does, and the kill that no
/// program can catch finds the build on disk already: either way the next start of the program on the data folder
/// finds the task built.
/// </summary>
[Collection("Window")]
public class ProgressKeptWindowTests
{
    const string Task = "T_EntranceCleanPath";
    const string BuiltLine = "BUILT";
    static readonly TimeSpan BuildWait = TimeSpan.FromMinutes(5), QuitWait = TimeSpan.FromMinutes(1);

    public enum Ending { Terminated, Killed }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    const int SIGTERM = 15;

    /// <summary>Runs the child on the data folder until its build stands, ends it, and answers its output.</summary>
    static string BuildAndEnd(string data, Ending ending)
    {
        WindowCapture.EnsureDisplay();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Game.Window.EndedProgram"), [data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        var output = new System.Text.StringBuilder();
        using var built = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
            if (e.Data == BuiltLine) built.Set();
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        string Output() { lock (output) return output.ToString(); }
        try
        {
            Assert.True(built.Wait(BuildWait), "the child did not build the first task:\n" + Tail(Output()));
            if (ending == Ending.Terminated) Assert.Equal(0, kill(child.Id, SIGTERM));
            else child.Kill();
            Assert.True(child.WaitForExit(QuitWait), "the child did not end:\n" + Tail(Output()));
            child.WaitForExit();
            if (ending == Ending.Terminated) Assert.True(child.ExitCode == 0, $"SIGTERM ended the child with {child.ExitCode}:\n" + Tail(Output()));
            return Output();
        }
        finally
        {
            if (!child.HasExited) child.Kill(true);
        }
    }

    static string Tail(string output) => string.Join("\n", output.Split('\n').TakeLast(30));

    /// <summary>The next start: the title, with the saved player loaded, holds the task built and the star spent.</summary>
    static IEnumerator NextStart(PointerRoad road)
    {
        yield return road.Until("the title with the saved player", () => CoverPanel.instance?.StartButton is { Visible: true } && GameManager.Instance!.User != null, 1500);
        var user = GameManager.Instance!.User!;
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo(Task).Status);
        Assert.Equal(0, user.StarInfo.Star);
    }

    [Theory]
    [InlineData(Ending.Terminated)]
    [InlineData(Ending.Killed)]
    public void A_build_is_there_on_the_next_start_after_the_program_is_ended_by_a_signal(Ending ending)
    {
        var data = Directory.CreateTempSubdirectory("ended-program-").FullName;
        try
        {
            var output = BuildAndEnd(data, ending);
            if (ending == Ending.Terminated) Assert.Contains("[Program] SIGTERM: the game saves and quits.", output);
            ShippedProgram.RunRoad("progress-kept-" + ending, NextStart, 1500, beforeBoot: runtime => DataFolder.CarryOver(data, runtime));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
