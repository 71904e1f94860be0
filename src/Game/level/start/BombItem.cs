using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// One start-prop card of a start window: locked below the prop's unlock level, unlimited while an unlimited
/// time runs, else the count in stock ("999+" from 1000). A tap selects or deselects a card with props in stock;
/// the window reads the selection when the level starts.
/// </summary>
public sealed class BombItem
{
    public readonly GButton button;
    public readonly StartPropType type;
    readonly int _nextLevel;
    readonly StartGameWindow? _window;
    readonly GTextField? _textNumber;
    readonly GObject? _lock;

    public BombItem(GButton button, StartPropType type, int nextLevel, StartGameWindow? window)
    {
        this.button = button;
        this.type = type;
        _nextLevel = nextLevel;
        _window = window;
        _textNumber = FGUIUtils.GetGTextField(button, StartGameArr.textNumber);
        _lock = FGUIUtils.GetGObject(button, StartGameArr._lock);
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(button, "icon"), AssetUtility.CreateStartPropImage(type));
        button.Mode = ButtonMode.Check;
        button.ChangeStateOnClick = false;
        button.Selected = false;
        button.OnClick.Set(OnClick);
        Refresh();
    }

    /// <summary>The card is usable when the next level reaches the prop's unlock level.</summary>
    public bool IsUnlock => PropConfig.Current.IsPropUnlock(type, _nextLevel - 1);

    public long UnlimitedRemainTime => IsUnlock ? GameManager.Instance?.User?.GetStartPropUnlimited(type) ?? 0 : 0;

    public int Count => GameManager.Instance?.User?.GetStartProp(type, true) ?? 0;

    public bool IsSelected => button.Selected;

    /// <summary>The count as the card shows it.</summary>
    public static string CountText(int count) => count > StartGameArr.maxPropNum ? StartGameArr.maxPropNum + "+" : count.ToString();

    void Refresh()
    {
        FGUIUtils.SetVisible(_lock, !IsUnlock);
        FGUIUtils.SetVisible(_textNumber, IsUnlock);
        if (!IsUnlock) return;
        FGUIUtils.SetText(_textNumber, UnlimitedRemainTime > 0 ? "∞" : CountText(Count));
    }

    void OnClick()
    {
        if (FairyUIManager.Instance?.startWindowTag == true || !IsUnlock || UnlimitedRemainTime > 0) return;
        if (button.Selected) SetSelected(false);
        else if (Count > 0) SetSelected(true);
        else QDDebug.Log("[BombItem] no " + type + " in stock");
    }

    /// <summary>Selects the card as the player would, when it is usable and has props in stock.</summary>
    public void AutoSelectedProp()
    {
        if (IsUnlock && UnlimitedRemainTime <= 0 && Count > 0) SetSelected(true);
    }

    void SetSelected(bool selected)
    {
        button.Selected = selected;
        if (selected) _window?.AddToLastSelectList(type);
        else _window?.RemoveForLastSelectList(type);
    }
}
