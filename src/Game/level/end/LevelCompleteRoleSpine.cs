using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The cheering figure of the congratulation. Every event of its animation gives birth to a coin at the next
/// start point; the coin fades in, flies into the HUD's coin counter and pays a share of the pass reward there.
/// The last landing pays the rest and ends the run; a skip fades everything and pays the rest at once. Should
/// the animation end before every coin was born, the rest is paid then, so a figure with too few events never
/// holds the win.
/// </summary>
public sealed class LevelCompleteRoleSpine : Behaviour
{
    public const string FlyCurve = "LevelCompleteGoldFlyCurve";
    const float CoinBornScale = 0.5f;
    const float CoinFlyScale = 0.57f;
    const float CoinFadeIn = 0.1f;
    const float SkipFade = 0.2f;
    const float LightGrowTime = 0.2f;
    const float LightShrinkTime = 0.1f;

    /// <summary>Seconds one coin flies.</summary>
    public float flyTime = 0.6f;

    /// <summary>Added to the counter's position as the landing point.</summary>
    public Vector3 offset;

    /// <summary>The child that holds the coin start points, in launch order.</summary>
    public string coinBornPosHolder = "CoinBornPos";

    public SkeletonAnimation? roleSpine;
    public Transform[] coinBornPosTFs = [];
    public GameObject? lightEffect1, lightEffect2, starEffect;

    readonly List<GameObject> coinFlys = [];
    readonly Dictionary<GameObject, AnimCurveInfo> coinCurves = [];
    int pointIndex, createIndex = -1, endCount, coins, getCoins;
    Action? overAC;
    bool bound, ended, animationDone;

    public int Coins => coins;
    public int PaidCoins => getCoins;
    public int CoinsInFlight => coinFlys.Count;

    /// <summary>Starts a run from clean counters: <paramref name="coins"/> to pay, <paramref name="overAC"/> when all is paid.</summary>
    public void Show(int coins, Action? overAC)
    {
        Bind();
        this.coins = Math.Max(0, coins);
        this.overAC = overAC;
        getCoins = 0;
        endCount = 0;
        pointIndex = 0;
        createIndex = -1;
        ended = false;
        animationDone = false;
        coinFlys.Clear();
        coinCurves.Clear();
        if (roleSpine?.AnimationState is not { } state) return;
        state.Event -= OnSpineEvent;
        state.Complete -= OnSpineComplete;
        state.Event += OnSpineEvent;
        state.Complete += OnSpineComplete;
    }

    /// <summary>Finds the figure's parts by name; the template sets only the values.</summary>
    void Bind()
    {
        if (bound) return;
        bound = true;
        roleSpine ??= GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        if (coinBornPosTFs.Length == 0 && Transform.Find(coinBornPosHolder) is { } holder)
            coinBornPosTFs = [.. Enumerable.Range(0, holder.ChildCount).Select(holder.GetChild)];
        lightEffect1 ??= Transform.Find("LightEffect1")?.GameObject;
        lightEffect2 ??= Transform.Find("LightEffect2")?.GameObject;
        starEffect ??= Transform.Find("StarEffect")?.GameObject;
    }

    static bool LevelEndOver => LevelController.Current?.JammingStep == JammingTimeStep.Ended;

    void OnSpineEvent(TrackEntry entry, SkeletonEvent e) => OnAnimationEvent();

    /// <summary>One event of the figure's animation: the next start point gets its coin.</summary>
    internal void OnAnimationEvent()
    {
        createIndex = pointIndex;
        pointIndex++;
        CreateCoin(createIndex);
    }

    void CreateCoin(int index)
    {
        if (LevelEndOver || ended) return;
        if (index == 0) GamePanel.Instance?.ShowCashReward(0);
        if (index >= coinBornPosTFs.Length) return;
        var point = coinBornPosTFs[index];
        var coin = AssetUtility.InstantiatePrefab(EffectCommonManager.Instance?.levelCompleteFlyGold);
        if (coin == null)
        {
            Land(null);
            return;
        }
        coin.Transform.Position = point.Position with { Z = 0 };
        coin.Transform.SetParent(point, true);
        coin.Transform.LocalPosition = Vector3.Zero;
        coin.Transform.LocalScale = new Vector3(CoinBornScale, CoinBornScale, CoinBornScale);
        coin.GetComponentInChildren<SkeletonAnimation>(true)?.AnimationState?.SetAnimation(0, "animation", false);
        coinFlys.Add(coin);
        coin.setOpacity(0);
        coin.RunActions(new QDFadeTo(CoinFadeIn, 1), new QDCallFunc(() => Launch(coin)));
    }

