using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// A reward picture that can fly to the counter receiving it. The flight itself is built by
/// <see cref="FlyPropsManager"/>: a copy of this picture, a trail, a curve chosen by the reward's kind and the
/// counter's held-back count, so the number rises when the picture lands.
/// </summary>
public class FlyProp : Behaviour
{
    public static readonly Vector2 ShrunkScale = new(0.1f, 0.1f);

    public SystemAwardItem? item;
    /// <summary>The curve template used instead of the kind's curve; empty for the kind's.</summary>
    public string? customCurve;
    /// <summary>The trail template used instead of the default trail; empty for the default.</summary>
    public string? customParticle;
    /// <summary>Seconds of the flight; 0 or less for the curve's own length.</summary>
    public float customFlyTime;
    /// <summary>The x and y scale the picture blends towards while it flies.</summary>
    public Vector2 targetScale = Vector2.One;
    /// <summary>Counts down the coins still to fly.</summary>
    public Text? labelCoinReward;
    /// <summary>The reward's view in the window, scaled away when the flight starts.</summary>
    public DefaultItemUI? itemUI;

    /// <summary>Coin pictures for an amount: 2 × ⌈log10 amount⌉, at least 1.</summary>
    public static int CoinIconCount(int amount) => amount <= 1 ? 1 : Math.Max(1, 2 * (int)Math.Ceiling(Math.Log10(amount)));

    /// <summary>The value each of <paramref name="icons"/> coin pictures carries; the last one also carries the remainder.</summary>
    public static int[] CoinShares(int amount, int icons)
    {
        if (amount <= 0) return new int[icons];
        var shares = Enumerable.Repeat(amount / icons, icons).ToArray();
        shares[^1] += amount - amount / icons * icons;
        return shares;
    }

    /// <summary>A hook for pictures that prepare their flying copy; nothing here.</summary>
    public virtual void FlyInit() { }

    public virtual void Fly(Action? flyItemGenerateOver, Action? flyOver, string? particlePath, bool addDelayInfo)
    {
        CheckTargetScale();
        FlyPropsManager.current.Fly(this, flyItemGenerateOver, flyOver, particlePath, addDelayInfo);
    }

    /// <summary>Flies with the held-back count; <paramref name="flyItemGenerateOver"/> runs once the flying copies exist and <paramref name="flyOver"/> when they have landed.</summary>
    public virtual void Fly(Action? flyItemGenerateOver, Action? flyOver)
    {
        CheckTargetScale();
        FlyPropsManager.current.Fly(this, flyItemGenerateOver, flyOver, null, true);
    }

    /// <summary>Flies with the held-back count and no callbacks; event energies keep their full size here.</summary>
    public virtual void Fly()
    {
        CopyItem();
        if (!KeepsScale(item, true)) targetScale = ShrunkScale;
        FlyPropsManager.current.Fly(this, null, null, null, true);
    }

    void CheckTargetScale()
    {
        CopyItem();
        if (!KeepsScale(item, false)) targetScale = ShrunkScale;
    }

    void CopyItem()
    {
        if (item != null) item = new SystemAwardItem(item);
    }

    /// <summary>True for the kinds that land on a counter at full size; <paramref name="withEventEnergies"/> adds the event energies.</summary>
    public static bool KeepsScale(SystemAwardItem? item, bool withEventEnergies) => item?.type switch
    {
        SysteItemType.Diamond or SysteItemType.Energy or SysteItemType.UnlimitEnergy or SysteItemType.Star => true,
        SysteItemType.BeachActivityEnergy or SysteItemType.HalloweenActivityEnergy or SysteItemType.TimeLimitedDecorActivityInspiration => withEventEnergies,
        _ => false,
    };
}
