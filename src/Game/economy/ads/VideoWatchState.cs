namespace QDRuna.Economy;

/// <summary>What a watch button of the capped road can offer now, shown on the button before it is pressed.</summary>
public enum VideoWatchState
{
    /// <summary>A video is loaded and today's videos of the place are not used up.</summary>
    Ready,
    /// <summary>Today's videos of the place are used up: "Tomorrow".</summary>
    Capped,
    /// <summary>No video is loaded yet (or the place has no configuration): "Loading".</summary>
    NotLoaded,
}
