/*
 * Buys one coin pack twice against a simulated store, cancelling the first dialog and paying the
 * second, to show that only a payment raises the saved purchase count. The test builds the few
 * services a purchase needs, and Buyer then acts by frame number: ask at 5, cancel at 10, read the
 * save at 20, ask again at 25, pay at 30, read at 40. The run lasts 45 frames, so every step falls
 * inside it.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Sdk.Ads;
using LAdModule.Basic;
using Pelk;
using Platform;
using Platform.Input;
using Platform.Phone.Dialogs;
using Platform.Phone.Sdk;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Window;

[Collection("Window")]
public class PackPurchaseWindowTests
{
    /// <summary>Asks for the 1,000-coin pack twice: the first dialog is cancelled with its button, the second paid.</summary>
    sealed class Buyer : Behaviour
    {
        public readonly ScriptedInput input = new();
        public UserModel? user;
        public SimulatedSdk? sdk;
        public readonly List<string> answers = [];
        public string? price;
        /// <summary>
        /// Starts at -1, so a count that was never read cannot pass for a count of 0.
        /// </summary>
        public int countAfterCancel = -1, countAfterPay = -1;
        int frame;

        protected override void Update()
        {
            frame++;
            if (frame == 1) Runtime.Input.Source = input;
            // Released at the start of each update, so a Press lasts a single frame and acts as
            // one click.
            input.PrimaryButton = false;
            if (frame is 5 or 25) QDPurchaseManager.Instance!.PurchaseItem(901, 1, r => answers.Add(r.ToString()));
            if (frame == 10 && GameObject.FindObjectOfType<PurchaseDialogView>() is { } view)
            {
                // Read before the cancel press, while the dialog still has a current order;
                // without a dialog it stays null and the price check fails.
                price = sdk!.Payment.Dialog.Current?.PriceText;
                Press(view.CancelPoint);
            }
            if (frame == 20) countAfterCancel = SavedCount();
            if (frame == 30 && GameObject.FindObjectOfType<PurchaseDialogView>() is { } pay) Press(pay.PayPoint);
            if (frame == 40) countAfterPay = SavedCount();
        }

        void Press(Vector2 point)
        {
            input.PointerPosition = point;
            input.PrimaryButton = true;
        }

        /// <summary>
        /// Serializes the user afresh and reads the count from that JSON, so it tests what a save
        /// would hold. Single throws unless item 901 has exactly one entry, even before the first
        /// payment.
        /// </summary>
        int SavedCount()
        {
            var times = user!.SerializeToJson(UserDataSerializeType.Local)!.Get(IAPUserModel.MainKey)!.Get("IapBuyTimes")!;
            return times.dict!.Values.Single(e => e!.GetInt("iapId") == 901)!.GetInt("buyTimes");
        }
    }

    [Fact]
    public void Buying_the_coin_pack_shows_its_store_price_and_only_a_paid_dialog_counts_in_the_save()
    {
        Buyer? buyer = null;
        WindowCapture.Run("pack-purchase", runtime =>
        {
            TimeUtil.LocalZone = TimeZoneInfo.Utc;
            GameBaseInit.Profile = BuildProfile.Development;
            new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
            var sdk = SimulatedSdk.Install(runtime);
            GHandler.Timers = new ManualWorkerTimers();
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            PelkSDK.Init();
            UPaymentConfigManager.Initialize();
            IAPConfig.Place(new GameObject("IAPConfig")).Init();
            var user = new UserModel(true);
            user.Reset();
            // Set before the purchase manager is created.
            GameManager.Instance!.User = user;
            new GameObject("Purchases").AddComponent<QDPurchaseManager>();
            buyer = new GameObject("Buyer").AddComponent<Buyer>();
            buyer.user = user;
            buyer.sdk = sdk;
        }, frames: 45);

        Assert.Equal("USD 0.99", buyer!.price);
        Assert.Equal(["Failed", "Succ"], buyer.answers);
        Assert.Equal((0, 1), (buyer.countAfterCancel, buyer.countAfterPay));
    }
}
