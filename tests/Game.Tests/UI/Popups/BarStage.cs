using Platform;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.UI.Popups;

/// <summary>A canvas top bar with a lives, a coin and a star counter, each with its element effect.</summary>
public static class BarStage
{
    public static UserInfo Build()
    {
        var root = GameObject.CreateUI("UserInfo");
        var energy = GameObject.CreateUI("Energy", root.Transform);
        energy.AddComponent<UIElementEffect>();
        energy.AddComponent<EnergyPropertyView>();
        var gold = GameObject.CreateUI("Gold", root.Transform);
        gold.AddComponent<UIElementEffect>();
        gold.AddComponent<GoldPropertyView>();
        GameObject.CreateUI("GoldPlus", root.Transform);
        var star = GameObject.CreateUI("Star", root.Transform);
        star.AddComponent<UIElementEffect>();
        star.AddComponent<StarPropertyView>();
        return root.AddComponent<UserInfo>();
    }
}
