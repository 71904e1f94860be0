using System.Globalization;
using LStarnook.Internal;
using Platform;

namespace Pelk;

/// <summary>
/// The general text receiver of the platform modules: its object takes the reply as "OnResult", hands it to
/// the caller once and is then removed; on the long-lived "SDKLinkUI" only this component goes. Its object
/// survives scene loads until it has answered.
/// </summary>
public sealed class OnStringResult : Behaviour, IMessageTable
{
    public const string METHOD = "OnResult";

    public Action<string>? callback;
    bool answered;

    protected override void Awake()
    {
        if (Name != SDKLinkUI.ObjectName) DontDestroyOnLoad(GameObject);
    }

    /// <summary>A receiver on a new object of exactly that name.</summary>
    public static OnStringResult On(string objectName, Action<string> callback)
    {
        var receiver = new GameObject(objectName).AddComponent<OnStringResult>();
        receiver.callback = callback;
        return receiver;
    }

    /// <summary>A receiver on a new object named tag + "_Result_Callback_" + ticks.</summary>
    public static OnStringResult createCallback(string tag, Action<string> callback)
        => On(tag + "_Result_Callback_" + LStarnook_StringCallback.NextTicks().ToString(CultureInfo.InvariantCulture), callback);

    /// <summary>A receiver added to an existing object, such as "SDKLinkUI".</summary>
    public static OnStringResult AddTo(GameObject target, Action<string> callback)
    {
        var receiver = target.AddComponent<OnStringResult>();
        receiver.callback = callback;
        return receiver;
    }

    public bool Receive(string method, object? argument)
    {
        if (method != METHOD) return false;
        OnResult(argument as string ?? "");
        return true;
    }

    public void OnResult(string data)
    {
        if (answered) return;
        answered = true;
        try
        {
            callback?.Invoke(data);
        }
        finally
        {
            if (Name == SDKLinkUI.ObjectName) Destroy(this);
            else Destroy(GameObject);
        }
    }
}
