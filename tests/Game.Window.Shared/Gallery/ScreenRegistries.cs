using System.Reflection;
using Platform;
using Platform.UI.Immediate;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// The screens the game's own registries and bases name: every class the game can show as a window, popup, panel
/// or box, whatever it is made of, every template the popup table can load, and the show operations of the popup
/// manager. The gallery's catalogue is checked against them, so a screen added to the game cannot be missed.
/// </summary>
internal static class ScreenRegistries
{
    /// <summary>
    /// The bases a screen is made on: the popups of the popup queue, the toolkit's windows (the game's window base and
    /// the tutor window, made on the toolkit's own) and full-screen panels, the home statuses' overlays, the scenes'
    /// single content pieces (the skin strip, the cutscene's bars and letter) and the launch's consent dialogs.
    /// </summary>
    static readonly Type[] bases =
        [typeof(PopupPanel), typeof(Platform.UI.Window), typeof(FairyWindonBase), typeof(FairyUIBase), typeof(MapUIBase), typeof(ContentUIBase<>), typeof(GDPRUIBase)];

    /// <summary>
    /// Every class a screen is made of: the concrete classes of the screen bases; the objects that take the back key
    /// (a player meets what the key closes) and those drawn by the immediate-mode interface; the boxes made from a
    /// built-in template of their own and shown by their own show (their class names the template); the simulated
    /// phone's own views (its store and ad dialogs, its push and achievement banners); and the template table's classes.
    /// </summary>
    public static IReadOnlyList<Type> ScreenClasses()
    {
        var game = typeof(PopupPanel).Assembly.GetTypes().Where(Concrete).Where(t => bases.Any(b => Derives(t, b)) || typeof(IEscape).IsAssignableFrom(t)
            || typeof(IImmediateGui).IsAssignableFrom(t) || IsTemplateBox(t));
        var phone = typeof(Platform.Phone.Dialogs.OverlayView).Assembly.GetTypes()
            .Where(t => Concrete(t) && typeof(Behaviour).IsAssignableFrom(t) && t.Namespace?.StartsWith("Platform.Phone", StringComparison.Ordinal) == true);
        return game.Concat(phone).Concat(PopupTemplateTable.Classes).Distinct().OrderBy(t => t.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// The templates the popup table loads besides a class's own row: its variants, which a seasonal event or the
    /// unlimited lives choose (the table's public template paths).
    /// </summary>
    public static IReadOnlyList<string> VariantTemplates()
        => typeof(PopupTemplateTable).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).Order(StringComparer.Ordinal).ToList();

    /// <summary>The popup manager's show operations: its public operations named Show… or Open….</summary>
    public static IReadOnlyList<string> ShowOperations()
        => typeof(PopupPanelManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).Where(n => n.StartsWith("Show", StringComparison.Ordinal) || n.StartsWith("Open", StringComparison.Ordinal))
            .Distinct().Order(StringComparer.Ordinal).ToList();

    static bool Concrete(Type t) => t is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && !bases.Contains(t);

    static bool Derives(Type type, Type root)
    {
        if (!root.IsGenericTypeDefinition) return root.IsAssignableFrom(type);
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == root) return true;
        return false;
    }

    /// <summary>
    /// A box of its own template: a scene component that shows itself and names its built-in template, one at the
    /// root of the templates (the parts of other screens stand in folders of their screens).
    /// </summary>
    static bool IsTemplateBox(Type t)
        => typeof(Behaviour).IsAssignableFrom(t) && t.GetField("TemplatePath", BindingFlags.Public | BindingFlags.Static) is { IsLiteral: true } path
            && !((string)path.GetRawConstantValue()!).Contains('/') && t.GetMethod("Show", BindingFlags.Public | BindingFlags.Instance) != null;
}
