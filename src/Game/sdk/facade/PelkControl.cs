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
        public IUser? user;
        public IAnaly? analy;
        public IPush? push;
    }

    static readonly RuntimeScoped<Modules> modules = new(() => new Modules());

    public static UPlatType mPlat => UPlatType.GP;

    static bool InEditor => ServiceRoad.UseEditorStubs;

    public static IPayment getPayImpl() => modules.Value.payment ??= InEditor ? new Payment_Editor() : new Payment_GP();

    public static ILog getLogImpl() => modules.Value.log ??= InEditor ? new Log_Editor() : new Log_GP();

    public static IUser getUserImpl() => modules.Value.user ??= InEditor ? new User_Editor() : new User_GP();

    public static IAnaly getAnalyImpl() => modules.Value.analy ??= InEditor ? new Analy_Editor() : new Analy_GP();

    public static IPush getPushImpl() => modules.Value.push ??= InEditor ? new Push_Editor() : new Push_GP();
}
