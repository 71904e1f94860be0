/*
 * Compares the animator states that are requested by name with those that exist in the shipped
 * content. ControllersByObject reads the templates to learn which animator an object name carries,
 * and CutsceneStates reads the states the cutscenes cross-fade to. The test joins the latter with
 * the states listed by hand for the code and asks Has about each pair. Has loads the real
 * controller, so a Runtime over the content directory must be up; its data goes to a temporary
 * folder.
 */
using System.Text.Json;
using Platform;
using Platform.Animation;
using Platform.Storage;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>
/// Every animator state that the shipped code or the shipped cutscenes ask for is in the animator its object carries
/// in the shipped templates (a cutscene's actor is the template object of that name).
/// </summary>
public sealed class ShippedAnimatorStatesTests : IDisposable
{
    static readonly string Content = StoragePaths.FindContentDirectory()!;
    /// <summary>
    /// The random part gives each test instance a folder of its own, so runs side by side do not
    /// share data.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "animator-states-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public ShippedAnimatorStatesTests() => runtime = new Runtime(new RuntimeOptions { DataDirectory = data, ContentDirectory = Content });

    public void Dispose()
    {
        // The runtime goes first, so it no longer uses the folder when that is deleted. An
        // IOException there leaves the folder behind without failing the test.
        runtime.Dispose();
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }

    /// <summary>The animator of each named template object, over every shipped template.</summary>
    static Dictionary<string, string> ControllersByObject()
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        void Walk(JsonElement node)
        {
            // Objects without components or children are normal, hence TryGetProperty; a node that
            // carries an animator must have a name, or GetProperty throws.
            if (node.TryGetProperty("components", out var components))
                foreach (var component in components.EnumerateArray())
                    if (component.GetProperty("type").GetString() is "Animator" or "Platform.Animation.Animator"
                        && component.TryGetProperty("fields", out var fields) && fields.TryGetProperty("ControllerName", out var name))
                        found.TryAdd(node.GetProperty("name").GetString()!, name.GetString()!);
            if (node.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray()) Walk(child);
        }
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "Templates"), "*.json", SearchOption.AllDirectories))
            Walk(JsonDocument.Parse(File.ReadAllText(file)).RootElement);
        return found;
    }

    /// <summary>(actor, state, cutscene) of every animator step of the shipped cutscenes.</summary>
    static IEnumerable<(string Actor, string State, string Where)> CutsceneStates()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "Cutscenes"), "*.json", SearchOption.AllDirectories))
            foreach (var group in JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("groups").EnumerateArray())
            {
                // Groups without an actor have no object to look up and are skipped. A missing
                // groups, tracks or items property, by contrast, throws and fails the test.
                if (!group.TryGetProperty("actor", out var actor)) continue;
                foreach (var track in group.GetProperty("tracks").EnumerateArray())
                    foreach (var item in track.GetProperty("items").EnumerateArray())
                        if (item.GetProperty("kind").GetString() == "crossFade")
                            yield return (actor.GetString()!, item.GetProperty("fields").GetProperty("state").GetString()!, Path.GetFileNameWithoutExtension(file));
            }
    }

    /// <summary>(object, state) the code plays by name on the animator of a template object.</summary>
    static readonly (string Object, string State)[] CodeStatesOnObjects = [(MapParrot.BodyName, MapParrot.IdleAnimState), ("C1", RoleBase.StandAction)];

    /// <summary>(animator, state) the code plays by name on the animators of its views.</summary>
    static readonly (string Controller, string State)[] CodeStates =
    [
        ("MapRole", RoleBase.StandAction), ("CollectAwardsView", CollectAwardsView.SlideIn), ("CollectAwardsView", CollectAwardsView.SlideOut),
        ("MapVisitUnlockSkinItem", MapVisitUnlockSkinItem.AppearState),
    ];

    /// <summary>
    /// A state counts if any layer has it; a check of layer 0 alone would report states that live
    /// on higher layers as missing.
    /// </summary>
    static bool Has(string controller, string state)
    {
        var animator = new GameObject("probe").AddComponent<Animator>();
        animator.RuntimeController = AnimatorControllers.Load(controller);
        return Enumerable.Range(0, animator.LayerCount).Any(l => animator.HasState(l, Animator.StringToHash(state)));
    }

    [Fact]
    public void Every_state_the_code_and_the_cutscenes_play_is_in_the_animator_of_its_object()
    {
        var controllers = ControllersByObject();
        var asked = CodeStatesOnObjects.Select(c => (Actor: c.Object, c.State, Where: "code")).Concat(CutsceneStates()).ToList();
        // Guards against an empty scan: at least one cutscene must animate the parrot's body,
        // otherwise the test could pass without having read a single cutscene step.
        Assert.Contains(asked, a => a.Actor == MapParrot.BodyName && a.Where != "code");
        // An object with no animator in the templates counts as missing, just like an unknown
        // state. All failures are gathered and listed together, each with its cutscene or "code",
        // and repeats are dropped.
        var missing = asked.Where(a => !controllers.TryGetValue(a.Actor, out var controller) || !Has(controller, a.State))
            .Select(a => $"{a.Where}: {a.Actor} '{a.State}'")
            .Concat(CodeStates.Where(c => !Has(c.Controller, c.State)).Select(c => $"code: animator {c.Controller} '{c.State}'")).Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("; ", missing));
    }
}
