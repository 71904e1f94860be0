using System.Numerics;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace Platform.Phone.Dialogs;

/// <summary>
/// The purchase dialog on screen: the store's heading, the product and its price, and the Pay and Cancel buttons a
/// store's dialog offers, with a Fail button beside them where the host lets a tester make a purchase fail; the back
/// key cancels. The product shows under the host's title of its goods id ("phone.product." and the id), else under
/// the name the purchase gave.
/// </summary>
public sealed class PurchaseDialogView : OverlayView
{
    const float ButtonsY = -170;
    public static readonly Vector2 FailAt = new(260, ButtonsY);
    public const string ProductKeyHead = "phone.product.";

    PurchaseDialog? dialog;
    Text? title, price;
    /// <summary>Whether the dialog offers the Fail button.</summary>
    bool offersFailure;

    /// <summary>Where Pay stands: first of the three buttons, or left of the middle beside Cancel alone.</summary>
    public Vector2 PayAt => new(offersFailure ? -260 : -150, ButtonsY);

    public Vector2 CancelAt => new(offersFailure ? 0 : 150, ButtonsY);

    /// <summary>The screen points of the buttons (pixels, y up), for tests that press them.</summary>
    public Vector2 PayPoint => ScreenPointOf(PayAt);

    public Vector2 CancelPoint => ScreenPointOf(CancelAt);

    /// <summary>Shows the dialog's open purchase with the host's texts; the view removes itself when the purchase ends.</summary>
    public static PurchaseDialogView Show(PurchaseDialog dialog, Func<string, string?> texts, bool offersFailure = true)
    {
        var go = NewViewObject("SdkPurchaseDialog");
        var view = go.AddComponent<PurchaseDialogView>();
        view.dialog = dialog;
        view.Texts = texts;
        view.offersFailure = offersFailure;
        go.SetActive(true);
        return view;
    }

    protected override void Build()
    {
        Heading(TextOf("phone.purchase.heading", "Confirm purchase"));
        title = Text("Title", new Vector2(0, 80), new Vector2(780, 110), 52);
        price = Text("Price", new Vector2(0, -30), new Vector2(780, 80), 56);
        var size = new Vector2(230, 96);
        Button("Pay", TextOf("phone.purchase.pay", "Pay"), PayAt, size, "UI/Button/Green", () => dialog?.Choose(PurchaseOutcome.Paid));
        Button("Cancel", TextOf("phone.purchase.cancel", "Cancel"), CancelAt, size, "UI/Button/Grey", () => dialog?.Choose(PurchaseOutcome.Cancelled));
        if (offersFailure) Button("Fail", TextOf("phone.purchase.fail", "Fail"), FailAt, size, "UI/Button/Red", () => dialog?.Choose(PurchaseOutcome.Failed));
    }

    protected override void OnBack() => dialog?.Choose(PurchaseOutcome.Cancelled);

    protected override void Refresh()
    {
        if (dialog?.Current is not { } request)
        {
            Destroy(GameObject);
            return;
        }
        title!.Value = TextOf(ProductKeyHead + request.GoodsId, request.Title);
        price!.Value = request.PriceText;
    }
}
