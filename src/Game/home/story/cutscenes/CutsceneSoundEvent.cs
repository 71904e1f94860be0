using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>A cutscene step that plays a named sound of the sound manager ("sound": the name, "volume": its scale, 1 by default).</summary>
public sealed class CutsceneSoundEvent : CutsceneEvent
{
    public const string KindName = "sound";

    public string Sound { get; set; } = "";
    public float Volume { get; set; } = 1f;

    /// <summary>Makes the kind known to cutscene data; later calls change nothing.</summary>
    public static void Register()
    {
        if (!CutsceneItemKinds.IsKnown(KindName)) CutsceneItemKinds.Register(KindName, () => new CutsceneSoundEvent());
    }

    public override void Configure(DataRecord fields)
    {
        Sound = fields.String("sound");
        Volume = fields.Float("volume", 1f);
    }

    public override void Trigger()
    {
        if (Sound.Length > 0) SoundManager.Instance?.PlaySound(Sound, 0, Volume);
    }
}
