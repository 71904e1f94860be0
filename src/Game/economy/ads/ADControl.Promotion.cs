using Platform;
using Platform.Rendering;
using Platform.Net;
using Pelk;
using QDRuna.Utils;

namespace QDRuna.Economy;

public sealed partial class ADControl
{
    /// <summary>The largest cross-promotion icon taken, in bytes.</summary>
    public const int PromotionIconMaxBytes = 512 * 1024;

    /// <summary>
    /// Asks the SDK for one cross-promotion entry of a position. Without one, <paramref name="showAction"/> hears
    /// (none, none); otherwise it hears the entry and its icon picture, which is taken only from an http(s) address
    /// and up to <see cref="PromotionIconMaxBytes"/> (none when it cannot be had).
    /// </summary>
    public void GetGamePromotionData(int posId, Action<GameShowData?, Texture2D?> showAction)
    {
        PelkSDK.GetGamePromotionData(true, posId, entries =>
        {
            if (entries is not { Count: > 0 } || GameShowData.FromJson(entries[0]) is not { } entry)
            {
                showAction(null, null);
                return;
            }
            DownloadIcon(entry, showAction);
        });
    }

    void DownloadIcon(GameShowData entry, Action<GameShowData?, Texture2D?> showAction)
    {
        if (!Uri.TryCreate(entry.icon, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            QDDebug.LogError("[ADControl] A cross-promotion icon address is not http(s); no icon is shown.");
            showAction(entry, null);
            return;
        }
        var request = WebRequest.Get(address.AbsoluteUri);
        request.MaxBodyBytes = PromotionIconMaxBytes;
        request.Completed += _ => showAction(entry, IconOf(request));
        request.Send();
    }

    static Texture2D? IconOf(WebRequest request)
    {
        if (request.IsNetworkError || request.IsHttpError || request.Bytes.Length == 0) return null;
        var icon = new Texture2D(2, 2);
        return icon.LoadImage(request.Bytes, true) ? icon : null;
    }

    /// <summary>Runs the entry's click handler with the id.</summary>
    public void ClickGamePromotionAD(GameShowData data, int id) => data.clickEvt?.Invoke(id);
}
