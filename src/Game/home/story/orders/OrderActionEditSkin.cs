using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// Skins the player was just given, offered for editing on the map: each pass takes the first queued skin key
/// whose map object can be edited now and opens the skin choice for it. Keys whose object cannot be edited are
/// dropped. It stays queued; gift views add keys through <see cref="AddEditSkin"/>.
/// </summary>
public sealed class OrderActionEditSkin : IOrderAction
{
    readonly List<string> _skinKeys = new(5);

    public IReadOnlyList<string> SkinKeys => _skinKeys;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.EditSkin;

    public void AddEditSkin(string skinKey) => _skinKeys.Add(skinKey);

    public bool Execute()
    {
        if (MapManager.Current is not { } map) return false;
        while (_skinKeys.Count > 0)
        {
            var key = _skinKeys[0];
            _skinKeys.RemoveAt(0);
            SkinInfoItem.GetItemKeyByKey(key, out var id, out int index);
            if (!map.Indicators.TryGetValue(id, out var indicator) || indicator is null || !indicator.GameObject.ActiveSelf || !indicator.IsActiveInEditerModel()) continue;
            EventManager.ExecuteEvent(KelEnvController.UpdateEditerSkinEvent, id, SkinCustomizePanelEntry.OrderAction, index, true);
            if (KelEnvController.Current is { } env) env.Status = KelEnvStatus.Editer;
            return true;
        }
        return false;
    }
}
