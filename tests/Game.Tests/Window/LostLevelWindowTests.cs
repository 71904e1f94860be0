using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A level opened from the command line in the development profile and played out of moves with its goals open:
/// the extra-moves offer opens; declining it ends the level as a loss and brings the map back with its HUD.
/// </summary>
[Collection("Window")]
public class LostLevelWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.Instance is { IsHudOpen: true };

    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    static AddFiveStep? Offer => Platform.GameObject.FindObjectOfType<AddFiveStep>() is { } offer && offer.GameObject.ActiveInHierarchy ? offer : null;

    static IEnumerator OutOfMoves(PointerRoad road)
    {
        yield return road.Until("level 60 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 60, 3000);
        var controller = LevelController.Current!;
        controller.level!.moves = 1;
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("out of moves the extra-moves offer opens", () => Offer is { } offer && !offer.IsShowingOrHiding(), 900);
        yield return TapAt(road, (Platform.RectTransform)Offer!.Transform.Find("Frame")!.Find(PopupPanel.CloseButtonName)!);
        yield return road.Until("declining ends the level as a loss and brings the map with its HUD", () => HudReady && Game.GameResult == GameResult.Fail, 1500);
    }

    static IEnumerator TapAt(PointerRoad road, Platform.RectTransform target)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        target.GetWorldCorners(corners);
        road.TapAt(Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2));
        yield return null;
    }

    [Fact]
    public void Out_of_moves_opens_the_offer_and_declining_it_leads_back_to_the_map()
    {
        var complaints = new List<string>();
        void Hear(Platform.LogLevel level, string line)
        {
            if (line.Contains("[Routine]") || line.Contains("flyView")) lock (complaints) complaints.Add(line);
        }
        Platform.Log.AddSink(Hear);
        try
        {
            ShippedProgram.RunRoad("lost-level", OutOfMoves, 6000, switches: ["--level", "60", "--dev"]);
        }
        finally
        {
            Platform.Log.RemoveSink(Hear);
        }
        Assert.Empty(complaints);
    }
}
