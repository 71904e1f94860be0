using Platform;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The music show's start props, flown by its animation at the board's centre with the guitar sound; input waits
/// meanwhile, and the command ends 2 s after the last landing.
/// </summary>
public sealed class UseMusicShowStartPropCmd(CellModel[] cells, List<AutoStartPropType> awards) : EventStartPropCmd(cells, awards)
{
    public const string PrefabPath = "Assets/Art/AbResources/KelUI/Activity/MusicShowActivity/LevelStartPropMusicShow.prefab";
    public const double AfterFlightWait = 2;

    bool aniOver;
    double _time;

    public override string ToString() => "UseMusicShowStartPropCmd";

    protected override string TemplatePath => PrefabPath;

    protected override Transform? Holder => EffectController.Current?.uiEffectsHolder;

    protected override void OnFlightStarted()
    {
        SoundManager.Instance?.PlayGuitarSound(UseGuitarStartPropCmd.SoundDelay);
        beWaiting = true;
    }

    protected override void ReleaseObject(GameObject? obj)
    {
        if (obj != null) EngineObject.Destroy(obj);
    }

    protected override void OnOver()
    {
        aniOver = true;
        _time = 0;
    }

    public override void Update(float deltaTime)
    {
        if (!aniOver || isDone) return;
        _time += deltaTime;
        if (_time >= AfterFlightWait - 1e-6) Done();
    }
}
