using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>A character of the home map, as the map manager registers it.</summary>
public class MapRoleObject : RoleBase
{
    public Cutscene? CurrCutscene { get; private set; }

    public void PauseOrResume(bool pause, bool resetAnim)
    {
        // A character keeps acting through a feedback cutscene: its own pause comes from the map's pause only.
    }

    public void ResetAnim()
    {
        // The animation is driven by the cutscene that holds the character, so there is nothing to reset here.
    }

    /// <summary>The cutscene that plays with this character in it; the cutscene hooks keep it and clear it.</summary>
    public void SetCurrCutscene(Cutscene? cutscene) => CurrCutscene = cutscene;
}
