/*
 * Checks that pressing Start on the title screen leads to a playable house map. A StartPresser
 * behaviour, added when the program starts, clicks Start once and from then on copies the game's
 * state into its fields every frame. The test reads those fields after the run has ended, so they
 * hold the last state seen.
 */
using Engine.Tests.Window;
using Game.Desktop;
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

[Collection("Window")]
public class HomeMapRoadWindowTests
{
    /// <summary>Clicks Start through the pointer once the title screen's buttons are fully shown.</summary>
    sealed class StartPresser : Behaviour
    {
        /// <summary>
        /// Frame of the click; -1 until then, which also tells Update which of its two jobs to do.
        /// </summary>
        public int pressedAt = -1;
        public bool onMap;
        public bool entranceOpen;
        public bool jumpHidden;

        public bool cameraOperable;
        public KelEnvStatus status;
        PlayerPointer? pointer;

        protected override void Update()
        {
            if (pressedAt >= 0)
            {
                // Each value is overwritten every frame, and a missing manager or window gives
                // false or None, so a map that never loads fails the asserts.
                onMap = GameManager.Instance is { isMapScene: true };
                entranceOpen = MapManager.Current?.mapArea.GetValueOrDefault("Entrance")?.IsUnlock == true;
                jumpHidden = MainWindow.Instance is { btnTiaoguan.Visible: false, inputLevel.Visible: false, picD.Visible: false };

                cameraOperable = MapManager.Current?.mapCamera?.Operable == true;
                status = KelEnvController.Current?.Status ?? KelEnvStatus.None;
                return;
            }
            if (CoverPanel.instance?.StartButton is not { Visible: true, Alpha: >= 1f } start) return;
            pressedAt = Time.FrameCount;
            pointer ??= new PlayerPointer(Runtime);
            pointer.Click(start);
        }
    }

    [Fact]
    public void Start_on_the_title_screen_enters_the_loaded_house_map()
    {
        StartPresser? presser = null;
        ShippedProgram.Run("home-map-road", 1100, runtime =>
        {
            presser = new GameObject("StartPresser").AddComponent<StartPresser>();
            // Keeps the presser alive when the title scene gives way to the map.
            EngineObject.DontDestroyOnLoad(presser.GameObject);
        });

        Assert.True(presser!.pressedAt > 0, "the title screen's Start showed");
        Assert.True(presser.onMap);
        Assert.True(presser.entranceOpen);
        Assert.True(presser.jumpHidden, "the release profile hides the level jump");

        Assert.Equal(KelEnvStatus.Normal, presser.status);
        Assert.True(presser.cameraOperable, "the player can drag and zoom the map");
    }
}
