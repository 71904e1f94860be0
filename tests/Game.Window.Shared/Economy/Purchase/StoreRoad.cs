using Pelk;
using Platform;
using Platform.Phone.Sdk;
using LStarnook.Internal;
using QDRuna.Sdk;

namespace Game.Tests.Economy.Purchase;

/// <summary>The simulated store under a runtime of the shipped content, reached as the desktop program reaches it.</summary>
public static class StoreRoad
{
    /// <summary>Installs the simulated SDK, starts the facade on the store's road and loads the toolkit's charge table.</summary>
    public static SimulatedSdk Open(Runtime runtime)
    {
        var sdk = SimulatedSdk.Install(runtime);
        ServiceRoad.UseEditorStubs = false;
        PelkSDK.Init();
        runtime.RunFrames(2);
        UPaymentConfigManager.Initialize();
        return sdk;
    }
}
