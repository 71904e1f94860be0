using Platform;

namespace QDRuna.Sdk;

/// <summary>The receiver of pay results on "JavaInterface": the result text becomes a code for the registered pay-result handler.</summary>
public sealed class UJavaInterface : Behaviour
{
    /// <summary>The store answer of the running charge: (code, -1, -1).</summary>
    public Action<int, int, int>? payResultHandler;

    public void handleResult(string text)
    {
        int code = int.TryParse(text, out int c) ? c : -1;
        Log.Info("handleResult|||||||||||||||| : " + text + "__" + code + "__" + (payResultHandler?.Method.Name ?? "none"));
        var handler = payResultHandler;
        payResultHandler = null;
        handler?.Invoke(code, -1, -1);
    }
}
