using System.Collections;
using Platform;
using Platform.Device;
using Platform.Phone.Sdk;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on a fresh data folder where consent applies: the consent dialog's Privacy Policy button opens
/// the privacy view. With a privacy page set in the platform's settings its last line underlines that page, and a
/// click opens it with the device's opener (recorded here, no browser starts); with none set the line is left out.
/// The view closes and Agree lets the game on. All by pointer.
/// </summary>
[Collection("Window")]
public class PrivacyLinkWindowRoadTests
{
    const string Policy = "https://wrenfield-hollin.test/privacy";

    static GDPRManager? Consent => GDPRManager.instance;

    static Text? LinkedText => Consent?.privacyUI?.GameObject.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "LinkedText");

    static HyperLink? Links => LinkedText?.GameObject.GetComponent<HyperLink>();

    static List<Button> ActiveLinkButtons => Links?.LinkButtons.Where(b => b.GameObject.ActiveInHierarchy).ToList() ?? [];

    static RectTransform Child(GDPRUIBase view, string name) => (RectTransform)view.mainContent!.Find(name)!;

    /// <summary>The button over the first line of the link to an address.</summary>
    static RectTransform ButtonOf(string url)
    {
        var link = Links!.LinkInfos.First(l => l.url == url);
        int before = Links.LinkInfos.TakeWhile(l => l != link).Where(l => l.url.Length > 0).Sum(l => l.segmentInfos.Count);
        return (RectTransform)ActiveLinkButtons[before].Transform;
    }

    static IEnumerator Road(PointerRoad road, List<Uri> opened, bool pageSet)
    {
        yield return road.Until("the consent dialog shows", () => Consent?.consentUI is { IsShowing: false, GameObject.ActiveInHierarchy: true }, 1800);
        yield return road.Tap(Child(Consent!.consentUI!, "PrivacyButton"));
        yield return road.Until("the privacy view opens, its link buttons laid where a page is set",
            () => Consent?.privacyUI is { IsShowing: false, GameObject.ActiveInHierarchy: true } && (!pageSet || ActiveLinkButtons.Count >= 1), 300);
        yield return road.Frames(10);

        var text = LinkedText!;
        Assert.Equal(pageSet, text.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(Consent!.privacyUI!.GameObject.GetComponentsInChildren<Text>(true).Select(t => t.Value), t => t.Contains("example", StringComparison.Ordinal));
        if (pageSet)
        {
            int segments = Links!.LinkInfos.Sum(l => l.segmentInfos.Count);
            Assert.Equal([Policy], Links.LinkInfos.Select(l => l.url));
            Assert.Equal(segments, (text.Mesh.currentVertCount - 4 * text.Value.Length) / 4);
            Assert.Equal(segments, ActiveLinkButtons.Count);
        }
        yield return road.Shot("privacy-links", pageSet ? "privacy-view-with-page" : "privacy-view");
        yield return AssertDrawnWhole(road, (RectTransform)Consent!.privacyUI!.mainContent!);

        if (pageSet)
        {
            yield return road.Tap(ButtonOf(Policy));
            yield return road.Until("a click on the policy page opens it", () => opened.Count == 1, 60);
            Assert.Equal([new Uri(Policy)], opened);
        }

        yield return road.Tap(Child(Consent!.privacyUI!, "CloseButton"));
        yield return road.Until("the privacy view closes", () => Consent?.privacyUI?.GameObject.ActiveInHierarchy == false, 300);
        yield return road.Tap(Child(Consent!.consentUI!, "AgreeButton"));
        yield return road.Until("Agree lets the game on", () => GameManager.Instance is { isLaunched: true }, 1800);
    }

    /// <summary>
    /// Nothing of the launch screen (its tip bar, its pieces) is drawn over the view: on a grid over the view's panel
    /// the last frame shows the same pixels as a frame drawn with the launch screen's panel off.
    /// </summary>
    static IEnumerator AssertDrawnWhole(PointerRoad road, RectTransform panel)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        panel.GetWorldCorners(corners);
        var low = RectTransformUtility.WorldToScreenPoint(null, corners[0]);
        var high = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
        const int inset = 24, steps = 12;
        var probes = (from i in Enumerable.Range(0, steps + 1)
                      from j in Enumerable.Range(0, steps + 1)
                      select ((int)(low.X + inset + i * (high.X - low.X - 2 * inset) / steps), (int)(low.Y + inset + j * (high.Y - low.Y - 2 * inset) / steps))).ToArray();
        var over = PointerRoad.PixelsAt(probes);
        var launch = GameObject.FindObjectOfType<LauncherPanel>()!.GameObject;
        launch.SetActive(false);
        yield return road.Frames(2);
        var alone = PointerRoad.PixelsAt(probes);
        launch.SetActive(true);
        yield return road.Frames(2);
        Assert.Equal(alone, over);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_privacy_view_links_the_page_the_settings_name_and_leaves_the_line_out_without_one(bool pageSet)
    {
        var opened = new List<Uri>();
        var previous = UrlLauncher.Opener;
        UrlLauncher.Opener = new RecordingOpener(opened);
        try
        {
            ShippedProgram.RunRoad("privacy-links-road", road => Road(road, opened, pageSet), 4000, runtime =>
            {
                var settings = new SdkSettings(Path.Combine(runtime.Paths.PersistentDataPath, "sdk"));
                settings.Set(MediationSdk.ConsentSetting, MediationSdk.AppliesText);
                if (pageSet) settings.Set(GpsdkClass.PrivacyPageSetting, Policy);
            });
        }
        finally { UrlLauncher.Opener = previous; }
    }

    sealed class RecordingOpener(List<Uri> opened) : IUrlOpener
    {
        public bool Open(Uri address)
        {
            opened.Add(address);
            return true;
        }
    }
}
