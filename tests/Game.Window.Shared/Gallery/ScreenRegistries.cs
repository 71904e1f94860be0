using System.Reflection;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// The screens the game's own registries name: every popup class the popup queue can show (the template table and
/// the classes of the popup base), every toolkit window and full-screen panel the window manager opens, the home
/// statuses' overlays, and the show operations of the popup manager. The gallery's catalogue is checked against them,
/// so a screen added to the game cannot be missed.
/// </summary>
internal static class ScreenRegistries
{
    static readonly Type[] bases = [typeof(PopupPanel), typeof(FairyWindonBase), typeof(FairyUIBase), typeof(MapUIBase)];

    /// <summary>Every class a screen is made of: the concrete classes of the four screen bases, and the template table's classes.</summary>
    public static IReadOnlyList<Type> ScreenClasses()
    {
        var game = typeof(PopupPanel).Assembly;
        var classes = game.GetTypes().Where(t => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && bases.Any(b => b.IsAssignableFrom(t)) && !bases.Contains(t));
        return classes.Concat(PopupTemplateTable.Classes).Distinct().OrderBy(t => t.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>The popup manager's show operations: its public operations named Show… or Open….</summary>
    public static IReadOnlyList<string> ShowOperations()
        => typeof(PopupPanelManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).Where(n => n.StartsWith("Show", StringComparison.Ordinal) || n.StartsWith("Open", StringComparison.Ordinal))
            .Distinct().Order(StringComparer.Ordinal).ToList();
}
