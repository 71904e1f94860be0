using Platform;

namespace QDRuna.Sdk;

/// <summary>A channel SDK's hooks; the plain instance does nothing but quit through the payment SDK.</summary>
public class USDKInstance
{
    public GameObject? mJavaClass { get; set; }

    public virtual void Init() { }

    public virtual void Login() { }

    public virtual void SwitchAccount() { }

    /// <summary>Quits the game through the payment SDK, which asks the platform SDK facade to exit.</summary>
    public virtual void ExitGame()
    {
        ULogPageManager.Instance.Flush();
        var payment = UPayment.Instance;
        Log.Info("UPayment.Instance=" + payment);
        Log.Info("UPayment.Instance.paySDK=" + payment.paySDK);
        payment.paySDK?.Exit();
    }

    public virtual void OnGamePause() { }
}
