using LStarnook.Internal;
using QDRuna;

namespace LAdModule.Plat;

/// <summary>The ad module's platform, chosen on first use (nothing inside the editor) and kept for the run.</summary>
public static class PlatManager
{
    sealed class Holder
    {
        public IPlat? _impl;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public static IPlat CurrentPlat
    {
        get
        {
            var h = holder.Value;
            return h._impl ??= ServiceRoad.UseEditorStubs ? new PlatEmpty() : new PlatGP();
        }
    }

    public static bool InEditor => ServiceRoad.UseEditorStubs;
}
