/*
 * Builds each tip bubble from a UI package URL, fills in its texts, and hands it to the shared
 * popup. The three public methods follow one path: CanShow is tested first, Create makes the
 * component, the method fills it, and Show places it at the anchor. A null result at any step
 * means no bubble is on screen, so callers must allow for it. The class keeps no state; whether a
 * bubble is open is read from PopupBubble.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The tip bubbles of the pass track cells, shown through the one bubble popup (a second bubble is not shown while
/// one is open): a text, the rewards of a level (at most seven), or the parrot pass's preview offer with its button.
/// </summary>
public static class PassTrackBubbles
{
    public const string TextBubbleUrl = "ui://dr1spkj0p8v0z1tp";
    public const string ItemBubbleUrl = "ui://lsu5s5gmd81p4g";
    public const string ButtonBubbleUrl = "ui://w15ia5g0hj754a";
    public const int ItemSlots = 7;

    /// <summary>
    /// False also when there is no popup instance, since the pattern does not match null.
    /// </summary>
    public static bool CanShow => PopupBubble.Instance is { IsOpen: false };

    public static GComponent? ShowTextBubble(string langKey, GObject? anchor, Vector2 offset, GComponent? host)
    {
        if (!CanShow || Create(TextBubbleUrl) is not { } bubble) return null;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "title"), PassTrackParts.Lang(langKey));
        return Show(bubble, anchor, offset, host, null);
    }

    public static GComponent? ShowItemBubble(IReadOnlyList<SystemAwardItem> items, GObject? anchor, Vector2 offset, GComponent? host)
    {
        if (!CanShow || Create(ItemBubbleUrl) is not { } bubble) return null;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "textTitle"), PassTrackParts.Lang("ui.reward_preview"));
        for (int i = 1; i <= ItemSlots; i++)
        {
            var slot = FGUIUtils.GetGComponent(bubble, "item" + i);
            // Every slot is hidden first, so those beyond the reward count stay hidden: three
            // items fill item1 to item3 from indexes 0 to 2, and an eighth item is never reached.
            FGUIUtils.SetVisible(slot, false);
            if (i > items.Count || slot == null) continue;
            slot.Visible = true;
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(slot, "loaderReward"), items[i - 1].GetSprite());
            var amount = FGUIUtils.GetGTextField(slot, "textTitle");
            FGUIUtils.SetVisible(amount, true);
            FGUIUtils.SetText(amount, items[i - 1].numToString());
        }
        return Show(bubble, anchor, offset, host, null);
    }

    /// <summary>The preview offer: its button runs <paramref name="onPreview"/> and closes the bubble.</summary>
    public static GComponent? ShowBtnBubble(string title, string buttonTitle, GObject? anchor, Vector2 offset, GComponent? host, Action onPreview)
    {
        if (!CanShow || Create(ButtonBubbleUrl) is not { } bubble) return null;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "title"), title);
        var button = FGUIUtils.GetGButton(bubble, "btnPreview");
        if (button != null)
        {
            button.Title = buttonTitle;
            button.OnClick.Set(onPreview);
        }
        return Show(bubble, anchor, offset, host, "btnPreview");
    }

    /// <summary>
    /// The URL resolves only once its package is loaded, which is left to the caller; otherwise
    /// this logs and returns null.
    /// </summary>
    static GComponent? Create(string url)
    {
        if (UIPackage.CreateObjectFromURL(url) is GComponent bubble) return bubble;
        QDDebug.LogError("[PassTrack] The bubble " + url + " cannot be made; is its package loaded?");
        return null;
    }

    static GComponent? Show(GComponent bubble, GObject? anchor, Vector2 offset, GComponent? host, string? closeButton)
    {
        // The bubble already exists here, so it is disposed when there is nowhere to show it, or
        // it would be left without an owner.
        if (anchor == null || host == null || PopupBubble.Instance is not { } popup)
        {
            bubble.Dispose();
            return null;
        }
        popup.ShowTipsPopupByGobject(host, bubble, anchor, new Vector3(offset, 0), false, closeButton);
        // The popup is asked whether it really holds this bubble, so a caller never gets one that
        // was not taken up.
        return popup._bubble == bubble ? bubble : null;
    }
}
