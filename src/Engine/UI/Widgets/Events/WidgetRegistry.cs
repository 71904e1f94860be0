using System.Runtime.CompilerServices;

namespace Platform.UI.Widgets;

/// <summary>The event systems and raycasters that are enabled in one runtime, in the order they were enabled.</summary>
internal sealed class WidgetRegistry
{
    static readonly ConditionalWeakTable<Runtime, WidgetRegistry> all = new();

    public readonly List<EventSystem> EventSystems = [];
    public readonly List<BaseRaycaster> Raycasters = [];

    public static WidgetRegistry For(Runtime runtime) => all.GetValue(runtime, _ => new WidgetRegistry());
}
