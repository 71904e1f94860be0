using LStarnook.Internal;
using QDRuna;
using UCommonModule;

namespace URankModule;

/// <summary>The rank module's platform implementation, chosen on first use and kept for the run.</summary>
public static class URankModuleHelper
{
    sealed class Holder
    {
        public ICommonRank? impl;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public static UPlatType mPlat => UPlatType.GP;

    /// <summary>The desktop stub while the services take the desktop road, else the store build.</summary>
    public static ICommonRank getImpl()
    {
        var h = holder.Value;
        return h.impl ??= ServiceRoad.UseEditorStubs ? new UCommonPVP_Editor() : new UCommonPVP_GP();
    }
}
