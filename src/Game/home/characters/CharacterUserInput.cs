using Platform;

namespace QDRuna.Home;

/// <summary>A tap on a place where the character plays: whatever it was doing stops, it walks there and plays the place's first cutscene.</summary>
public sealed class CharacterUserInput : Behaviour
{
    BehaviourManager? _behaviours;
    CharacterMovement? _movement;

    protected override void Start()
    {
        _behaviours = GetComponent<BehaviourManager>();
        _movement = GetComponent<CharacterMovement>();
    }

    public void OnInteractableClick(GameObject obj)
    {
        if (_behaviours == null || _movement == null) return;
        _behaviours.Clear();
        _behaviours.Add(new MoveBehaviour(obj.Transform, _movement));
        if (obj.GetComponent<CutscenePoint>() is { Cutscenes.Count: > 0 } point && CutscenePointScenes.Of(point, point.Cutscenes[0]) is { } cutscene)
            _behaviours.Add(new PlayCutsceneBahaviour(cutscene));
    }
}
