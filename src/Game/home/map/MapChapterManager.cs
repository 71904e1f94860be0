using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Sdk;

namespace QDRuna.Home;

/// <summary>
/// The chapter settings of the map scene: levels come in chapters of <see cref="MaxLevelInChapter"/> levels, the
/// last chapter announced to the player is remembered in the preferences, and each chapter has a background
/// picture, the chapters cycling through <see cref="MaxBGCount"/> pictures.
/// </summary>
public sealed class MapChapterManager : Behaviour
{
    public const string PreIndexKey = "SaveChapterData_PreIndex";

    sealed class Holder
    {
        public MapChapterManager? instance;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public int MaxLevelInGame = 100;
    public int MaxLevelInChapter = 20;
    public int PreChapterI = 1;
    public int MaxBGCount = 3;
    public string MapBGPath = "Map/Chapter/{0}";
    public string MinMapBGPath = "Map/Chapter/{0}/Small";
    public string PlayingMapBGPath = "Map/Chapter/{0}/Playing";

    public static MapChapterManager? Instance => live.Value.instance is { IsDestroyed: false } manager ? manager : null;

    protected override void Awake()
    {
        live.Value.instance = this;
        PreChapterI = UPlayerUtils.GetInt(PreIndexKey, 1);
    }

    /// <summary>The chapter of a level: levels 1 to N are chapter 1, N + 1 to 2N chapter 2; with N of 0 every level is in chapter 1.</summary>
    public static int ChapterOfLevel(int level, int levelsInChapter)
        => levelsInChapter <= 0 ? 1 : Math.Max(0, level - 1) / levelsInChapter + 1;

    /// <summary>As many chapters as hold the game's levels, the last one possibly short; one with N of 0.</summary>
    public static int ChaptersCount(int maxLevel, int levelsInChapter)
        => levelsInChapter <= 0 ? 1 : Math.Max(1, (maxLevel + levelsInChapter - 1) / levelsInChapter);

    /// <summary>The last level a chapter's card lists: N levels on, the game's last level on the short last card.</summary>
    public static int LastLevelOfChapter(int chapter, int levelsInChapter, int maxLevel)
    {
        int last = levelsInChapter * chapter;
        return maxLevel > levelsInChapter * (chapter - 1) ? Math.Min(last, maxLevel) : last;
    }

    /// <summary>The picture number of a chapter: chapters cycle through pictures 1 to the count; no pictures means picture 1.</summary>
    public static int PictureOfChapter(int chapter, int pictureCount)
    {
        if (pictureCount <= 0) return 1;
        int picture = chapter % pictureCount;
        return picture == 0 ? pictureCount : picture;
    }

    public int GetMaxChaptersCount() => ChaptersCount(MaxLevelInGame, MaxLevelInChapter);

    public int GetChapterIByLevel(int level) => ChapterOfLevel(level, MaxLevelInChapter);

    /// <summary>The level the player plays next.</summary>
    public static int CurrentLevel() => (GameManager.Instance?.User?.CurrMaxLevel ?? 0) + 1;

    public int GetCurrentChapter() => GetChapterIByLevel(CurrentLevel());

    public bool CheckUnlockNewChapter() => PreChapterI < GetCurrentChapter();

    public void UnlockNewChapter()
    {
        PreChapterI = GetCurrentChapter();
        UPlayerUtils.Save(PreIndexKey, PreChapterI);
    }

    /// <summary>The picture path of a level's chapter in the chosen form.</summary>
    public string MapTexturePath(int levelId, bool beMinMap, bool bePlaying)
    {
        var format = beMinMap ? MinMapBGPath : bePlaying ? PlayingMapBGPath : MapBGPath;
        return string.Format(format, PictureOfChapter(GetChapterIByLevel(levelId), MaxBGCount));
    }

    /// <summary>The picture of a level's chapter; picture 1 of the plain backgrounds when it is missing.</summary>
    public Texture2D GetMapTexture(int levelId, bool beMinMap, bool bePlaying)
    {
        var art = ArtLibrary.For(Runtime);
        var path = MapTexturePath(levelId, beMinMap, bePlaying);
        return art.Texture(art.Has(path) ? path : string.Format(MapBGPath, 1));
    }
}
