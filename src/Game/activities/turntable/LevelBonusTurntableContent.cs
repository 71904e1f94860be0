using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>
/// The level-bonus popup's spinning wheel: it speeds up for <see cref="addTime"/> seconds, holds its speed for
/// <see cref="midTime"/>, slows down to the creep speed <see cref="minSpeed"/> and then creeps on to the end angle
/// inside the drawn slot (its centre with <see cref="beAdjustCenter"/>), where it stops: the slot under the pointer is
/// the slot paid. Slot i sits i × 45 degrees round the wheel; the wheel's angle falls while it turns. Each slot shows
/// its first reward with the icon the reward popup shows for it.
/// </summary>
public sealed class LevelBonusTurntableContent : Behaviour
{
    public const string RotatingChild = "turntable";
    public const float SlotDegrees = 45;

    public Transform? turntableLabel;
    public readonly List<Transform> turntableItemUIS = [];
    public float addSpeed = 360;
    public float addTime = 1;
    public float midTime = 1.5f;
    public float subSpeed = 180;
    public float minSpeed = 60;
    public bool beAdjustCenter;

    double _time;
    public float curSpeed;
    public float endAngle;
    public int turntableIndex;
    public bool beStart;
    public bool beAdjust;
    Action? endTurntable;

    /// <summary>The wheel's angle in degrees about its axis.</summary>
    public float Angle { get; private set; }

    protected override void Awake()
    {
        turntableLabel = Transform.Find(RotatingChild);
        turntableItemUIS.Clear();
        for (int i = 0; turntableLabel?.Find("slot" + i) is { } slot; i++) turntableItemUIS.Add(slot);
    }

    /// <summary>Reward view i shows the first reward of slot i, for every slot that has a view; the wheel turns back to 0.</summary>
    public void Refresh(IReadOnlyList<TurntableBonusItemData> awardList)
    {
        SetAngle(0);
        beStart = false;
        for (int i = 0; i < turntableItemUIS.Count; i++)
        {
            var award = i < awardList.Count && awardList[i].awards.Count > 0 ? awardList[i].awards[0] : null;
            var view = turntableItemUIS[i];
            view.GameObject.SetActive(award != null);
            if (award == null) continue;
            if (view.Find("icon")?.GameObject.GetComponent<Image>() is { } icon) icon.Sprite = award.GetSprite();
            if (view.Find(AmountChild)?.GameObject.GetComponent<Text>() is { } num) num.Value = award.numToString();
        }
    }

    /// <summary>The end angle of a slot: its centre, or with a random offset from −20 to 19 degrees, kept within 0 to 360.</summary>
    public static float EndAngle(int index, bool adjustCenter, Func<int, int, int> drawBetween)
    {
        float angle = index * SlotDegrees + (adjustCenter ? 0 : drawBetween(-20, 20));
        return angle < 0 ? angle + 360 : angle;
    }

    public void StartTurntable(int index, Action? endAC)
    {
        beStart = true;
        beAdjust = false;
        _time = 0;
        curSpeed = 0;
        turntableIndex = index;
        endTurntable = endAC;
        endAngle = EndAngle(index, beAdjustCenter, SharedRandom.Range);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Step(double dt)
    {
        if (!beStart) return;
        _time += dt;
        float step = (float)dt;
        if (_time <= addTime) curSpeed += addSpeed * step;
        else if (_time > addTime + midTime && !beAdjust)
        {
            curSpeed -= subSpeed * step;
            if (curSpeed < minSpeed)
            {
                curSpeed = minSpeed;
                beAdjust = true;
                SetAngle(Normalised(Angle));
            }
        }
        // The creep lands on the end angle itself: stopping a few degrees short of an end angle near the slot's rim
        // would leave the neighbouring slot under the pointer.
        if (beAdjust && Normalised(Angle - endAngle) <= curSpeed * step)
        {
            SetAngle(endAngle);
            beStart = false;
            var end = endTurntable;
            endTurntable = null;
            end?.Invoke();
        }
        if (beStart) SetAngle(Angle - curSpeed * step);
    }

    static float Normalised(float angle) => (angle % 360 + 360) % 360;

    void SetAngle(float angle)
    {
        Angle = angle;
        if (turntableLabel != null) turntableLabel.LocalEulerAngles = new Vector3(0, 0, angle);
        TurnAmounts();
    }

    /// <summary>
    /// Each amount runs along its slot's radius and reads from the centre outward, or from the rim inward where
    /// outward would read leftward, as on the prize wheel: no amount stands on its head, so "60" never reads "09".
    /// </summary>
    void TurnAmounts()
    {
        foreach (var slot in turntableItemUIS)
        {
            if (slot.Find(AmountChild) is not { } amount) continue;
            // The amount reads outward turned a quarter turn anticlockwise in its slot.
            float outward = Angle + slot.LocalEulerAngles.Z + WheelLabelTurn.AlongRadius;
            float turn = WheelLabelTurn.ReadsLeftward(outward) ? -WheelLabelTurn.AlongRadius : WheelLabelTurn.AlongRadius;
            amount.LocalEulerAngles = new Vector3(0, 0, turn);
        }
    }

    const string AmountChild = "num";
}
