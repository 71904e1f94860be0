using Platform;

namespace Pelk;

/// <summary>The receiver of a share request: true only for the reply "1"; it then removes its object.</summary>
public sealed class ShareResult : Behaviour, IMessageTable
{
    public Action<bool>? result;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static string Create(string objectName, Action<bool> result)
    {
        var receiver = new GameObject(objectName).AddComponent<ShareResult>();
        receiver.result = result;
        return receiver.Name;
    }

    public bool Receive(string method, object? argument)
    {
        if (method != OnStringResult.METHOD) return false;
        try
        {
            result?.Invoke((argument as string ?? "").Trim() == "1");
        }
        finally
        {
            Destroy(GameObject);
        }
        return true;
    }
}
