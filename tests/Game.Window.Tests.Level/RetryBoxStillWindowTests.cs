using System.Collections;
using Platform;
using Platform.Input;
using Platform.Phone;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using static Game.Tests.Window.LevelExitRoad;

namespace Game.Tests.Window;

/// <summary>
/// Level 8 of the release profile left after a move: Escape, then the lose-life window's quit opens the level's start
/// box in its retry form. While the box stands open the program neither asks the store for a price nor writes a log
/// line: its tags read their prices when they are set out, not on every frame.
/// </summary>
[Collection("Window")]
public class RetryBoxStillWindowTests
{
    /// <summary>The store's class as the payment module reaches it, counting the price reads on the way.</summary>
    sealed class CountedStore(JavaClass store) : SimulatedJavaClass(Pelk.Payment_GP.JavaClassName)
    {
        public int priceReads;

        protected override object? Unknown(string method, JavaArgs args)
        {
            if (method == "getChargeDetailImmediate") priceReads++;
            return store.CallStatic<object?>(method, [.. Enumerable.Range(0, args.Count).Select(i => args[i])]);
        }
    }

    [Fact]
    public void The_open_retry_box_reads_no_price_and_writes_no_log_line()
    {
        CountedStore? store = null;
        var lines = new List<string>();
        bool listening = false;
        int readsWhileSettingOut = 0;
        Action<LogLevel, string> sink = (level, line) => { if (listening) lock (lines) lines.Add($"{level}: {line}"); };

        IEnumerator Road(PointerRoad road)
        {
            yield return LevelExitRoad.PlayLevel8(road);
            yield return BoardHand.DragAnySwap(road);
            yield return road.Until("the move is played", () => LevelController.Current!.level!.costMoves > 0 && FreeBoard && LevelController.Current.CheckQuitLevel(), 900);
            yield return road.Key(Key.Escape);
            yield return road.Until("Escape opens the lose-life window", () => QuitQuestion != null, 240);
            yield return road.Frames(20);
            yield return road.Tap(QuitQuestion!.btnExit!);
            yield return road.Until("quit opens the retry box", () => RetryBox != null, 1500);
            yield return road.Frames(30);
            readsWhileSettingOut = store!.priceReads;
            listening = true;
            int reads = store.priceReads;
            yield return road.Frames(300);
            listening = false;
            if (store.priceReads != reads) throw new PointerRoad.RoadStop($"the open box asked the store {store.priceReads - reads} times in 300 frames");
        }

        Log.AddSink(sink);
        try
        {
            ShippedProgram.RunRoad("retry-box-still", Road, 9000, afterBoot: _ =>
            {
                store = new CountedStore(JavaClass.Find(Pelk.Payment_GP.JavaClassName)!);
                PhoneBridge.Current.Classes.Register(store);
            });
        }
        finally { Log.RemoveSink(sink); }
        Assert.True(readsWhileSettingOut > 0, "the store's prices were never read: the count does not see the store");
        Assert.True(lines.Count == 0, $"{lines.Count} log lines while the box stood open: {string.Join(" / ", lines.Distinct().Take(4))}");
    }
}
