using Pelk;
using Platform;

namespace QDRuna.Sdk;

/// <summary>The payment SDK beside the payment component: the charge id being charged, and the way out of the game.</summary>
public sealed class UPaymentSDK : Behaviour
{
    /// <summary>The charge id being charged; 0 when none.</summary>
    public int currChargeId;

    /// <summary>The platform SDK facade starts its payment module itself; nothing is left to start here.</summary>
    public void initPaymentSDK() { }

    public void Exit() => PelkSDK.ExitGame();
}
