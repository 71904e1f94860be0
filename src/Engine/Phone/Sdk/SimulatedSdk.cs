namespace Platform.Phone.Sdk;

/// <summary>
/// The desktop phone: installs every simulated Java class of the maker's SDK into a runtime's bridge, with
/// state in "sdk/" of the data folder, and the games service; once a frame it counts down the ad dialog, reports asset-pack progress and shows the local pushes that fall due.
/// </summary>
public sealed class SimulatedSdk : IFrameSystem
{
    public SdkContext Context { get; }
    public AccountService Accounts { get; }
    public GpsdkClass Platform { get; }
    public PaymentClass Payment { get; }
    public AdApiClass Ads { get; }
    public AppBundleClass AppBundles { get; }
    public MediationSdk Mediation { get; }
    public AttributionSdk Attribution { get; }
    public Games.SimulatedGamesService Games { get; }

    SimulatedSdk(Runtime runtime)
    {
        Context = new SdkContext(runtime);
        Accounts = new AccountService(Context);
        Platform = new GpsdkClass(Context, Accounts);
        Payment = new PaymentClass(Context);
        Ads = new AdApiClass(Context);
        AppBundles = new AppBundleClass(Context);
        Mediation = MediationSdk.Install(runtime, Context.Settings);
        Attribution = AttributionSdk.Install(Context);
        Games = new Games.SimulatedGamesService(Context, Accounts);
        global::Platform.Phone.Games.GamesService.Install(runtime, Games);

        var classes = Context.Bridge.Classes;
        classes.Register(new AccountApiClass(Context, Accounts));
        classes.Register(new ArchiveApiClass(Context, Accounts));
        classes.Register(Platform);
        classes.Register(Payment);
        classes.Register(Ads);
        classes.Register(new OldAdApiClass(Context));
        foreach (var name in new[] { RecordingJavaClass.Analytics, RecordingJavaClass.PlayLogs, RecordingJavaClass.AppLog })
            classes.Register(new RecordingJavaClass(name, Context.Events));
        foreach (var name in new[] { ClubServiceClass.Team, ClubServiceClass.Mail, ClubServiceClass.Message, ClubServiceClass.Rank })
            classes.Register(new ClubServiceClass(name, Context, Accounts));
        classes.Register(new CommonRankClass(Context, Accounts));
        classes.Register(new StatFsClass());
        classes.Register(AppBundles);
        classes.Register(new ArenaManagerClass(Context));
        runtime.AddLateSystem(this);
    }

    /// <summary>Installs the simulated SDK into the runtime's phone bridge.</summary>
    public static SimulatedSdk Install(Runtime runtime) => new(runtime);

    public void Tick(TimeState time)
    {
        Ads.Dialog.Advance(time.UnscaledDeltaTimeAsDouble);
        AppBundles.Tick();
        Platform.DeliverDuePushes();
    }
}
