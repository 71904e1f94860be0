using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The event's rewards: granted at once under its tracking source, the coins and lives held back on the top bar until they fly there.</summary>
public sealed partial class FoodTruckActivityController
{
    readonly List<PropertyViewDelayInfo<int>> _goldHolds = [];
    readonly List<PropertyViewDelayInfo<EnergyStruct>> _energyHolds = [];

    /// <summary>The latest held coins change.</summary>
    public PropertyViewDelayInfo<int>? currGoldDelayInfo => _goldHolds.LastOrDefault();

    /// <summary>The latest held unlimited-lives change.</summary>
    public PropertyViewDelayInfo<EnergyStruct>? currEnergyDelayInfo => _energyHolds.LastOrDefault();

    /// <summary>Every counter change the event holds back.</summary>
    public int HeldCounterChanges => _goldHolds.Count + _energyHolds.Count;

    /// <summary>Grants the units in order, holding unlimited lives and coins back on the top bar; the list becomes <see cref="currAwards"/>.</summary>
    public void AddAwards(List<SystemAwardItem>? awards)
    {
        var bar = UserInfo.Current;
        foreach (var unit in awards ?? [])
        {
            if (unit.type == SysteItemType.UnlimitEnergy && bar?.energyPropertyView is { } lives)
                _energyHolds.Add(lives.AddDelayInfo(float.MaxValue, new EnergyStruct(0, unit.num), true));
            else if (unit.type == SysteItemType.Diamond && bar?.goldPropertyView is { } coins)
                _goldHolds.Add(coins.AddDelayInfo(float.MaxValue, unit.num, true));
            Environment.User?.GetAward(unit, TrackGotSource.FoodTruckActivity);
        }
        currAwards = awards;
    }

    /// <summary>Releases every held counter change from the top bar.</summary>
    public void ClearDelayInfos()
    {
        var bar = UserInfo.Current;
        foreach (var hold in _goldHolds) bar?.goldPropertyView?.RemoveDelayInfo(hold);
        foreach (var hold in _energyHolds) bar?.energyPropertyView?.RemoveDelayInfo(hold);
        _goldHolds.Clear();
        _energyHolds.Clear();
    }
}
