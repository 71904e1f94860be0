/*
 * Builds the priority-ordered lists of target finders that decide what fish, firework missiles and
 * planes go for. Init stores the level and then calls InitAllTargetFinders, which replaces the
 * three lists, adds default, mode-based and forced finders in that order, and sorts each list
 * last. The order of addition matters, because the sort keeps it between equal priorities. With no
 * level, only the default finders are added. HandlePossibleContainer stands apart from the lists:
 * it colours plain pieces that are hidden in containers on a given grid.
 */
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The three finder lists of the flying pieces (fish, firework missiles, planes), built once per level from its
/// modes and fish-target settings and sorted by priority, highest first.
/// </summary>
public sealed partial class Engine
{
    /// <summary>
    /// These values are set through object initialisers, which run after the finder's constructor
    /// and so replace whatever priority it set. CloudFinderPriority and ForcedFinderPriority are
    /// equal, so the order of addition decides between them: in the fish list a cloud finder comes
    /// before a forced one.
    /// </summary>
    const int MiceFinderPriority = 1500;
    const int MusicNoteFinderPriority = 1200;
    const int CloudFinderPriority = 1000;
    const int ForcedFinderPriority = 1000;

    /// <summary>
    /// InitAllTargetFinders replaces these lists instead of emptying them, so a list taken through
    /// the properties before a rebuild still holds the earlier finders. Read the property again
    /// after Init.
    /// </summary>
    List<TargetFinder> _sharedFishFinders = [];
    List<TargetFinder> _sharedFireWorkFinders = [];
    List<TargetFinder> _sharedSquarePlaneFinders = [];

    public List<TargetFinder> sharedFishFinders => _sharedFishFinders;
    public List<TargetFinder> sharedFireWorkFinders => _sharedFireWorkFinders;
    public List<TargetFinder> sharedSquarePlaneFinders => _sharedSquarePlaneFinders;

    /// <summary>The level's modes, from its goals, as the level controller reads them.</summary>
    static LevelModeInfo ModesOf(LevelModel level)
    {
        var mode = new LevelModeInfo();
        // One goal can yield several modes and several goals can yield the same one; callers only
        // ask whether a mode is present.
        foreach (var target in level.targets)
            foreach (var type in LevelController.ModesOf(target.type, target.subType))
                mode.AddType(type);
        return mode;
    }

    /// <summary>Builds fresh finder lists for the engine's level.</summary>
    public void InitAllTargetFinders()
    {
        _sharedFishFinders = [];
        _sharedFireWorkFinders = [];
        _sharedSquarePlaneFinders = [];
        // These three calls must come before the sorts, and their order breaks ties: default
        // first, then mode-based, then forced.
        InitDefaultTargetFinders();
        InitTargetFindersByMode();
        CheckAndInitForcedTargetFinders();
        SortByPriority(_sharedFishFinders);
        SortByPriority(_sharedFireWorkFinders);
        SortByPriority(_sharedSquarePlaneFinders);
    }

    /// <summary>A stable sort, highest priority first: equal priorities keep their order of addition.</summary>
    static void SortByPriority(List<TargetFinder> finders)
    {
        // OrderByDescending is stable, which List.Sort does not promise. ToList must run before
        // Clear, since the query is lazy and would otherwise read an emptied list. Priorities 1000
        // (a), 1500 (b), 1000 (c) come out as b, a, c.
        var sorted = finders.OrderByDescending(f => f.Priority).ToList();
        finders.Clear();
        finders.AddRange(sorted);
    }

    /// <summary>
    /// Needs no level. The firework list gets no default finder, so without a level it stays empty.
    /// </summary>
    void InitDefaultTargetFinders()
    {
        _sharedFishFinders.Add(new DefaultTargetFinder());
        _sharedSquarePlaneFinders.Add(new DefaultTargetFinder());
    }

