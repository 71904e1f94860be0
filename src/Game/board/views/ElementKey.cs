using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The key's view. A hit key shows itself, flies to its door's next closed lock, fades out there and opens
/// that lock by hitting the door's cell; with no door waiting it simply plays its elimination.
/// </summary>
public class ElementKey : Element
{
    public enum State { Still = 0, Flying = 1, FlyingFadeOut = 2, OpeningTheDoor = 3, Died = 4, Eliminate = 5, Break = 6 }

    public const float FLY_TIME_MIN = 1.0f;
    public const float FLY_TIME_MAX = 1.8f;
    public const float FADE_OUT_TIME = 0.15f;
    const float ShowTime = 0.66f;
    const float OpenDelay = 0.1f;
    const float OpenTime = 1.0f;
    const float EliminateTime = 1.5f;

    bool _hasEliminatedDoor;
    /// <summary>The door this key flies to; set by the key's command.</summary>
    public ElementDoor? door;
    State _state;
    double _stateTime;
    float _flyTime;
    GameObject? _effFlyingObj;

    public State state => _state;
    public float flyTime => _flyTime;

    public bool IsDone() => _state == State.Died;

    /// <summary>A key's hit points change nothing on its view.</summary>
    public override void OnHPChange()
    {
        // The key shows its hit through its states, which its command sets.
    }

    public void SetState(State state)
    {
        _state = state;
        _stateTime = 0;
        switch (state)
        {
            case State.Break:
                ShowAnim("show", false, 0f, true);
                break;
            case State.Flying:
                SoundManager.Instance?.PlaySoundDoorAndKey(SoundManager.DoorAndKeySoundType.ClearKey);
                StartFlight();
                break;
            case State.OpeningTheDoor:
                _hasEliminatedDoor = false;
                ShowAnim("arrived", false, 0f, true);
                break;
            case State.Died:
                if (_effFlyingObj != null && _effFlyingObj.Transform.Parent == Transform) _effFlyingObj.Transform.SetParent(null, true);
                _effFlyingObj = null;
                DestroySelf();
                break;
            case State.Eliminate:
                SoundManager.Instance?.PlaySoundDoorAndKey(SoundManager.DoorAndKeySoundType.ClearKey);
                ShowElimAnim();
                GameObject.SetSortingLayer("Default");
                GameObject.SetSortingOrder(0);
                EffectController.Current?.PlayElimElementEffect(this);
                break;
        }
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame of the key's states.</summary>
    public void Step(double deltaTime)
    {
        _stateTime += deltaTime;
        switch (_state)
        {
            case State.Break when _stateTime > ShowTime:
                SetState(State.Flying);
                break;
            case State.Flying when _stateTime > _flyTime:
                _state = State.FlyingFadeOut;
                _stateTime = 0;
                break;
            case State.FlyingFadeOut:
                float alpha = 1f - Math.Clamp((float)(_stateTime / FADE_OUT_TIME), 0f, 1f);
                GameObject.SetAlpha(alpha);
                if (alpha <= 0f) SetState(State.OpeningTheDoor);
                break;
            case State.OpeningTheDoor:
                if (!_hasEliminatedDoor && _stateTime > OpenDelay)
                {
                    _hasEliminatedDoor = true;
                    if (door?.element is { } doorModel && Engine.PlayedLevel?.currentGrid?.GetCellAt(doorModel.row, doorModel.col) is { } cell)
                    {
                        Engine.Instance.EliminateCell(cell, ElimSource.None);
                        Engine.Instance.StartSideEliminate();
                    }
                }
                if (_stateTime > OpenTime) SetState(State.Died);
                break;
            case State.Eliminate when _stateTime > EliminateTime:
                SetState(State.Died);
                break;
        }
    }

    /// <summary>The flight time from the key to its door before the door spaces it from other keys.</summary>
    public const float MIN_FLY_TIME = 0.05f;

    public static float FlightTime(float dRow, float dCol)
    {
        float s = dRow * dRow + dCol * dCol;
        return FLY_TIME_MIN + (FLY_TIME_MAX - FLY_TIME_MIN) * Math.Clamp((s - 1f) / (120f - 1f), 0f, 1f);
    }

    /// <summary>
    /// Seconds from a key's hit to the moment it opens its door's lock: the show, the flight (before the door
    /// spaces it from other keys), the fade and the delay before the lock opens.
    /// </summary>
    public static double TimeToOpen(float dRow, float dCol) => (double)ShowTime + FlightTime(dRow, dCol) + FADE_OUT_TIME + OpenDelay;

    void StartFlight()
    {
        if (element is not { } key || door?.element is not { } doorModel) return;
        ShowAnim("flying", true, 0f, true);
        float z = LevelController.Current?.currGridView?.GetZBetweenItemTopAndEffect() ?? Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(key.col, key.row, z);
        var lockOffset = door.GetCurrentFlowerOffest();
        float dx = doorModel.col - key.col + lockOffset.X, dy = doorModel.row - key.row + lockOffset.Y;
        _flyTime = FlightTime(doorModel.row - key.row, doorModel.col - key.col);
        door.CorrectFlyTime(ref _flyTime);
        // Many keys aimed at one door at once can be corrected to no time at all; the curve flight needs a length.
        _flyTime = Math.Max(_flyTime, MIN_FLY_TIME);
        GameObject.SetSortingLayer("AboveGrid");
        GameObject.SetSortingOrder(-40);
        AnimCurveManager.Instance?.CurveFlyTo(new AnimCurveInfo(GameObject, dx, dy, 1, 1, _flyTime, false), "KeyCurve");
        _effFlyingObj = EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/Door/key_flying", key.row, key.col, 0f, _flyTime, 1f);
        if (_effFlyingObj != null)
        {
            _effFlyingObj.Transform.SetParent(Transform, false);
            _effFlyingObj.Transform.LocalPosition = Vector3.Zero;
            _effFlyingObj.Transform.LocalScale = Vector3.One;
            _effFlyingObj.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
