using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>Addresses of start-prop pictures inside the UI packages.</summary>
public static class MyAssetsRuna
{
    /// <summary>"ui://{package}/{picture}" of a start prop; the empty text, with an error line, for any other item.</summary>
    public static string GetPropImageAddress(PackageName packageName, SDKItemID propName)
    {
        string? picture = propName switch
        {
            SDKItemID.StartProp_Stripe => "StartPropStripeH",
            SDKItemID.StartProp_Square => "StartPropSquare",
            SDKItemID.StartProp_ColorBomb => "StartPropColorBomb",
            _ => null,
        };
        if (picture != null) return string.Format("ui://{0}/{1}", packageName, picture);
        Platform.Log.Error(string.Format("ui://{0}  下未找到道具{1}的图片资源。", packageName, propName));
        return "";
    }
}
