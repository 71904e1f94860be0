using System.Text.Json.Nodes;
using Platform;
using QDRuna.App;

namespace Game.Tests.Gallery;

internal static partial class ScreenCatalogue
{
    /// <summary>
    /// What the launch shows before the title: for a player whom the privacy consent concerns, the consent and its
    /// two texts; on a launch while the game server declares a maintenance, the maintenance box.
    /// </summary>
    static IEnumerable<ScreenEntry> LaunchScreens() =>
    [
        Box<GDPRPrivacyUI>("the launch of a player the privacy consent concerns → the consent's privacy policy", () => Consent?.consentUI?.OnButtonPrivacyClcik())
            with { Find = Opened<GDPRPrivacyUI> },
        Box<GDPRServiceUI>("the launch of a player the privacy consent concerns → the consent's terms of service", () => Consent?.consentUI?.OnButtonServiceClick())
            with { Find = Opened<GDPRServiceUI> },
        // The launch waits at the consent until the player agrees: the gallery leaves it standing.
        Box<GDPRConsentUI>("the launch of a player the privacy consent concerns (an ad network says it applies): before the title", () => { })
            with { Find = Opened<GDPRConsentUI>, Closes = false },
        // The box stops the game: its only button quits it.
        Box<MaintenanceBox>("a launch while the game server declares a maintenance: instead of the title", () => { }) with { Closes = false },
    ];

    /// <summary>The consent manager of the launch, until the player has agreed.</summary>
    static GDPRManager? Consent => GDPRManager.instance;

    /// <summary>A consent dialog once its opening pop has played.</summary>
    static object? Opened<T>() where T : GDPRUIBase
        => GameObject.FindObjectsOfType<T>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy && !d.IsShowing && !d.IsHiding);

    /// <summary>Whether the launch stands at its consent with neither of its texts open.</summary>
    public static bool ConsentQuiet => Consent is { consentUI: { IsShowing: false, IsHiding: false, GameObject.ActiveInHierarchy: true } } consent
        && consent.privacyUI?.GameObject.ActiveInHierarchy != true && consent.serviceUI?.GameObject.ActiveInHierarchy != true;

    /// <summary>The game server's maintenance, for the version that runs, with the message a server gives by its language key.</summary>
    public static readonly JsonObject Maintenance = new() { ["text"] = "maintenance.initDesc", ["stopVersions"] = GameConfig.APP_VERSION };

    static ScreenEntry Box<T>(string road, Action open) where T : Behaviour => new(typeof(T).Name, typeof(T), ScreenKind.Box, default, road, open);
}
