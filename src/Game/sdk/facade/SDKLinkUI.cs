using Platform;

namespace Pelk;

/// <summary>
/// The scene object "SDKLinkUI" through which the platform side pushes missed orders, the storage-permission
/// refusal and rank replies to the game. Its messages go through the fixed table below, never to a method
/// looked up by the name a message carries; the user module's messages reach its receiver.
/// </summary>
public sealed class SDKLinkUI : Behaviour, IMessageTable
{
    public const string ObjectName = "SDKLinkUI";

    /// <summary>The user module's receiver of rewards and deductions, when the user module has one.</summary>
    public IMessageTable? _inf;
    public Action<string>? uploadRankCB;
    public Action<string>? getRanksDataCB;

    public static SDKLinkUI? Instance => GameObject.Find(ObjectName)?.GetComponent<SDKLinkUI>();

    protected override void Awake()
    {
        if (Name != ObjectName) GameObject.Name = ObjectName;
        DontDestroyOnLoad(GameObject);
    }

    public bool Receive(string method, object? argument)
    {
        var text = argument as string ?? "";
        switch (method)
        {
            case "giveUserReward":
            case "AddItem":
                return _inf?.Receive("giveUserReward", text) ?? false;
            case "reduceUserItems":
                return _inf?.Receive("reduceUserItems", text) ?? false;
            case "getNeverReadMailNum":
                if (User.Module is not { } user || PelkSDK.mInf is not { } inf) return false;
                inf.OnMailCountChanged(user.getNeverReadMailNum());
                return true;
            case "OnUploadRankScoreResultReceiver":
                uploadRankCB?.Invoke(text);
                return true;
            case "OnGetRankDataResultReceiver":
                getRanksDataCB?.Invoke(text);
                return true;
            case "PelkMissionOrders":
                PelkSDK.OnMissOrders(text);
                return true;
            case "RefuseStoragePermission":
                PelkSDK.OnRefuseStoragePermission(text);
                return true;
            default:
                return false;
        }
    }
}
