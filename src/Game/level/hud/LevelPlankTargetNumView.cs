/*
 * Shows one plank goal's remaining text and makes it pop when it changes. The view listens from
 * Awake to OnDestroy, and InitTarget sets the index and goal ID that UpdatePlankNum compares with
 * each broadcast, so it must run before the goal's first update for that update to be shown.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.Level;

/// <summary>The number label of one plank goal, refreshed by the plank count event for its own index and goal only.</summary>
public sealed class LevelPlankTargetNumView : Behaviour
{
    public const string PREFAB_PATH = "Level/GridText/PlankTargetNumText";
    public const string UpdateEvent = "Update_Plank_Num_Display";
    public const float PopTime = 0.1f;

    public Text? _plankNumText;
    int _index;
    string _targetID = "";

    protected override void Awake()
    {
        _plankNumText ??= GetComponentInChildren<Text>(true);
        EventManager.RegisterEvent<int, string, string>(UpdateEvent, UpdatePlankNum);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent<int, string, string>(UpdateEvent, UpdatePlankNum);

    public void InitTarget(int index, string targetID)
    {
        _index = index;
        _targetID = targetID;
    }

    public void UpdatePlankNum(int index, string targetID, string num)
    {
        if (index != _index || targetID != _targetID || !_plankNumText) return;
        _plankNumText!.Value = num;
        var label = _plankNumText.GameObject;
        // Ends a pop still in progress, so quick updates don't run two scalings at once. The new
        // pair shrinks to 0.6 and returns to full size, 0.2 seconds in all, so a label caught
        // half-shrunk still ends at scale 1.
        label.StopAllActions();
        label.RunActions(new QDScaleTo(PopTime, new Vector3(0.6f, 0.6f, 1)), new QDScaleTo(PopTime, Vector3.One));
    }
}
