using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// Builds the consent manager with its three dialogs in engine UI: the consent dialog with its privacy, terms
/// and agree buttons, and the two scrolling text views; the privacy view ends with a line that links the privacy
/// page the platform's settings name, and leaves it out while they name none.
/// </summary>
public static class GDPRDialogs
{
    public const int SortingOrder = 5000;

    /// <summary>Above the toolkit's layer: the dialogs open over the launch screen's panel, its tip bar and bar included.</summary>
    public const string SortingLayer = "UITop";

    public static GDPRManager Build()
    {
        var root = PopupBuilder.OverlayRoot("GDPRManager", SortingOrder);
        root.GetComponent<Canvas>()!.SortingLayerName = SortingLayer;
        root.SetActive(false);
        var manager = root.AddComponent<GDPRManager>();
        manager.consentUI = BuildConsent(root.Transform);
        manager.privacyUI = BuildTextView<GDPRPrivacyUI>(root.Transform, "PrivacyUI", "gdpr.privacy", Paragraphs("gdpr.privacyText", 4), "gdpr.privacyContact");
        manager.serviceUI = BuildTextView<GDPRServiceUI>(root.Transform, "ServiceUI", "gdpr.service", Paragraphs("gdpr.serviceText", 5));
        root.SetActive(true);
        return manager;
    }

    static GDPRConsentUI BuildConsent(Transform parent)
    {
        var (dialog, content) = PopupBuilder.DialogFrame(parent, "ConsentUI", new Vector2(980, 600));
        var ui = dialog.AddComponent<GDPRConsentUI>();
        ui.mainContent = content;
        PopupBuilder.Label(content, "Title", "gdpr.title", new Vector2(0, 220), new Vector2(880, 80), 52);
        PopupBuilder.Label(content, "Body", "gdpr.consent", new Vector2(0, 70), new Vector2(860, 200), 34);
        PopupBuilder.Button(content, "PrivacyButton", "gdpr.privacy", new Vector2(-225, -90), new Vector2(420, 80), PopupBuilder.SecondaryButton, ui.OnButtonPrivacyClcik);
        PopupBuilder.Button(content, "ServiceButton", "gdpr.service", new Vector2(225, -90), new Vector2(420, 80), PopupBuilder.SecondaryButton, ui.OnButtonServiceClick);
        PopupBuilder.Button(content, "AgreeButton", "gdpr.agree", new Vector2(0, -220), new Vector2(420, 100), PopupBuilder.ConfirmButton, ui.OnButtonAgreeClcik);
        return ui;
    }

    /// <summary>A text's paragraph keys: the key itself for the first, then the key followed by 2, 3, ... (the language tables' rows).</summary>
    static string[] Paragraphs(string key, int count) => [key, .. Enumerable.Range(2, count - 1).Select(n => key + n)];

    static T BuildTextView<T>(Transform parent, string name, string titleKey, string[] textKeys, string? linkedKey = null) where T : GDPRTextView, new()
    {
        var (dialog, content) = PopupBuilder.DialogFrame(parent, name, new Vector2(1100, 840));
        var ui = dialog.AddComponent<T>();
        ui.mainContent = content;
        PopupBuilder.Label(content, "Title", titleKey, new Vector2(0, 350), new Vector2(1000, 80), 50);

        var viewport = PopupBuilder.Node(content, "Viewport", new Vector2(0, 15), new Vector2(1000, 570));
        viewport.AddComponent<RectMask2D>();
        var group = PopupBuilder.Node(viewport.Transform, "Content", Vector2.Zero, new Vector2(1000, 0));
        var groupRect = (RectTransform)group.Transform;
        groupRect.AnchorMin = groupRect.AnchorMax = new Vector2(0.5f, 1f);
        groupRect.Pivot = new Vector2(0.5f, 1f);
        groupRect.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < textKeys.Length; i++)
            Block(PopupBuilder.Label(group.Transform, i == 0 ? "Text" : "Text" + (i + 1), textKeys[i], Vector2.Zero, new Vector2(980, 0), 32));
        if (linkedKey != null) LinkedLabel(group.Transform, linkedKey);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Content = groupRect;
        ui.scrollRect = scroll;
        ui.gdprTextGroup = group.AddComponent<GDPRLabelGroup>();

        PopupBuilder.Button(content, "CloseButton", "ui.close", new Vector2(0, -350), new Vector2(360, 90), PopupBuilder.ConfirmButton, ui.CloseView);
        return ui;
    }

    const string LinkColour = "#1F5BB3";

    static void LinkedLabel(Transform group, string langKey)
    {
        var label = Block(PopupBuilder.Label(group, GDPRPrivacyUI.LinkedTextName, langKey, Vector2.Zero, new Vector2(980, 0), 32));
        label.GameObject.AddComponent<HyperLink>().LineOffset = 2;
    }

    /// <summary>
    /// A link in a text: two zero-width quads round the link's words (the opening one carries the address), inside the
    /// link colour so that the underline takes it too; the words are the address without its scheme.
    /// </summary>
    public static string Link(string address)
    {
        string shown = address.StartsWith("https://", StringComparison.Ordinal) ? address["https://".Length..]
            : address.StartsWith("http://", StringComparison.Ordinal) ? address["http://".Length..] : address;
        return $"<color={LinkColour}><quad width=0 s=0 href={address}/>{shown.TrimEnd('/')}<quad width=0 s=1/></color>";
    }

    /// <summary>A text block of a view, as tall as its text, so that the blocks stack without gaps.</summary>
    static Text Block(Text label)
    {
        label.Alignment = TextAnchor.UpperLeft;
        label.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return label;
    }
}
