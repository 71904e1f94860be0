using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The coin reward of one bonus bomb: a coin shows at the bomb, rests 0.8 s, flies to the HUD's coin counter and
/// pays its coins there. The level skip ends unfinished flights through <see cref="SetDone"/> and pays their
/// <see cref="CashValue"/> itself.
/// </summary>
public sealed class FlyingCashCmd(int value, Vector2 worldPos) : BaseCommand
{
    const float RestTime = 0.8f;
    const float FlightTime = 1.5f;
    const float CoinScale = 0.5f;
    static readonly Vector3 offset = new(0.45f, 0f, 0f);

    readonly int _cashValue = value;
    readonly Vector2 _startWorldPos = worldPos;
    double _timeCount;
    SkeletonAnimation? _anim;
    GameObject? _coinSpine;
    AnimCurveInfo? animCurveInfo;

    public int CashValue => _cashValue;

    public override string ToString() => "FlyingCashCmd";

    public override void Start()
    {
        _timeCount = RestTime;
        _coinSpine = AssetUtility.InstantiatePrefab(EffectCommonManager.Instance?.levelCompleteFlyGold);
        if (_coinSpine == null) return;
        var node = _coinSpine.Transform;
        node.Position = new Vector3(_startWorldPos, 0);
        if (EffectController.Current?.uiEffectsHolder is { } holder) node.SetParent(holder, true);
        var local = node.LocalPosition;
        node.LocalPosition = new Vector3(local.X + offset.X, local.Y + offset.Y, 0f);
        node.LocalScale = new Vector3(CoinScale, CoinScale, CoinScale);
        _anim = _coinSpine.GetComponentInChildren<SkeletonAnimation>(true);
        _anim?.AnimationState?.SetAnimation(0, "animation", false);
    }

    public override void Update(float deltaTime)
    {
        if (isDone || _timeCount < 0) return;
        _timeCount -= deltaTime;
        if (_timeCount > 0) return;
        _timeCount = -1;
        StartFly();
    }

    void StartFly()
    {
        if (_coinSpine == null)
        {
            OnArrived();
            return;
        }
        var end = (GamePanel.Instance?.GetCoinPos() ?? new Vector3(_startWorldPos, 0)) - offset;
        _anim?.AnimationState?.SetAnimation(0, "animation2", false);
        if (AssetUtility.InstantiatePrefab(EffectCommonManager.Instance?.levelCompleteFlyGoldTrail) is { } trail)
            trail.Transform.SetParent(_coinSpine.Transform, false);
        var distance = new Vector2(end.X, end.Y) - _startWorldPos;
        animCurveInfo = new AnimCurveInfo(_coinSpine, distance.X, distance.Y, CoinScale, CoinScale, FlightTime, false) { endCallBack = OnArrived };
        if (AnimCurveManager.Instance is { } curves) curves.CurveFlyTo(animCurveInfo, "GoldFlyCurve");
        else OnArrived();
    }

    void OnArrived()
    {
        if (isDone) return;
        ReturnCoin();
        LevelController.Current?.AddCash(_cashValue);
        Done();
    }

    /// <summary>Ends the flight without paying: the caller pays <see cref="CashValue"/>.</summary>
    public override void SetDone()
    {
        base.SetDone();
        ReturnCoin();
    }

    /// <summary>The coin goes back to its pool; a flight it is still on ends with it.</summary>
    void ReturnCoin()
    {
        animCurveInfo?.Stop();
        if (_coinSpine != null) AssetUtility.PoolDestroy(_coinSpine);
        _coinSpine = null;
    }
}
