using Platform;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The guitar streak's start props, thrown by the guitar at the board's centre with its sound; input is not held.</summary>
public sealed class UseGuitarStartPropCmd(CellModel[] cells, List<AutoStartPropType> awards) : EventStartPropCmd(cells, awards)
{
    public const string PrefabPath = "Assets/Art/AbResources/Activity/DailyEventGuitarStreak/LevelStartPropGuitar.prefab";
    public const float SoundDelay = 0.3f;

    public override string ToString() => "UseGuitarStartPropCmd";

    protected override string TemplatePath => PrefabPath;

    protected override Transform? Holder => LevelController.Current?.currGridView?.Transform;

    /// <summary>The guitar stands at the centre of the board's view in the world, whatever its holder's place.</summary>
    protected override void PlaceAtCentre(Transform node, System.Numerics.Vector3 centre) => node.Position = centre;

    protected override void OnFlightStarted() => SoundManager.Instance?.PlayGuitarSound(SoundDelay);

    protected override void ReleaseObject(GameObject? obj)
    {
        if (obj != null) EngineObject.Destroy(obj);
    }
}
