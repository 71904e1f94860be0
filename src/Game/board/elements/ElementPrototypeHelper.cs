/*
 * Looks prototypes up by type, colour, sub-type and hit points, so that equal pieces share one
 * object and can be compared by reference. Lookups also register the generic prototypes they meet;
 * InitAllSpecialTypes then fills each one's variant list and points the variants back through
 * CountedEp. Run it after the level's prototypes have been requested, since a generic registered
 * later keeps an empty list.
 */
namespace QDRuna.Board;

/// <summary>
/// Keeps one shared prototype per distinct kind of piece of a level and expands the generic prototypes into
/// the concrete ones that can be placed.
/// </summary>
public sealed class ElementPrototypeHelper
{
    static readonly ElementType[] ColourExpandedKinds =
        [ElementType.Jelly, ElementType.Bomb, ElementType.WaterPot, ElementType.MarkedJelly, ElementType.Gift, ElementType.Fish];

    readonly List<ElementPrototype> singletonEelementPrototypes = [];
    readonly Dictionary<ElementPrototype, List<ElementPrototype>> nonSpawnableTypes = [];

    public IReadOnlyList<ElementPrototype> SharedPrototypes => singletonEelementPrototypes;

    public ElementPrototype GetSharedPrototype(ElementConfig config)
        => GetSharedPrototype(config.type, config.color, config.subType, config.hp);

    public ElementPrototype GetSharedPrototype(ElementType type, ElementColor color, int subType, int hp)
    {
        // A note given with sub-type 0 carries its shape in the colour value, so colour value 2
        // becomes sub-type 2 with no colour. Doing this before the search makes both spellings
        // find the same prototype.
        if (type == ElementType.MusicNote && subType == 0)
        {
            subType = (int)color;
            color = ElementColor.None;
        }
        var prototype = singletonEelementPrototypes.Find(p => p.DeepMatches(type, color, subType, hp));
        if (prototype == null)
        {
            prototype = ElementPrototype.Create(type, color, subType, hp);
            singletonEelementPrototypes.Add(prototype);
        }
        // A concrete note also registers the generic note of 1 hit point, whatever its own; that
        // nested call takes the first branch, so the recursion stops there.
        if (prototype.IsNotSpawnable) RegisterNonspawnableEP(prototype);
        else if (prototype.type == ElementType.MusicNote) GetSharedPrototype(ElementType.MusicNote, ElementColor.None, 0, 1);
        return prototype;
    }

    public void RegisterNonspawnableEP(ElementPrototype prototype) => nonSpawnableTypes.TryAdd(prototype, []);

    /// <summary>
    /// Null for a prototype never registered, an empty list before expansion; the list is the
    /// stored one, not a copy.
    /// </summary>
    public List<ElementPrototype>? GetSpawnablePrototypes(ElementPrototype prototype)
        => nonSpawnableTypes.GetValueOrDefault(prototype);

    /// <summary>
    /// Gives every registered generic prototype its concrete variants. Expanding may register further generic
    /// prototypes (a music note of other hit points registers the plain one), so the pass repeats over the
    /// newly registered ones until none is added.
    /// </summary>
    public void InitAllSpecialTypes(IReadOnlyList<ElementColor> sharedColors)
    {
        // Local to the call, so a second call would expand everything again, doubling the variants
        // and logging errors.
        var expanded = new HashSet<ElementPrototype>();
        while (true)
        {
            // The copy is needed because Expand can add keys to the dictionary while the loop
            // runs.
            var pending = nonSpawnableTypes.Keys.Where(g => !expanded.Contains(g)).ToList();
            if (pending.Count == 0) return;
            foreach (var generic in pending)
            {
                expanded.Add(generic);
                Expand(generic, sharedColors);
            }
        }
    }

    void Expand(ElementPrototype generic, IReadOnlyList<ElementColor> sharedColors)
    {
        var variants = nonSpawnableTypes[generic];
        if (ColourExpandedKinds.Contains(generic.type))
            foreach (var c in sharedColors) variants.Add(GetSharedPrototype(generic.type, c, generic.subType, generic.hp));
        else if (generic.type == ElementType.MusicNote)
            for (int shape = 1; shape <= 3; shape++) variants.Add(GetSharedPrototype(ElementType.MusicNote, generic.color, shape, generic.hp));
        else if (generic.type == ElementType.Key)
            foreach (var c in sharedColors.Where(c => c is >= ElementColor.Red and <= ElementColor.Pink))
                variants.Add(GetSharedPrototype(ElementType.Key, c, generic.subType, generic.hp));

        // Reached, for instance, when the level has no shared colours.
        if (variants.Count == 0) QDDebug.LogError("None valid ep found");
        foreach (var variant in variants)
        {
            // A variant counts towards one generic only; a second claim is logged and then
            // overwrites the first.
            if (variant.CountedEp != null) QDDebug.LogError("seriously? countedEp");
            variant.CountedEp = generic;
        }
    }
}
