using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A train ticket's view. Hit while the toy train runs, it flies to the head carriage, fades out there and counts
/// one ticket; hit when the train is gone, it counts and vanishes on the spot.
/// </summary>
public class ElementTrainTicket : Element
{
    public enum State { Still = 0, Flying = 1, FlyingFadeOut = 2, Died = 3, Eliminate = 4 }

    public const float FADE_OUT_TIME = 0.35f;
    public const float FLY_TIME_MIN = 1.0f;
    public const float FLY_TIME_MAX = 1.8f;
    const float EliminateTime = 1.5f;

    /// <summary>The head carriage's view the ticket flies to; given by the ticket's command.</summary>
    public Element? trainHead;
    State _state;
    double _stateTime;
    float _flyTime;

    public State state => _state;

    public bool IsDone() => _state == State.Eliminate;

    /// <summary>Hits do not change a ticket's look.</summary>
    public override void OnHPChange()
    {
        // The ticket's states show its hit; its command sets them.
    }

    /// <summary>The flight time to a head carriage the given number of rows and columns away.</summary>
    public static float FlightTime(float dRow, float dCol)
        => FLY_TIME_MIN + (FLY_TIME_MAX - FLY_TIME_MIN) * Math.Clamp((dRow * dRow + dCol * dCol - 1f) / 119f, 0f, 1f);

    public void SetState(State state)
    {
        _state = state;
        _stateTime = 0;
        switch (state)
        {
            case State.Flying: Fly(); break;
            case State.Eliminate:
                if (Engine.PlayedLevel?.currentGrid?.trainModel is { } train) train.ticketCount += 1;
                if (trainHead?.element is { } head) LevelController.Current?.currGridView?.ShakeCurtain(Engine.PlayedLevel?.currentGrid?.GetCellAt(head.row, head.col));
                ShowElimAnim();
                GameObject.SetSortingLayer("Default");
                GameObject.SetSortingOrder(0);
                EffectController.Current?.PlayElimElementEffect(this);
                break;
            case State.Died: DestroySelf(); break;
        }
    }

    void Fly()
    {
        if (element is not { } ticket || trainHead?.element is not { } head) return;
        ShowAnim("flying", true, 0f, false);
        float z = LevelController.Current?.currGridView?.GetZBetweenItemTopAndEffect() ?? Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(ticket.col, ticket.row, z);
        _flyTime = FlightTime(head.row - ticket.row, head.col - ticket.col);
        AnimCurveManager.Instance?.CurveFlyTo(new AnimCurveInfo(GameObject, head.col - ticket.col, head.row - ticket.row + 0.5f, 1, 1, _flyTime, false), "KeyCurve");
        GameObject.SetSortingLayer("AboveGrid");
        GameObject.SetSortingOrder(-40);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        _stateTime += deltaTime;
        switch (_state)
        {
            case State.Flying when _stateTime > _flyTime - FADE_OUT_TIME:
                SetState(State.FlyingFadeOut);
                break;
            case State.FlyingFadeOut:
                float f = Math.Clamp((float)(_stateTime / FADE_OUT_TIME), 0f, 1f);
                GameObject.SetAlpha(1f - 0.9f * f);
                Transform.LocalScale = Vector3.One * (1f - 0.7f * f);
                if (f >= 1f) SetState(State.Eliminate);
                break;
            case State.Eliminate when _stateTime > EliminateTime:
                SetState(State.Died);
                break;
        }
    }
}
