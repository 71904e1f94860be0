using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>A startled mouse with no neighbour to run to goes back into its own box after a second, when the box still stands.</summary>
public sealed class MouseMoveBackCmd(MouseModel mouse, MiceHelper miceHelper) : BaseCommand
{
    public const float WAIT_TIME = 1.0f;
    public const float MOVE_ANIM_LENGTH = 0.7f;

    int _step;
    double _timeCount;
    bool _keepWild;

    public override string ToString() => "MouseMoveBackCmd";

    public override void Start()
    {
        base.Start();
        mouse.fromCell.MouseState = MouseState.MouseMoving;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        if (_step == 0)
        {
            if (_timeCount <= WAIT_TIME) return;
            var cell = mouse.fromCell;
            if (!cell.CanHideMice())
            {
                KeepWild();
                Finish();
                return;
            }
            cell.MouseState = MouseState.Empty;
            if (LevelController.Current?.currGridView?.GetElement(cell.element) is { } box)
            {
                box.UpdateView();
                box.ShowMouseMoveAnim("l");
            }
            _timeCount = 0;
            _step = 1;
            return;
        }
        if (_timeCount > MOVE_ANIM_LENGTH) Finish();
    }

    /// <summary>The mouse stays out in the open on its cell.</summary>
    public void KeepWild()
    {
        mouse.toCell = null;
        _keepWild = true;
    }

    void Finish()
    {
        mouse.fromCell.MouseState = MouseState.Empty;
        if (!_keepWild) miceHelper.RemoveWildMouse(mouse);
        Done();
    }
}
