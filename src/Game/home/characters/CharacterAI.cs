using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// Keeps a behaviour-queue character busy: whenever its queue runs empty it walks to a random cutscene point within
/// its scan radius and plays one of the point's cutscenes there.
/// </summary>
public sealed class CharacterAI : Behaviour
{
    public float ScanRadius = 6f;

    BehaviourManager? _behaviours;
    CharacterMovement? _movement;

    protected override void Start()
    {
        _behaviours = GetComponent<BehaviourManager>();
        _movement = GetComponent<CharacterMovement>();
    }

    protected override void Update() => Step();

    public void Step()
    {
        if (_behaviours == null || _movement == null || !_behaviours.IsEmpty()) return;
        var near = GameObject.FindGameObjectsWithTag(CutscenePoint.PointTag)
            .Where(point => Vector3.Distance(point.Transform.Position, Transform.Position) <= ScanRadius)
            .Select(point => point.GetComponent<CutscenePoint>())
            .OfType<CutscenePoint>()
            .Where(point => point.Cutscenes.Count > 0)
            .ToList();
        if (near.Count == 0) return;
        var chosen = near[SharedRandom.Range(0, near.Count)];
        _behaviours.Add(new MoveBehaviour(chosen.Transform, _movement));
        if (CutscenePointScenes.Of(chosen, chosen.Cutscenes[SharedRandom.Range(0, chosen.Cutscenes.Count)]) is { } cutscene)
            _behaviours.Add(new PlayCutsceneBahaviour(cutscene));
    }
}