    /// <summary>
    /// The mode checks are independent, so a level with several modes collects the finders of each.
    /// Moving a block changes the order among finders of equal priority.
    /// </summary>
    void InitTargetFindersByMode()
    {
        if (_level == null) return;
        var mode = ModesOf(_level);
        if (mode.HasType(LevelModeType.CollectItems)) InitFindersForCollectTargetMode();
        if (mode.HasType(LevelModeType.SprawlJam))
        {
            _sharedFishFinders.Add(new SprawlJamFinder());
            _sharedSquarePlaneFinders.Add(new PlaneSprawlJamFinder());
        }
        if (mode.HasType(LevelModeType.FindEnvelope))
        {
            _sharedFireWorkFinders.Add(new EnvelopeFinder());
            _sharedSquarePlaneFinders.Add(new PlaneEnvelopeFinder());
        }
        if (mode.HasType(LevelModeType.FindAntique))
        {
            _sharedFireWorkFinders.Add(new BearFinder());
            _sharedSquarePlaneFinders.Add(new PlaneBearFinder());
        }
        if (mode.HasType(LevelModeType.FindMice))
        {
            _sharedFireWorkFinders.Add(new CertainItemsFinder(ElementType.MiceBox, ObstacleType.None, AdditionType.None, CollectionType.Mice)
                { Priority = MiceFinderPriority });
            _sharedSquarePlaneFinders.Add(new PlaneCertainItemsFinder(ElementType.MiceBox, ObstacleType.None, AdditionType.None, CollectionType.Mice)
                { Priority = MiceFinderPriority });
        }
        if (mode.HasType(LevelModeType.ExitMusicNote)) InitFindersForExitMusicNoteMode();
        if (mode.HasType(LevelModeType.ReachLollipop))
        {
            // Only fish and planes get the cloud finder here; the firework list gets nothing from
            // this mode.
            _sharedFishFinders.Add(new CertainItemsFinder(ElementType.None, ObstacleType.None, AdditionType.Cloud, CollectionType.None)
                { Priority = CloudFinderPriority });
            _sharedSquarePlaneFinders.Add(new PlaneCertainItemsFinder(ElementType.None, ObstacleType.None, AdditionType.Cloud, CollectionType.None)
                { Priority = CloudFinderPriority });
        }
        if (mode.HasType(LevelModeType.DoorAndKey))
        {
            _sharedFireWorkFinders.Add(new DoorKeyFinder());
            _sharedSquarePlaneFinders.Add(new PlaneDoorKeyFinder());
        }
        if (mode.HasType(LevelModeType.CollectCuckooClock))
        {
            _sharedFireWorkFinders.Add(new CuckooClockFinder(_level));
            _sharedSquarePlaneFinders.Add(new PlaneCuckooClockFinder(_level));
        }
        if (mode.HasType(LevelModeType.RedCarpet))
        {
            _sharedFireWorkFinders.Add(new RedCarpetRollsFinder());
            _sharedSquarePlaneFinders.Add(new PlaneRedCarpetRollsFinder());
        }
        if (mode.HasType(LevelModeType.ToyTrain))
        {
            _sharedFireWorkFinders.Add(new TrainTicketFinder());
            _sharedSquarePlaneFinders.Add(new PlaneTrainTicketFinder());
        }
        // From here on no mode is asked for: every level gets these finders for fireworks and
        // planes, while the fish list gets none of them.
        _sharedFireWorkFinders.Add(new LawnmowerJellyFinder(_level));
        _sharedFireWorkFinders.Add(new PlankElementFinder(_level));
        _sharedFireWorkFinders.Add(new ContainerFinder(_level));
        _sharedSquarePlaneFinders.Add(new PlaneLawnmowerJellyFinder(_level));
        _sharedSquarePlaneFinders.Add(new PlanePlankElementFinder(_level));
        _sharedSquarePlaneFinders.Add(new PlaneContainerFinder(_level));
        _sharedSquarePlaneFinders.Add(new PlaneLockFinder(_level, false));
    }

