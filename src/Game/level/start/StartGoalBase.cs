using System.Collections;
using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The goal intro of a level start: its timed sequence, shown 1.8 s after the start, held 0.8 s (0.4 s after a
/// tap), then hidden; when it is gone the level begins (<see cref="LevelController.LevelDoStart"/>) and
/// "startGoalHide" tells the level scene to fade the board in. The sequence runs on the level's own timers.
/// The goals show on a wooden card in front of the level camera (7 × 3.4 units): the title and, per goal, its piece
/// (or the goal's picture) and its count.
/// </summary>
public sealed class StartGoalBase
{
    public const string START_GOAL_HIDE = LevelController.START_GOAL_HIDE;

    public const float waitDelayTime = 1.8f;
    public const float roleMoveTime = 0.2f;
    public const float waitShowTime = 0.8f;
    public const float acceShowTime = 0.4f;

    const int CardOrder = 200;
    const string CardArt = "UI/Frame/Wide";
    static readonly Color TextColor = new(0.36f, 0.18f, 0.12f);

    readonly LevelController _level;
    float acceValue;
    bool _accepted;
    GameObject? _card;

    StartGoalBase(LevelController level) => _level = level;

    /// <summary>Starts the goal intro of the running level.</summary>
    public static StartGoalBase Show(LevelController level)
    {
        var intro = new StartGoalBase(level);
        intro.Init();
        level.StartRoutine(intro.WaitShow());
        return intro;
    }

    /// <summary>The goal card: "Goals" over one slot per goal of the running level, at most three.</summary>
    void Init()
    {
        if (Camera.Main is not { } camera || _level.level is not { } level) return;
        _card = new GameObject("StartGoalPanel");
        _card.Transform.SetParent(camera.Transform, false);
        _card.Transform.LocalPosition = new Vector3(0, 0, 5);
        var back = _card.AddComponent<SpriteRenderer>();
        back.Sprite = ArtLibrary.Current.Sprite(CardArt);
        back.SortingOrder = CardOrder;
        AddText("title", "Goals", new Vector3(0, 1.05f, -0.01f), 0.6f);
        var goals = level.targets.Take(3).ToList();
        for (int i = 0; i < goals.Count; i++)
        {
            float x = (i - (goals.Count - 1) / 2f) * 2.2f;
            AddGoalPicture(goals[i], new Vector3(x, -0.15f, -0.01f));
            AddText("goal" + (i + 1), goals[i].numReq.ToString(), new Vector3(x, -1.15f, -0.01f), 0.45f);
        }
    }

    void AddText(string name, string text, Vector3 position, float size)
    {
        var label = new GameObject(name).AddComponent<TextRenderer>();
        label.Transform.SetParent(_card!.Transform, false);
        label.Text = text;
        label.CharacterSize = size;
        label.Color = TextColor;
        label.SortingOrder = CardOrder + 1;
        label.Transform.LocalPosition = position;
    }

    /// <summary>The height a goal's picture stands at on the card, in world units.</summary>
    const float GoalPictureHeight = 1.2f;

    /// <summary>A piece goal's piece as the board draws it; a goal of another kind (an obstacle, a floor layer) its goal picture.</summary>
    void AddGoalPicture(TargetModel goal, Vector3 position)
    {
        if (goal.type == ItemType.Element && AddPiece(goal, position)) return;
        if (AssetUtility.CreateRequireImage(goal.resource) is not { } sprite) return;
        var picture = new GameObject("goalPicture").AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = CardOrder + 1;
        picture.Transform.SetParent(_card!.Transform, false);
        picture.Transform.LocalPosition = position;
        float height = sprite.Size.Y > 0 ? sprite.Size.Y : 1;
        picture.Transform.LocalScale = Vector3.One * (GoalPictureHeight / height);
    }

    bool AddPiece(TargetModel goal, Vector3 position)
    {
        var piece = new ElementModel((ElementType)goal.subType, 0, goal.color, 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
        if (AssetUtility.CreateElement(piece, false) is not { } view) return false;
        view.Transform.SetParent(_card!.Transform, false);
        view.Transform.LocalPosition = position;
        view.SetOrderLayerId(CardOrder + 1, -100);
        return true;
    }

    /// <summary>A tap before the goals are held shortens their display; only the first tap counts.</summary>
    public void OnClickAcc()
    {
        if (_accepted) return;
        _accepted = true;
        acceValue = acceShowTime;
    }

    IEnumerator WaitShow()
    {
        foreach (var _ in Wait(waitDelayTime + roleMoveTime)) yield return null;
        foreach (var _ in Wait(waitShowTime - acceValue)) yield return null;
        _accepted = true;
        _level.OnLevelPreviewMoveOut();
        yield return new WaitForSeconds(roleMoveTime);
        DestructionThisPanel();
    }

    /// <summary>Waits the game seconds, frame by frame, taking a tap anywhere as the player's hurry.</summary>
    IEnumerable<object?> Wait(double seconds)
    {
        for (double waited = 0; waited < seconds - 1e-6; waited += Time.DeltaTime)
        {
            if (Runtime.Current.Input.GetMouseButtonDown(0)) OnClickAcc();
            yield return null;
        }
    }

    void DestructionThisPanel()
    {
        if (_card != null) EngineObject.Destroy(_card);
        _card = null;
        if (_level.IsDestroyed) return;
        _level.LevelDoStart();
        EventManager.ExecuteEvent(START_GOAL_HIDE);
    }
}
