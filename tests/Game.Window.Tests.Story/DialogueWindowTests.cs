/*
 * Plays the first build's dialogue through the shipped program and checks what the panel showed. A
 * Reader component lives in the running game and acts as the player: each frame it tests whether
 * the current step's screen is ready, then clicks or records and moves to the next step. The
 * test's assertions run only after the program has returned, on the fields the Reader filled.
 */
using Engine.Tests.Window;
using Game.Desktop;
using Game.Servers;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The first build's dialogue in a real window on the fixed step: the build opens the panel, the figures slide in
/// beside the typed line, a tap completes a line and the next advances, and the panel waits on the second line.
/// </summary>
[Collection("Window")]
public class DialogueWindowTests
{
    /// <summary>
    /// Readings stay empty or false until their step is reached, so a road that stalls anywhere
    /// leaves seen short and fails the first assertion.
    /// </summary>
    sealed class Reader : Behaviour
    {
        public readonly List<string> seen = [];
        public string typingSample = "", wholeLine = "", expectedLine = "";
        public bool figuresIn, emotionShown;
        PlayerPointer? pointer;
        int step;

        protected override void Update()
        {
            pointer ??= new PlayerPointer(Runtime);
            var user = GameManager.Instance?.User;
            // At most one step passes per frame, and a step whose guard does not hold is simply
            // tried again on the next frame.
            switch (step)
            {
                case 0 when CoverPanel.instance is { StartButton: { Visible: true, Alpha: >= 1f } start }:
                    pointer.Click(start);
                    step++;
                    break;
                case 1 when MainWindow.Instance is { uIIsShow: true, shieldButton: false } hud && hud.GetUIIsStop() && FairyUIManager.HaveWindowPenetrationClick && user != null:
                    user.StarInfo.Base = 10;
                    pointer.Click(hud.btnMission!);
                    step++;
                    break;
                case 2 when MissionWindow.instance is { IsShowing: true, banAllButton: false } missions:
                    pointer.Click(missions.oldOneList[0].btnBuild!);
                    step++;
                    break;
                // Samples the line as soon as some text shows, then clicks to complete it; the
                // test later requires this sample to differ from the whole line.
                case 3 when DialoguePanel.instance is { Item.id: "CU_Path_1" } panel && panel.ShownLine.Length > 0:
                    typingSample = panel.ShownLine;
                    pointer.Click(panel.DialogueBox!);
                    step++;
                    break;
                case 4 when DialoguePanel.instance is { Block: false, Item.id: "CU_Path_1" } panel:
                    wholeLine = panel.ShownLine;
                    expectedLine = DialoguePanel.LineText("CU_Path_1");
                    seen.Add(panel.Item!.id);
                    pointer.Click(panel.DialogueBox!);
                    step++;
                    break;
                // No click here, so the panel stays on the second line. Slots 0 and 2 count as
                // arrived when their figures are within half a unit of their places.
                case 5 when DialoguePanel.instance is { Block: false, Item.id: "CU_Path_2" } panel:
                    seen.Add(panel.Item!.id);
                    figuresIn = Math.Abs(panel.Figure(0)!.X - panel.SlotPosition(0).X) < 0.5f && Math.Abs(panel.Figure(2)!.X - panel.SlotPosition(2).X) < 0.5f;
                    emotionShown = panel.Emotion(0) is { Visible: true, Content: not null };
                    step++;
                    break;
            }
        }
    }

    [Fact]
    public void The_build_opens_the_panel_whose_figures_slide_in_beside_the_typed_line_and_taps_move_it_on()
    {
        Reader? reader = null;
        ShippedProgram.Run("dialogue-window", 1300, runtime =>
        {
            var holder = new GameObject("Reader");
            // Keeps the Reader alive across scene loads, since its steps run from the title to the
            // map.
            GameObject.DontDestroyOnLoad(holder);
            reader = holder.AddComponent<Reader>();
        });
        Assert.Equal(["CU_Path_1", "CU_Path_2"], reader!.seen);
        Assert.NotEqual(reader.wholeLine, reader.typingSample);
        Assert.Equal(reader.expectedLine, reader.wholeLine);
        Assert.True(reader.figuresIn);
        Assert.True(reader.emotionShown);
    }
}
