namespace Platform.Cutscenes;

/// <summary>What a caller hands a cutscene about why it plays; the cutscene tells it of a skip and of its stop.</summary>
public interface ICutsceneInfo
{
    /// <summary>The player skipped the cutscene.</summary>
    void MarkSkipped();

    /// <summary>The running cutscene stopped (at its end, by a skip or by a stop), after reverting and before Finished.</summary>
    void OnStopped(Cutscene cutscene, float playedSeconds);
}
