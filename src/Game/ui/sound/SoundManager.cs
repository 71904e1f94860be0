using Platform;
using Platform.Audio;
using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.UI;

/// <summary>
/// The game's single audio component: a music channel with linear 1 s fades, a track queue and per-map and
/// per-level track choice, and an effects channel that plays one-shots found by name in the common clip holder
/// and the current scene's holder, or by bundle path. It obeys the user's music and sound switches, and starts
/// one clip at most once per <see cref="MIN_INTERVAL"/> unless asked otherwise.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public const string TEMPLATE = "SoundManager";
    public const string HOLDER_PATH = "SoundsKel/";
    public const string COMMON_HOLDER = "Common_Sounds";
    public const string MAP_HOLDER = "Map_Sounds";
    public const string LEVEL_HOLDER = "Level_Sounds";
    public const float MIN_INTERVAL = 0.1f;
    const string BundleMarker = "AbResources";

    sealed class Published
    {
        public SoundManager? instance;
    }

    static readonly RuntimeScoped<Published> published = new(() => new Published());

    public AudioSource? bgMusic;
    public AudioSource? sound;
    public string? bgMusicName;
    public AudioClipsHolder? common;
    public AudioClipsHolder? sceneBased;

    /// <summary>The last start of each clip on the unscaled clock, so a paused screen keeps its repeat guard.</summary>
    readonly Dictionary<AudioClip, double> _startTimes = new(ReferenceEqualityComparer.Instance);
    /// <summary>Delayed effects, due on the unscaled clock, so they sound on a paused screen too.</summary>
    readonly List<DelayedEffect> _delayed = [];

    readonly record struct DelayedEffect(double Due, AudioClip Clip, float VolumeScale);
    bool _enableSound = true;

    /// <summary>The singleton, or none before <see cref="InitInstance"/>.</summary>
    public static SoundManager? Instance => published.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Creates the manager from its template when there is none; the first step of the init sequence.</summary>
    public static void InitInstance()
    {
        if (Instance != null) return;
        var created = AssetUtility.InstantiatePrefab(TEMPLATE);
        var manager = created?.GetComponent<SoundManager>();
        if (manager == null)
        {
            QDDebug.LogError("[SoundManager]InitInstance: the template " + TEMPLATE + " has no sound manager.");
            return;
        }
        published.Value.instance = manager;
    }

    protected override void Awake()
    {
        SoundClipDescriptions.RegisterAll();
        bgMusic ??= AddChannel(AudioGroup.Music);
        sound ??= AddChannel(AudioGroup.Sound);
        _startTimes.Clear();
        common ??= LoadAudioHolder(COMMON_HOLDER);
        DontDestroyOnLoad(GameObject);
        published.Value.instance ??= this;
    }

    protected override void Start() => ModelBinder.BindProp(nameof(ModelPropKey.UserMusic), OnMusicChanged);

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserMusic), OnMusicChanged);
        if (ReferenceEquals(published.Value.instance, this)) published.Value.instance = null;
    }

    protected override void Update()
    {
        StepFades(Runtime.Time.DeltaTime);
        PlayDueEffects();
    }

    void PlayDueEffects()
    {
        if (_delayed.Count == 0) return;
        double now = Runtime.Time.UnscaledTimeAsDouble;
        var due = _delayed.FindAll(effect => effect.Due <= now + TimeState.Tolerance);
        _delayed.RemoveAll(effect => effect.Due <= now + TimeState.Tolerance);
        foreach (var effect in due) PlaySound(effect.Clip, 0, effect.VolumeScale, false);
    }

    AudioSource AddChannel(AudioGroup group)
    {
        var channel = GameObject.AddComponent<AudioSource>();
        channel.Group = group;
        Sdk.USoundManager.Register(group.ToString(), channel);
        return channel;
    }

    /// <summary>Instantiates a clip holder template under the manager and answers its holder.</summary>
    public AudioClipsHolder? LoadAudioHolder(string name)
    {
        var holder = Runtime.Templates.Instantiate(HOLDER_PATH + name, Transform);
        if (holder == null) return null;
        holder.Name = name;
        return holder.GetComponent<AudioClipsHolder>();
    }

    /// <summary>Swaps the scene clip holder when the map or a level scene becomes current; other scenes change nothing.</summary>
    public void OnSceneSwitched(SceneType type)
    {
        string name;
        if (type == SceneType.LevelScene) name = LEVEL_HOLDER;
        else if (type == SceneType.MapScene) name = MAP_HOLDER;
        else return;
        if (sceneBased != null && sceneBased.GameObject.Name == name) return;
        if (sceneBased != null) Destroy(sceneBased.GameObject);
        sceneBased = LoadAudioHolder(name);
    }

    void OnMusicChanged(object? value)
    {
        if (value is true) ResumeBGMusic();
        else StopBGMusic();
    }

    static UserModel? CurrentUser => GameManager.IsInstantiated ? GameManager.Instance?.User : null;

    static bool MusicOn => CurrentUser is { MusicEnabled: true };

    // ---- effects ----

    /// <summary>Plays a clip found by name; silent until a scene holder is loaded, even for common clips.</summary>
    public void PlaySound(string name, float delay = 0, float volumeScale = 1, bool ignoreMultiPlay = false)
    {
        var clip = common?.TryGetAudioClip(name);
        if (sceneBased == null) return;
        clip ??= sceneBased.TryGetAudioClip(name);
        if (clip != null) PlaySound(clip, delay, volumeScale, ignoreMultiPlay);
    }

    /// <summary>Plays a clip once; a delayed play checks the switches again when it is due, and then keeps the repeat guard.</summary>
    public void PlaySound(AudioClip? clip, float delay = 0, float volumeScale = 1, bool ignoreMultiPlay = false)
    {
        if (!_enableSound || CurrentUser is not { SoundEnabled: true } || clip == null || sound == null) return;
        if (delay > 0)
        {
            _delayed.Add(new DelayedEffect(Runtime.Time.UnscaledTimeAsDouble + delay, clip, volumeScale));
            return;
        }
        if (ignoreMultiPlay || SetStartTime(clip)) sound.PlayOneShot(clip, volumeScale);
    }

    /// <summary>Plays a clip of an asset bundle by its asset path.</summary>
    public void PlaySoundBundle(string path, float delay = 0, float volumeScale = 1, bool ignoreMultiPlay = false)
    {
        if (LoadBundleClip(path) is { } clip) PlaySound(clip, delay, volumeScale, ignoreMultiPlay);
    }

    /// <summary>A clip by name, common holder first; none when neither holder has it.</summary>
    public AudioClip? GetCatchedAudioClip(string name) => common?.TryGetAudioClip(name) ?? sceneBased?.TryGetAudioClip(name);

    /// <summary>A character's voice line, by its file name below the characters' audio folder.</summary>
    public void PlayRoleSound(string soundName)
        => PlaySoundBundle(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Assets/Art/AbResources/KelEnv/CharactorAudio/{0}", soundName));

    /// <summary>A clip named by an animation state.</summary>
    public void PlayAnimStateSoundEffect(string soundName) => PlaySound(soundName);

    /// <summary>Cuts every running one-shot.</summary>
    public void StopPlay()
    {
        if (sound != null && sound.IsPlaying) sound.Stop();
    }

    /// <summary>True when the clip may start now: first seen, or more than <see cref="MIN_INTERVAL"/> after its last start.</summary>
    bool SetStartTime(AudioClip clip)
    {
        double now = Runtime.Time.UnscaledTimeAsDouble;
        if (_startTimes.TryGetValue(clip, out var last) && now - last <= MIN_INTERVAL + TimeState.Tolerance) return false;
        _startTimes[clip] = now;
        return true;
    }

    /// <summary>
    /// Bundle clips ship as described clips under their asset paths; a path that could leave the content
    /// (rooted, "..", backslashes) or that no description names loads nothing.
    /// </summary>
    static AudioClip? LoadBundleClip(string path)
    {
        if (!Platform.Storage.StoragePaths.IsSafeRelative(path) || !SoundClipDescriptions.Describes(path))
        {
            Log.Error("AB LOAD FAILED!! " + path);
            return null;
        }
        return AudioSystem.Current.Clips.Get(path);
    }

    AudioClip? LoadMusicClip(string namePath)
        => namePath.Contains(BundleMarker, StringComparison.Ordinal) ? LoadBundleClip(namePath) : AudioSystem.Current.Clips.Get(MusicPath(namePath));

    static string MusicPath(string name) => "Musics/" + name;
}
