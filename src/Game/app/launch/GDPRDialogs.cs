using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.App;

/// <summary>
/// Builds the consent manager with its three dialogs in engine UI: the consent dialog with its privacy, terms
/// and agree buttons, and the two scrolling text views.
/// </summary>
public static class GDPRDialogs
{
    static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    static readonly Color Panel = new(0.99f, 0.95f, 0.87f);
    static readonly Color Ink = new(0.30f, 0.17f, 0.10f);
    static readonly Color ButtonColor = new(0.36f, 0.66f, 0.30f);
    static readonly Color LinkColor = new(0.55f, 0.38f, 0.22f);

    public static GDPRManager Build()
    {
        var root = GameObject.CreateUI("GDPRManager");
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5000;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        if (GameObject.FindObjectsOfType<EventSystem>().Length == 0) new GameObject("EventSystem").AddComponent<EventSystem>();

        var manager = root.AddComponent<GDPRManager>();
        manager.consentUI = BuildConsent(root.Transform);
        manager.privacyUI = BuildTextView<GDPRPrivacyUI>(root.Transform, "PrivacyUI", "gdpr.privacy", "gdpr.privacyText");
        manager.serviceUI = BuildTextView<GDPRServiceUI>(root.Transform, "ServiceUI", "gdpr.service", "gdpr.serviceText");
        root.SetActive(true);
        return manager;
    }

    static GDPRConsentUI BuildConsent(Transform parent)
    {
        var (dialog, content) = DialogFrame(parent, "ConsentUI", new Vector2(980, 600));
        var ui = dialog.AddComponent<GDPRConsentUI>();
        ui.mainContent = content;
        Label(content, "Title", "gdpr.title", new Vector2(0, 220), new Vector2(880, 80), 52);
        Label(content, "Body", "gdpr.consent", new Vector2(0, 70), new Vector2(860, 200), 34);
        Button(content, "PrivacyButton", "gdpr.privacy", new Vector2(-220, -90), new Vector2(380, 80), LinkColor, ui.OnButtonPrivacyClcik);
        Button(content, "ServiceButton", "gdpr.service", new Vector2(220, -90), new Vector2(380, 80), LinkColor, ui.OnButtonServiceClick);
        Button(content, "AgreeButton", "gdpr.agree", new Vector2(0, -220), new Vector2(420, 100), ButtonColor, ui.OnButtonAgreeClcik);
        return ui;
    }

    static T BuildTextView<T>(Transform parent, string name, string titleKey, string textKey) where T : GDPRTextView, new()
    {
        var (dialog, content) = DialogFrame(parent, name, new Vector2(1100, 760));
        var ui = dialog.AddComponent<T>();
        ui.mainContent = content;
        Label(content, "Title", titleKey, new Vector2(0, 310), new Vector2(1000, 80), 50);

        var viewport = Node(content, "Viewport", new Vector2(0, 10), new Vector2(1000, 480));
        viewport.AddComponent<RectMask2D>();
        var group = Node(viewport.Transform, "Content", Vector2.Zero, new Vector2(1000, 0));
        var groupRect = (RectTransform)group.Transform;
        groupRect.AnchorMin = groupRect.AnchorMax = new Vector2(0.5f, 1f);
        groupRect.Pivot = new Vector2(0.5f, 1f);
        groupRect.AnchoredPosition = Vector2.Zero;
        var block = Label(group.Transform, "Text", textKey, Vector2.Zero, new Vector2(980, 420), 34);
        block.Alignment = TextAnchor.UpperLeft;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Content = groupRect;
        ui.scrollRect = scroll;
        ui.gdprTextGroup = group.AddComponent<GDPRLabelGroup>();

        Button(content, "CloseButton", "ui.confirm", new Vector2(0, -310), new Vector2(360, 90), ButtonColor, ui.CloseView);
        return ui;
    }

    /// <summary>A full-screen dimmed dialog object and its centred content panel.</summary>
    static (GameObject dialog, Transform content) DialogFrame(Transform parent, string name, Vector2 size)
    {
        var dialog = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)dialog.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        dialog.AddComponent<Image>().Color = Dim;
        var content = Node(dialog.Transform, "MainContent", Vector2.Zero, size);
        content.AddComponent<Image>().Color = Panel;
        return (dialog, content.Transform);
    }

    static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var node = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)node.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    static Text Label(Transform parent, string name, string key, Vector2 position, Vector2 size, int fontSize)
    {
        var node = Node(parent, name, position, size);
        var text = node.AddComponent<Text>();
        node.AddComponent<GDPRLocalText>().key = key;
        text.FontSize = fontSize;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    static void Button(Transform parent, string name, string titleKey, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var node = Node(parent, name, position, size);
        node.AddComponent<Image>().Color = color;
        node.AddComponent<Button>().OnClick.AddListener(onClick);
        var label = Label(node.Transform, "Title", titleKey, Vector2.Zero, size, 34);
        label.Color = Color.White;
        label.RaycastTarget = false;
    }
}
