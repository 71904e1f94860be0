namespace Platform.Cutscenes;

/// <summary>What a caller hands a cutscene about why it plays; the cutscene tells it of a skip and of its stop.</summary>
public interface ICutsceneInfo
{
    /// <summary>The player skipped the cutscene.</summary>
    void MarkSkipped();

    /// <summary>The running cutscene stopped (at its end, by a skip or by a stop), after reverting and before Finished.</summary>
    void OnStopped(Cutscene cutscene, float playedSeconds);
}

/// <summary>A scene component a cutscene's "execute" step may run.</summary>
public interface ICutsceneExecutable
{
    void Execute();
}

/// <summary>Marks a dialogue-end item: the landing point of <see cref="Cutscene.SkipToNextDialogueEnd"/>.</summary>
public interface IDialogueEnd;
