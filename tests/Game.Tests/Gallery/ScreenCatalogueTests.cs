/*
 * Compares the hand-kept ScreenCatalogue with what ScreenRegistries reads from the game, in both
 * directions. Screens, variant templates and show operations of the registries must appear in the
 * catalogue or, for screens and operations, be listed in NotScreens. In return, names the
 * catalogue holds must still exist in the game. A new screen therefore fails here until it gets an
 * entry or a reason.
 */
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>The gallery's catalogue holds every screen the game's registries name, each once, with a road.</summary>
public class ScreenCatalogueTests
{
    [Fact]
    public void Every_screen_class_of_the_registries_has_an_entry()
    {
        // An entry answers for its own screen and for the classes in its Covers. Types are
        // compared here, while NotScreens is keyed by class name.
        var covered = ScreenCatalogue.All.SelectMany(e => e.Covers.Append(e.Screen)).ToHashSet();
        var missing = ScreenRegistries.ScreenClasses().Where(t => !covered.Contains(t) && !ScreenCatalogue.NotScreens.ContainsKey(t.Name)).Select(t => t.Name).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} screens have no entry in the gallery's catalogue: {string.Join(", ", missing)}");
    }

    /// <summary>Each kind of screen the game shows is read, whatever its base: a narrowed registry would let a kind go unchecked.</summary>
    [Theory]
    [InlineData(typeof(Alert))]
    [InlineData(typeof(QDRuna.Home.TutorWindow))]
    [InlineData(typeof(QDRuna.Home.SkinCustomizePanel))]
    [InlineData(typeof(QDRuna.App.GDPRConsentUI))]
    [InlineData(typeof(QDRuna.App.MaintenanceBox))]
    [InlineData(typeof(QDRuna.Sdk.UTestPayConfirm))]
    [InlineData(typeof(Platform.Phone.Dialogs.PurchaseDialogView))]
    [InlineData(typeof(Platform.Phone.Dialogs.PushBanner))]
    public void The_registries_read_every_kind_of_screen(Type screen) => Assert.Contains(screen, ScreenRegistries.ScreenClasses());

    [Fact]
    public void Every_variant_template_of_the_popup_table_has_an_entry()
    {
        // OfType drops the nulls of entries that open no template, so just real template names are
        // compared.
        var opened = ScreenCatalogue.All.Select(e => e.Template).OfType<string>().ToHashSet();
        var missing = ScreenRegistries.VariantTemplates().Where(t => !opened.Contains(t)).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} variant templates open in no entry of the catalogue: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Every_show_operation_of_the_popup_manager_opens_an_entry()
    {
        // NotScreens holds operation names next to class names, so one table excuses both kinds.
        var used = ScreenCatalogue.All.Select(e => e.ShowOperation).OfType<string>().ToHashSet();
        var missing = ScreenRegistries.ShowOperations().Where(op => !used.Contains(op) && !ScreenCatalogue.NotScreens.ContainsKey(op)).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} show operations open no entry of the catalogue: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Entries_have_one_name_each_a_road_and_no_stale_reason()
    {
        Assert.Equal(ScreenCatalogue.All.Count, ScreenCatalogue.All.Select(e => e.Name).Distinct().Count());
        // A road under eight characters is taken as not filled in.
        Assert.DoesNotContain(ScreenCatalogue.All, e => e.Road.Length < 8);
        var names = ScreenRegistries.ScreenClasses().Select(t => t.Name).Concat(ScreenRegistries.ShowOperations()).ToHashSet();
        // A reason whose class or operation has gone must be removed, or it would silently excuse
        // a later screen of the same name.
        Assert.DoesNotContain(ScreenCatalogue.NotScreens.Keys, k => !names.Contains(k));
        // GetMethod finds public methods by exact name and gives null for one that was renamed or
        // removed.
        Assert.DoesNotContain(ScreenCatalogue.All, e => e.ShowOperation != null && typeof(PopupPanelManager).GetMethod(e.ShowOperation) == null);
        Assert.DoesNotContain(ScreenCatalogue.All, e => e.Template != null && !ScreenRegistries.VariantTemplates().Contains(e.Template));
    }
}
