using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// A small action of a story cutscene on the game outside the scene (the mailbox, coins, the skin panel ...). A
/// cutscene runs it through its "execute" step on the object carrying it, or through the "projectEvent" step that
/// names one of the kinds listed in <see cref="Kinds"/>; nothing else is ever run from a name.
/// </summary>
public class ProjectBaseEvent : Behaviour, ICutsceneExecutable
{
    /// <summary>The kinds a cutscene may name, and only these.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Kinds = new[]
    {
        typeof(ProjectCloseMailBoxEvent), typeof(ProjectCloseUpShowEvent), typeof(ProjectFakeVisitEvent),
        typeof(ProjectKelUIMailBoxEntryAnimEvent), typeof(ProjectSetMailBoxActiveItemEvent),
        typeof(ProjectSkinCustomizePanelCloseEvent), typeof(ProjectSkinCustomizePanelMoveToSkinEvent),
        typeof(ProjectTimeSpeedUpShowEvent), typeof(ProjectUserModelAddCashEvent),
    }.ToDictionary(t => t.Name, StringComparer.Ordinal);

    public virtual void Execute() { }

    /// <summary>Takes the kind's settings from step data; templates set the fields directly.</summary>
    public virtual void Configure(DataRecord fields) { }
}
