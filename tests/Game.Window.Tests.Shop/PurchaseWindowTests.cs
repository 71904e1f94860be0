/*
 * Exercises the charge call against a simulated store inside a captured window. The setup installs
 * the SDK, initialises PelkSDK and adds a Buyer, which then acts by its own frame count: the first
 * purchase is opened and paid, the second is opened and left standing. After 90 frames the test
 * reads what Buyer recorded and checks the final picture against it.
 */
using Engine.Tests.Window;
using Game.Tests.Sdk.Ads;
using Pelk;
using LAdModule.Basic;
using Platform;
using Platform.Phone.Dialogs;
using Platform.Phone.Sdk;
using Platform.Rendering;
using QDRuna.Utils;

namespace Game.Tests.Window;

[Collection("Window")]
public class PurchaseWindowTests
{
    /// <summary>Buys the newcomer pack, pays on the store's dialog after a while, then starts a second purchase left open.</summary>
    sealed class Buyer : Behaviour
    {
        /// <summary>
        /// Assigned by the setup right after the component is added; it has to be there by frame
        /// 30, when the dialog is answered.
        /// </summary>
        public SimulatedSdk? sdk;
        public readonly List<(bool ok, float total)> answers = [];
        public bool dialogSeen;
        public System.Numerics.Vector2? payPoint;
        int frame;

        protected override void Update()
        {
            frame++;
            if (frame == 5) PelkSDK.DoCharge(21, true, 21, 1, ok => answers.Add((ok, PelkSDK.TotalPay)));
            // Looks for the dialog strictly between the charge and the payment, so the second
            // purchase cannot set this flag.
            if (frame > 5 && frame < 30 && GameObject.FindObjectOfType<PurchaseDialogView>() != null) dialogSeen = true;
            if (frame == 30) sdk!.Payment.Dialog.Choose(PurchaseOutcome.Paid);
            if (frame == 50) PelkSDK.DoCharge(2, true, 2, 1, ok => answers.Add((ok, PelkSDK.TotalPay)));
            // Refreshed on each frame after 60, so it ends up matching the dialog in the final
            // picture.
            if (frame > 60 && GameObject.FindObjectOfType<PurchaseDialogView>() is { } view) payPoint = view.PayPoint;
        }
    }

    [Fact]
    public void Buying_a_pack_opens_the_store_s_purchase_dialog_and_answers_once()
    {
        Buyer? buyer = null;
        var frame = WindowCapture.Run("purchase-dialog", runtime =>
        {
            TimeUtil.LocalZone = TimeZoneInfo.Utc;
            var sdk = SimulatedSdk.Install(runtime);
            GHandler.Timers = new ManualWorkerTimers();
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            PelkSDK.Init();
            buyer = new GameObject("Buyer").AddComponent<Buyer>();
            buyer.sdk = sdk;
        }, frames: 90);

        Assert.True(buyer!.dialogSeen);
        // One answer for two purchases: the paid one reports success and a total of 1.99, and the
        // open one must not have answered.
        Assert.Equal([(true, 1.99f)], buyer.answers);
        // The point's vertical axis runs opposite to the picture's rows, hence the subtraction
        // from the height: in a picture 1000 high, y 200 is row 800. The sample is taken 35 pixels
        // to the left of the point.
        var pay = buyer.payPoint!.Value;
        // The green Pay button of the second purchase, left open, stands where the view says.
        var pixel = frame.GetPixel((int)pay.X - 35, frame.Height - (int)pay.Y);
        Assert.True(pixel.G > pixel.R + 0.2f && pixel.G > pixel.B + 0.2f, $"the pixel at the Pay button is {pixel}");
    }
}
