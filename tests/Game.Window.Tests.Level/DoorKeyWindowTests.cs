using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The door-and-key level in the window: a key taken by the spoon flies to the door and opens one of its locks.</summary>
[Collection("Window")]
public class DoorKeyWindowTests
{
    /// <summary>Once the board has settled, spoons the first key on the board and then notes the door's hit points and the key's state.</summary>
    sealed class KeyProbe : Behaviour
    {
        public int frames, doorHp = -1, doorHpAtStart = -1;
        public bool spooned, keyViewWasKey, doorViewWasDoor;

        protected override void Update()
        {
            if (LevelController.Current is not { level.currentGrid: { } grid } controller) return;
            frames++;
            var door = FindDoor(grid);
            if (door != null) doorHp = door.hp;
            if (spooned || frames < 240 || !QDRuna.Board.Engine.Instance.isStable || FindKey(grid) is not { } keyCell || door == null) return;
            doorHpAtStart = door.hp;
            keyViewWasKey = controller.currGridView?.GetElement(keyCell.element) is ElementKey;
            doorViewWasDoor = controller.currGridView?.GetElement(door) is ElementDoor;
            spooned = BoosterCommands.Use(PropsType.Spoon, keyCell, keyCell.row, keyCell.col);
        }

        static CellModel? FindKey(GridModel grid) => GridCells.All(grid).FirstOrDefault(c => c.element is { type: ElementType.Key });

        static ElementModel? FindDoor(GridModel grid) => GridCells.All(grid).Select(c => c.element).FirstOrDefault(e => e is { type: ElementType.Door });
    }

    [Fact]
    public void A_spooned_key_flies_to_the_door_and_opens_one_lock()
    {
        KeyProbe? probe = null;
        WindowCapture.Run("level-door-key", runtime =>
        {
            MouseLevel.OpenLevel(runtime, 73);
            probe = new GameObject("KeyProbe").AddComponent<KeyProbe>();
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 720);
        Assert.True(probe!.spooned);
        Assert.True(probe.keyViewWasKey);
        Assert.True(probe.doorViewWasDoor);
        Assert.Equal(probe.doorHpAtStart - 1, probe.doorHp);
    }
}
