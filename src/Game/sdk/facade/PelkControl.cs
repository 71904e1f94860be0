using LStarnook.Internal;
using QDRuna;
using UCommonModule;

namespace Pelk;

/// <summary>
/// The module implementations behind the facade, each chosen on first use and kept for the run: the desktop
/// stubs when the services run on their editor stubs (tests), else the store builds, which the desktop game
/// runs against the simulated phone SDK.
/// </summary>
public static class PelkControl
{
    sealed class Modules
    {
        public IPayment? payment;
        public ILog? log;
    }

    static readonly RuntimeScoped<Modules> modules = new(() => new Modules());

    public static UPlatType mPlat => UPlatType.GP;

    static bool InEditor => ServiceRoad.UseEditorStubs;

    public static IPayment getPayImpl() => modules.Value.payment ??= InEditor ? new Payment_Editor() : new Payment_GP();

    public static ILog getLogImpl() => modules.Value.log ??= InEditor ? new Log_Editor() : new Log_GP();

    /// <summary>
    /// The user, analytics and push modules. This build has no implementation of them to choose, so none is
    /// answered and the facade's calls into them take the answers they give before start-up.
    /// </summary>
    public static IUser? getUserImpl() => null;

    public static IAnaly? getAnalyImpl() => null;

    public static IPush? getPushImpl() => null;
}
