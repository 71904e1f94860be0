namespace Game.Tests.Gallery;

/// <summary>How a screen stands on the display.</summary>
internal enum ScreenKind
{
    /// <summary>An engine-UI popup of the popup queue, in the box layer.</summary>
    Popup,
    /// <summary>A dialog window of the toolkit.</summary>
    Window,
    /// <summary>A full-screen toolkit panel (the level's HUD, the success panel, the title).</summary>
    Panel,
    /// <summary>A full-screen toolkit layer that stays (the map's HUD, the top bar, a tutorial).</summary>
    Layer,
    /// <summary>An engine-UI overlay of a home status (the map's buttons, the editor's bar).</summary>
    Overlay,
    /// <summary>An engine-UI box of its own: the consent dialogs, the maintenance box, the skin strip, the phone's dialogs and banners.</summary>
    Box,
}

/// <summary>Which run of the gallery opens a screen: each area is one boot of the shipped program.</summary>
internal enum GalleryArea { Launch, Title, Home, Shop, Rewards, LevelStart, Level, LevelCases, Events, Games, Passes, EventMaps, Social, Development }

/// <summary>Where a screen opens: the scene and map it stands over.</summary>
internal enum GalleryPlace { Launch, Title, Map, Level, HardLevel, WonLevel, WonHardLevel, StartedLevel, HalloweenLevel, HalloweenLevelStart, TutorLevel, HalloweenMap, BeachMap, DecorMap }

/// <summary>
/// One screen a player can meet: the class the code's registries name it by, how the gallery opens it (its own show
/// operation, after the saved state its road needs) and the road a player takes to it in the release profile.
/// </summary>
internal sealed record ScreenEntry(string Name, Type Screen, ScreenKind Kind, GalleryArea Area, string Road, Action Open)
{
    /// <summary>Further classes of the registries this entry shows (screens that stand together as one).</summary>
    public Type[] Covers { get; init; } = [];
    /// <summary>Puts the saved state the screen needs in place (a player at the right level, an event running) before it opens.</summary>
    public Action? Prepare { get; init; }
    /// <summary>Takes back what <see cref="Prepare"/> gave that would change the screens after it, once the screen has gone.</summary>
    public Action? Restore { get; init; }
    /// <summary>The template of the popup table the entry opens, when it is one of a class's variants rather than its own row.</summary>
    public string? Template { get; init; }
    /// <summary>The show operation of the popup manager the entry opens by, for the registry of show operations.</summary>
    public string? ShowOperation { get; init; }
    /// <summary>Shot at 1024 × 768 and 1920 × 1080 too.</summary>
    public bool Sample { get; init; }
    /// <summary>Whether the gallery presses the back key on it (not on a prompt whose back key gives the level up: that road leaves the level).</summary>
    public bool BackKey { get; init; } = true;
    /// <summary>Whether a player closes the screen (a layer or a panel that stays is not closed).</summary>
    public bool Closes { get; init; } = true;
    /// <summary>What a player presses to close the screen when it is not its close button (a continue, a tap on the picture).</summary>
    public Func<ScreenView, object?>? CloseBy { get; init; }
    /// <summary>Finds the open screen when it is not the only shown object of its class.</summary>
    public Func<object?>? Find { get; init; }
    /// <summary>Where the screen opens, when it is not where its area's run starts.</summary>
    public GalleryPlace? Place { get; init; }
    /// <summary>Takes away a screen a player does not close (a panel that stays), once it has been checked.</summary>
    public Action? Dismiss { get; init; }
    /// <summary>Closing it takes the player elsewhere (out of the level to the map): what stands after it is not the screen it opened over.</summary>
    public bool Leaves { get; init; }
    /// <summary>The game shows the screen over the success panel (a won level's reward that the panel's settlement opens).</summary>
    public bool OverSuccess { get; init; }
    /// <summary>Frames the screen takes after its show before it rests (a reward that counts up, a board that lays out).</summary>
    public int Settle { get; init; } = 10;

    public override string ToString() => Name;
}