    /// <summary>
    /// Called only after the null check on _level in InitTargetFindersByMode, which is what the
    /// null-forgiving operator below relies on.
    /// </summary>
    void InitFindersForCollectTargetMode()
    {
        // The property pattern is also false when the level has no fish-target settings, so
        // dynamic is then off.
        bool dynamic = _level!.fishTargetModel is { priorityBasedOnRemainNum: true };
        // Each flag limits its kind of goal to one finder per list, because the finder receives
        // the whole level and not the single goal. Goals of obstacle, obstacle, addition add one
        // obstacle finder and one addition finder to each list.
        bool obstacleDone = false, additionDone = false, elementDone = false;
        foreach (var target in _level.targets)
        {
            switch (target.type)
            {
                case ItemType.Obstacle when !obstacleDone:
                    obstacleDone = true;
                    _sharedFishFinders.Add(new CollectObstacleFinder(_level, dynamic));
                    _sharedFireWorkFinders.Add(new CollectObstacleFinder(_level, dynamic));
                    _sharedSquarePlaneFinders.Add(new PlaneCollectObstacleFinder(_level, dynamic));
                    break;
                case ItemType.Addition when !additionDone:
                    additionDone = true;
                    _sharedFishFinders.Add(new CollectAdditionFinder(_level, dynamic));
                    _sharedFireWorkFinders.Add(new CollectAdditionFinder(_level, dynamic));
                    _sharedSquarePlaneFinders.Add(new PlaneCollectAdditionFinder(_level, dynamic));
                    break;
                // Unlike the cases above, this one has no guard on its flag, because the popcorn
                // check below has to see later element goals too.
                case ItemType.Element:
                    // A non-collectable element leaves elementDone false, so a collectable goal
                    // further down the list can still add the finders.
                    if (!elementDone && !CollectElementFinder.nonCollectableElements.Contains((ElementType)target.subType))
                    {
                        elementDone = true;
                        _sharedFishFinders.Add(new CollectElementFinder(_level, dynamic));
                        _sharedFireWorkFinders.Add(new CollectElementFinder(_level, dynamic));
                        _sharedSquarePlaneFinders.Add(new PlaneCollectElementFinder(_level, dynamic));
                    }
                    if (IsPurpleJellyGoal(target) && HasActivePopcornBucket())
                    {
                        _sharedFireWorkFinders.Add(new PopcornBucketFinder());
                        _sharedSquarePlaneFinders.Add(new PlanePopcornBucketFinder(_level));
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// The "or" belongs to the type pattern and binds before &amp;&amp;, so both jelly kinds must
    /// be purple to count.
    /// </summary>
    static bool IsPurpleJellyGoal(TargetModel target)
        => (ElementType)target.subType is ElementType.Jelly or ElementType.MarkedJelly && target.color == ElementColor.Purple;

    /// <summary>
    /// A null result means no bucket. The current grid is asked while the lists are being built, so
    /// the answer is not updated as the board changes.
    /// </summary>
    bool HasActivePopcornBucket() => GetActiveCells(_level?.currentGrid, ElementType.PopcornBucket, ElementColor.None, false, 1) != null;

    void InitFindersForExitMusicNoteMode()
    {
        // Taken from the enum itself, so a newly added obstacle type joins the set without a
        // change here.
        var oTypes = Enum.GetValues<ObstacleType>().Where(t => t != ObstacleType.None).ToHashSet();
        // One instance goes into both the fish and the firework list, so any state it keeps is
        // shared between them; the ExitMusicNoteFinder objects are separate.
        var underObstacle = new CertainItemsFinder(oTypes, [ElementType.MusicNote], null, null) { Priority = MusicNoteFinderPriority };
        _sharedFishFinders.Add(underObstacle);
        _sharedFishFinders.Add(new ExitMusicNoteFinder());
        _sharedFireWorkFinders.Add(underObstacle);
        _sharedFireWorkFinders.Add(new ExitMusicNoteFinder());
        _sharedSquarePlaneFinders.Add(new PlaneCertainItemsFinder(oTypes, [ElementType.MusicNote], null, null) { Priority = MusicNoteFinderPriority });
        _sharedSquarePlaneFinders.Add(new PlaneExitMusicNoteFinder());
    }

    /// <summary>
    /// Forced targets affect fish only. Element and obstacle are checked separately, so a level can
    /// get both finders, the element's first since their priorities are equal.
    /// </summary>
    void CheckAndInitForcedTargetFinders()
    {
        if (_level?.fishTargetModel is not { } settings) return;
        if (settings.forcedElement != ElementType.None)
            _sharedFishFinders.Add(new CertainItemsFinder(settings.forcedElement, ObstacleType.None, AdditionType.None, CollectionType.None)
                { Priority = ForcedFinderPriority });
        if (settings.forcedObstacle != ObstacleType.None)
            _sharedFishFinders.Add(new CertainItemsFinder(ElementType.None, settings.forcedObstacle, AdditionType.None, CollectionType.None)
                { Priority = ForcedFinderPriority });
    }

    /// <summary>Plain pieces hidden in containers without a colour yet get one, drawn by the default colour weights.</summary>
    void HandlePossibleContainer(GridModel grid)
    {
        // The pattern also rejects a container with nothing hidden in it, which is why the loop
        // below can use hidenElement without a null check.
        var cells = GetActiveCells(grid, c => c.HasContainer() && c.obstacle!.hidenElement is { isMatchElement: true, color: ElementColor.None }, false);
        if (cells == null) return;
        var weights = GetDefaultColorWeights();
        // Each piece draws its own colour. The drawn number is cast straight to ElementColor, so
        // the weights must be laid out by that enum's numeric values.
        foreach (var cell in cells)
            cell.obstacle!.hidenElement!.color = (ElementColor)QDRuna.Utils.MathUtil.RandomByWeight(weights);
    }
}