    void Launch(GameObject coin)
    {
        if (LevelEndOver || ended) return;
        if (EffectController.Current?.uiEffectsHolder is { } holder) coin.Transform.SetParent(holder, true);
        var target = (GamePanel.Instance?.GetCoinPos() ?? coin.Transform.Position) + new Vector3(offset.X, offset.Y, 0);
        if (AssetUtility.InstantiatePrefab(EffectCommonManager.Instance?.levelCompleteFlyGoldTrail) is { } trail)
            trail.Transform.SetParent(coin.Transform, false);
        var from = coin.Transform.LocalPosition;
        var to = coin.Transform.Parent is { } parent ? parent.InverseTransformPoint(target) : target;
        var info = new AnimCurveInfo(coin, to.X - from.X, to.Y - from.Y, CoinFlyScale, CoinFlyScale, flyTime, false) { endCallBack = () => Land(coin) };
        coinCurves[coin] = info;
        if (AnimCurveManager.Instance is { } curves) curves.CurveFlyTo(info, FlyCurve);
        else Land(coin);
    }

    /// <summary>A coin reached the counter (or could not be made): its share, or with the last one the rest, is paid.</summary>
    void Land(GameObject? coin)
    {
        if (LevelEndOver || ended) return;
        if (coin != null)
        {
            coinFlys.Remove(coin);
            coinCurves.Remove(coin);
            AssetUtility.PoolDestroy(coin, 0f, true);
        }
        endCount++;
        int points = coinBornPosTFs.Length;
        if (endCount < points && !(animationDone && coinFlys.Count == 0))
        {
            int share = coins / points;
            getCoins += share;
            GamePanel.Instance?.AddCash(share);
            return;
        }
        PayRestAndEnd();
    }

    /// <summary>The animation ended before every coin was born: the rest is paid with the last coin still flying, or now.</summary>
    void OnSpineComplete(TrackEntry entry)
    {
        if (ended || LevelEndOver || pointIndex >= coinBornPosTFs.Length) return;
        animationDone = true;
        if (coinFlys.Count == 0) PayRestAndEnd();
    }

    void PayRestAndEnd()
    {
        ended = true;
        int rest = coins - getCoins;
        getCoins = coins;
        GamePanel.Instance?.AddCash(rest);
        var done = overAC;
        overAC = null;
        done?.Invoke();
    }

    /// <summary>
    /// The skip: every coin and the figure fade out in 0.2 s, a coin still on its curve flying on until it goes back to
    /// its pool; the rest is paid at once, then the end callback.
    /// </summary>
    public void SetSkip()
    {
        if (ended) return;
        ended = true;
        foreach (var coin in coinFlys)
        {
            coin.StopAllActions();
            var c = coin;
            var curve = coinCurves.GetValueOrDefault(c);
            c.RunActions(new QDFadeTo(SkipFade, 0), new QDCallFunc(() =>
            {
                curve?.Stop();
                AssetUtility.PoolDestroy(c, 0f, true);
            }));
        }
        coinFlys.Clear();
        coinCurves.Clear();
        var done = overAC;
        overAC = null;
        GameObject.RunActions(new QDFadeTo(SkipFade, 0), new QDCallFunc(() => done?.Invoke()));
        int rest = coins - getCoins;
        getCoins = coins;
        GamePanel.Instance?.AddCash(rest);
    }

    /// <summary>The light of the normal (<paramref name="isHard"/> false) or the hard kind grows in over 0.2 s.</summary>
    public void PlayLightEffect(bool isHard)
    {
        Bind();
        var light = isHard ? lightEffect2 : lightEffect1;
        if (light == null) return;
        light.SetActive(true);
        FairyUIManager.Instance?.ShowEffectLightAnim(light, LightGrowTime, null);
    }

    /// <summary>Both lights shrink away in 0.1 s; the star effect goes off.</summary>
    public void HideAllEffect()
    {
        Bind();
        foreach (var light in new[] { lightEffect1, lightEffect2 })
            if (light is { ActiveSelf: true }) FairyUIManager.Instance?.HideEffectLightAnim(light, LightShrinkTime, null);
        starEffect?.SetActive(false);
    }

    public void PlayStarEffect()
    {
        Bind();
        starEffect?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (roleSpine?.AnimationState is { } state)
        {
            state.Event -= OnSpineEvent;
            state.Complete -= OnSpineComplete;
        }
    }
}
