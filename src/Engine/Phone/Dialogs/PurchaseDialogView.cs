using System.Numerics;
using Platform.Rendering;

namespace Platform.Phone.Dialogs;

/// <summary>The purchase dialog on screen: the product and price, and Pay, Cancel and Fail buttons; the back key cancels.</summary>
public sealed class PurchaseDialogView : OverlayView
{
    public static readonly Vector2 PayAt = new(-1.6f, -1.2f);
    public static readonly Vector2 CancelAt = new(0f, -1.2f);
    public static readonly Vector2 FailAt = new(1.6f, -1.2f);

    PurchaseDialog? dialog;
    TextRenderer? title, price;

    /// <summary>Shows the dialog's open purchase; the view removes itself when the purchase ends.</summary>
    public static PurchaseDialogView Show(PurchaseDialog dialog)
    {
        var go = new GameObject("SdkPurchaseDialog");
        go.SetActive(false);
        var view = go.AddComponent<PurchaseDialogView>();
        view.dialog = dialog;
        go.SetActive(true);
        return view;
    }

    protected override void Build()
    {
        Text("Heading", new Vector2(0, 1.4f), 0.35f).Text = "Confirm purchase";
        title = Text("Title", new Vector2(0, 0.6f), 0.4f);
        price = Text("Price", new Vector2(0, 0f), 0.45f);
        var size = new Vector2(1.4f, 0.7f);
        Button("Pay", PayAt, size, new Color(0.3f, 0.7f, 0.35f), () => dialog?.Choose(PurchaseOutcome.Paid));
        Button("Cancel", CancelAt, size, new Color(0.75f, 0.75f, 0.75f), () => dialog?.Choose(PurchaseOutcome.Cancelled));
        Button("Fail", FailAt, size, new Color(0.85f, 0.4f, 0.35f), () => dialog?.Choose(PurchaseOutcome.Failed));
    }

    protected override void OnBack() => dialog?.Choose(PurchaseOutcome.Cancelled);

    protected override void Refresh()
    {
        if (dialog?.Current is not { } request)
        {
            Destroy(GameObject);
            return;
        }
        title!.Text = request.Title;
        price!.Text = request.PriceText;
    }
}
