using System.Reflection;
using Game.Tests.UI.Kit;
using Platform;
using QDRuna.Activities;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Activities;

/// <summary>
/// The events' popup templates hold every part their popup looks up by name: once a copy of the template is made,
/// each of the popup's layout fields (its scene objects and components) is bound.
/// </summary>
public class EventPopupTemplateTests
{
    /// <summary>Layout fields that are not looked up in the template, with why.</summary>
    static readonly Dictionary<(Type owner, string field), string> NotInTheTemplate = new()
    {
        // The development build's play-count box: shown only with the test-all-levels switch.
        [(typeof(LevelStartBase), nameof(LevelStartBase._testLevelPlayCountInput))] = "development only",
        // The shovel of the lives left, chosen among the prompt's shovels when it shows.
        [(typeof(MapEventQuitLevelPrompt), nameof(MapEventQuitLevelPrompt._curShovel))] = "chosen at show",
        // The black cat sale's preview sells nothing: it has no buy button with content and spinner.
        [(typeof(HalloweenGiftPreOpenBox), nameof(QDRuna.Economy.SalePackPopup.LoadingImage))] = "no buy button",
        [(typeof(HalloweenGiftPreOpenBox), nameof(QDRuna.Economy.SalePackPopup.ButtonContent))] = "no buy button",
        [(typeof(HalloweenGiftPreOpenBox), nameof(QDRuna.Economy.DiscountedPackPopup._purchaseButton))] = "no buy button",
    };

    static bool IsLayoutField(FieldInfo field) => !field.DeclaringType!.IsAssignableFrom(typeof(PopupPanel))
        && (field.FieldType == typeof(GameObject) || typeof(Component).IsAssignableFrom(field.FieldType));

    static bool Exempt(Type popup, FieldInfo field)
        => NotInTheTemplate.ContainsKey((field.DeclaringType!, field.Name)) || NotInTheTemplate.ContainsKey((popup, field.Name));

    /// <summary>The layout fields of a popup that its template left unbound.</summary>
    static IEnumerable<string> Unbound(PopupPanel popup)
        => popup.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => IsLayoutField(f) && !Exempt(popup.GetType(), f) && f.GetValue(popup) == null)
            .Select(f => f.Name);

    static bool IsEventPopup(Type type) => type.Namespace?.StartsWith("QDRuna.Activities", StringComparison.Ordinal) == true;

    [Fact]
    public void Every_part_an_event_popup_looks_up_is_in_its_template()
    {
        using var kit = new KitRuntime();
        var faults = new List<string>();
        int checkedPopups = 0;
        foreach (var type in PopupTemplateTable.Classes.Where(IsEventPopup))
        {
            PopupTemplateTable.TryGet(type, out var path, out _);
            var popup = Runtime.Current.Templates.Instantiate(path)?.GetComponent<PopupPanel>();
            if (popup == null)
            {
                faults.Add($"{path}: no template with a popup");
                continue;
            }
            checkedPopups++;
            faults.AddRange(Unbound(popup).Select(field => $"{path}: {type.Name}.{field} not found"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(checkedPopups >= 40, $"only {checkedPopups} event popups checked");
    }
}
