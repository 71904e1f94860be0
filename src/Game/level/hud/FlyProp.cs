using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The flight of a reward item view to the top bar. Coins fly as a shower of icons launched 0.05 s apart, each
/// carrying its share of the amount onto the coin counter as a pending entry of the flight time, so the number rises
/// as they land; lives and stars fly as one copy onto their counters the same way; props fly to the home window's
/// prop button. A reward with nowhere to land counts as landed at once: it is credited already.
/// </summary>
public sealed class FlyProp : Behaviour
{
    public const float FlightTime = 0.8f;
    public const float LaunchInterval = 0.05f;

    public SystemAwardItem? item;
    /// <summary>The curve the icon flies on; none for the default flight.</summary>
    public string? customCurve;
    /// <summary>The particle template that trails the icon in flight.</summary>
    public string? customParticle;
    /// <summary>The picture that flies; the view's own icon when not set.</summary>
    public Image? icon;

    /// <summary>Coin icons for an amount: max(1, 2 × ⌈log10 amount⌉).</summary>
    public static int CoinIconCount(int amount) => amount <= 1 ? 1 : Math.Max(1, 2 * (int)Math.Ceiling(Math.Log10(amount)));

    /// <summary>The share each of <paramref name="icons"/> coin icons carries; the last one also carries the remainder.</summary>
    public static int[] CoinShares(int amount, int icons)
    {
        var shares = Enumerable.Repeat(amount / icons, icons).ToArray();
        shares[^1] += amount - amount / icons * icons;
        return shares;
    }

    public void Fly() => Fly(null, null);

    /// <summary>Flies the item; <paramref name="flyItemGenerateOver"/> runs when the last copy has set off and <paramref name="flyOver"/> when it has landed.</summary>
    public void Fly(Action? flyItemGenerateOver, Action? flyOver)
    {
        icon ??= GetComponent<DefaultItemUI>()?.itemIcon;
        if (item == null || item.num <= 0)
        {
            flyItemGenerateOver?.Invoke();
            flyOver?.Invoke();
            return;
        }
        var bar = UserInfo.Current;
        switch (item.type)
        {
            case SysteItemType.Diamond when bar?.goldPropertyView is { } coins:
                StartRoutine(CoinShower(coins, item.num, flyItemGenerateOver, flyOver));
                break;
            case SysteItemType.Star when bar?.starPropertyView is { } stars:
                stars.AddDelayInfo(FlightTime, item.num, false);
                Launch(stars.GetPropFlyTargetPos(), flyItemGenerateOver, flyOver);
                break;
            case SysteItemType.Energy or SysteItemType.UnlimitEnergy when bar?.energyPropertyView is { } lives:
                var lifeValue = item.type == SysteItemType.Energy ? new EnergyStruct(item.num, 0) : new EnergyStruct(0, item.num);
                lives.AddDelayInfo(FlightTime, lifeValue, false);
                Launch(lives.icon?.Position ?? lives.Transform.Position, flyItemGenerateOver, flyOver);
                break;
            case SysteItemType.Diamond or SysteItemType.Star or SysteItemType.Energy or SysteItemType.UnlimitEnergy:
                flyItemGenerateOver?.Invoke();
                flyOver?.Invoke();
                break;
            default:
                FlyToPropButton(flyItemGenerateOver, flyOver);
                break;
        }
    }

    IEnumerator CoinShower(GoldPropertyView coins, int amount, Action? generated, Action? landed)
    {
        var shares = CoinShares(amount, CoinIconCount(amount));
        // Every coin's share is pending from the start, until the moment that coin lands.
        for (int i = 0; i < shares.Length; i++) coins.AddDelayInfo(i * LaunchInterval + FlightTime, shares[i], false);
        for (int i = 0; i < shares.Length; i++)
        {
            if (i > 0) yield return new WaitForSecondsRealtime(LaunchInterval);
            Launch(coins.GetPropFlyTargetPos(), null, null);
        }
        generated?.Invoke();
        yield return new WaitForSecondsRealtime(FlightTime);
        landed?.Invoke();
    }

    /// <summary>A copy of the icon moves from the view to <paramref name="target"/> (world) in the flight time, above the popups.</summary>
    void Launch(Vector3 target, Action? generated, Action? landed)
    {
        var copy = MakeCopy();
        generated?.Invoke();
        if (copy == null)
        {
            StartRoutine(After(FlightTime, landed));
            return;
        }
        copy.RunActions(new QDSpawn(new QDMoveTo(FlightTime, target, true), new QDScaleTo(FlightTime, 0.7f)), new QDCallFunc(() =>
        {
            Destroy(copy);
            landed?.Invoke();
        }));
    }

    GameObject? MakeCopy()
    {
        if (icon == null) return null;
        var holder = UIManager.IsInstantiated ? UIManager.Instance?.GetHolderByType(UIHolderType.Effect) : null;
        var copy = Instantiate(icon.GameObject, holder ?? Transform.Parent, true);
        copy.Transform.Position = icon.Transform.Position;
        copy.SetActive(true);
        return copy;
    }

    static IEnumerator After(float seconds, Action? action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action?.Invoke();
    }

    /// <summary>Props go to the home window's prop button, which runs the flight in its own toolkit layer; elsewhere they have nowhere to go.</summary>
    void FlyToPropButton(Action? generated, Action? landed)
    {
        generated?.Invoke();
        if (MainWindow.Instance is not { ContentPane: { } pane } main || item == null)
        {
            landed?.Invoke();
            return;
        }
        var from = icon?.Transform.Position ?? Transform.Position;
        var screen = RectTransformUtility.WorldToScreenPoint(null, from);
        var root = UIToolkit.Current.Root;
        var rootPoint = new Vector2(screen.X, Runtime.Screen.Height - screen.Y) / Math.Max(root.ContentScaleFactor, 1e-3f);
        main.PropFly(item.GetSprite(), pane.RootToLocal(rootPoint), null, landed);
    }
}
