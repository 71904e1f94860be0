using System.Globalization;
using Platform;

namespace Pelk;

/// <summary>
/// The receiver of one older-service ad request, on an object the caller names. The Java side calls one of
/// nine messages with the ad kind's number (or kind and seconds or value joined by "_"); each raises
/// <see cref="OnResultEvt"/> with (success, kind, code, value). It never removes itself.
/// </summary>
public sealed class U3DAdResultCallback : Behaviour, IMessageTable
{
    public Action<bool, PushType, AdPlayResultCode, float>? OnResultEvt;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static U3DAdResultCallback Create(string objectName) => new GameObject(objectName).AddComponent<U3DAdResultCallback>();

    public bool Receive(string method, object? argument)
    {
        var text = argument as string ?? "";
        switch (method)
        {
            case "OnSuccess": Raise("OnSuccess", true, text, AdPlayResultCode.Success); return true;
            case "OnVIPSkip": Raise("OnSuccess", true, text, AdPlayResultCode.VIPSkip); return true;
            case "OnFail": Raise(method, false, text, AdPlayResultCode.Unknown); return true;
            case "OnSkip": Raise(method, false, text, AdPlayResultCode.Skipped); return true;
            case "OnNoData": Raise(method, false, text, AdPlayResultCode.NoData); return true;
            case "OnPlaying": Raise(method, false, text, AdPlayResultCode.OtherAdPlaying); return true;
            case "OnLimit": Raise(method, false, text, AdPlayResultCode.DailyCap); return true;
            case "OnCD": RaisePair("OnCD:" + text, false, text, AdPlayResultCode.Cooldown); return true;
            case "OnPelkWallReward": RaisePair("OnPelkWallReward:" + text, true, text, AdPlayResultCode.Success); return true;
            default: return false;
        }
    }

    void Raise(string logged, bool success, string text, AdPlayResultCode code)
    {
        Log.Info(logged);
        OnResultEvt?.Invoke(success, (PushType)Number(text), code, 0f);
    }

    /// <summary>A kind and a number joined by "_": the number is the event's value.</summary>
    void RaisePair(string logged, bool success, string text, AdPlayResultCode code)
    {
        Log.Info(logged);
        var parts = text.Split('_');
        float value = parts.Length > 1 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
        OnResultEvt?.Invoke(success, (PushType)Number(parts[0]), code, value);
    }

    static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
