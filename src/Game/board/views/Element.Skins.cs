using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>The piece's skin by kind and state, and the per-kind animation prefix and return-to-still flags.</summary>
public partial class Element
{
    string _animPrefix = "";
    bool _needToPlayStillAfterClick;
    bool _needToPlayStillAfterDrop;
    float _zOffset;

    /// <summary>The prefix of the piece kind's animation names ("Bomb_", "Cake_", "Mirror_", "Balloon_", "safe_").</summary>
    public virtual string AnimPrefix => _animPrefix;

    public override float zOffset => _zOffset;

    protected override void Init()
    {
        _zOffset = 0;
        _isElementShaking = false;
        _isJumping = false;
        ApplyKindValues();
        base.Init();
        SetUpUmbrellaView();
        HookAnimComplete(true);
    }

    ElementUmbrellaView? _umbrellaView;

    /// <summary>An umbrella draws its collected colours through its own view, cleared at set-up.</summary>
    void SetUpUmbrellaView()
    {
        _umbrellaView = element is { type: ElementType.Umbrella } umbrella ? new ElementUmbrellaView(skeletonAnimation, umbrella.subType) : null;
        _umbrellaView?.Reset(false);
    }

    /// <summary>Draws the colours the umbrella has got so far.</summary>
    protected void RedrawUmbrellaColours()
    {
        if (element is { } umbrella) _umbrellaView?.UpdateView(umbrella.umbrellaColorsGot, umbrella.umbrellaColorsNum);
    }

    void ApplyKindValues()
    {
        var type = element?.type ?? ElementType.None;
        _animPrefix = type switch
        {
            ElementType.Bomb => "Bomb_",
            ElementType.CupCake => "Cake_",
            ElementType.ColorCopier => "Mirror_",
            ElementType.Climber => "Balloon_",
            ElementType.Alternater => "safe_",
            _ => "",
        };
        _needToPlayStillAfterDrop = type is ElementType.Bomb or ElementType.MusicNote or ElementType.FireWork
            or ElementType.ColorCopier or ElementType.Climber or ElementType.Alternater;
        _needToPlayStillAfterClick = type is ElementType.Climber or ElementType.Alternater or ElementType.EndlessWell
            or ElementType.CuckooClock or ElementType.Umbrella or ElementType.Telephone or ElementType.Lawnmower or ElementType.Table
            || (type == ElementType.Lamp && LevelController.Current?.levelSkinType == LevelSkinType.Halloween);
        if (type == ElementType.CottonCandyCreator) _zOffset = -0.01f;
    }

    /// <summary>Wears the skin of the piece's kind and state, then rests in its still animation.</summary>
    public override void UpdateView()
    {
        UpdateAnimSkin("", false, 0f);
        ShowStillAnim();
        RedrawUmbrellaColours();
    }

    /// <summary>Wears the skin of the piece's kind and state and plays the animation when named; a kind without a skin rule keeps its skin.</summary>
    public virtual void UpdateAnimSkin(string animName, bool loop, float startTime)
    {
        if (element is not { } piece) return;
        var cell = LevelController.Current?.level?.currentGrid?.GetCellAt(row, col);
        if (SkinOf(piece, cell) is not { Length: > 0 } skin || skeletonAnimation?.SkeletonData?.FindSkin(skin) == null) return;
        SetAnimSkin(skin, animName, loop, startTime);
    }

    /// <summary>
    /// The skin a piece wears: for a plain piece "brick{colour}_0", for a marked one "sign_brick{colour}_1", for a bomb
    /// its colour and kind ("Red_Horizontal", "Color" for a colour bomb), and the skins of the other kinds by their
    /// hit points, sub-type, colour or trigger countdown, the kinds with one look by their kind's name; none for a kind
    /// without a skin rule.
    /// </summary>
    public static string? SkinOf(ElementModel piece, CellModel? cell = null)
    {
        int hp = piece.hp, cd = piece.triggerCD, c = (int)piece.color;
        return piece.type switch
        {
            ElementType.Jelly or ElementType.BakeEventElement or ElementType.FlowerPlanting
                => piece.color == ElementColor.MagicMirror ? "FireworkPillowS" : $"brick{c}_0",
            ElementType.Bomb => BombSkin(piece),
            ElementType.CupCake => hp > 0 ? $"cake_{hp}" : null,
            ElementType.Waffle => hp >= 1 ? $"waffle{hp}" : null,
            ElementType.HoneyJar => piece.subType < 2 ? "HoneyJar" : "HoneyJar" + piece.subType,
            ElementType.JamJar => cd > 3 ? "JamJar_0" : cd >= 0 ? $"JamJar_{3 - cd}" : "JamJar_3",
            ElementType.PopcornBucket => $"PopcornBucket_{3 - Math.Clamp(cd, 0, 3)}",
            ElementType.BubbleNozzle => cd > 2 ? "BubbleNozzle_0" : cd >= 1 ? $"BubbleNozzle_{3 - cd}" : "BubbleNozzle_2",
            ElementType.CottonCandy => "default",
            // A water pot wears a pot of its colour: in the gift's skin a player could not tell it from a gift.
            ElementType.WaterPot => $"WaterPot_{c}",
            ElementType.Gift => $"Gift_{c}",
            ElementType.Treasure => hp >= 1 ? $"Waffle{hp}" : null,
            ElementType.Lock => $"ColorLock_{c}",
            ElementType.AntiqueBox => hp switch
            {
                0 => "antique",
                1 => "antiquebox_1" + (cell?.collectionModel?.type == CollectionType.Antique ? "_has" : "_none"),
                _ => "antiquebox_" + hp,
            },
            ElementType.CottonCandyCreator => "CottonCandyCreator",
            ElementType.AddStep => "AddStep_" + piece.subType,
            ElementType.Stone => "Stone_" + hp,
            ElementType.ColorCopier => "Mirror",
            ElementType.Climber => "Balloon_" + c,
            ElementType.Alternater => piece.subType switch { 0 => "safe_layer1", 1 => "safe_layer2", _ => null },
            ElementType.Mushroom => piece.subType == 0 ? "Mushroom_normal" : "Mushroom_little",
            ElementType.Clock => "AlarmClock_" + c,
            ElementType.Umbrella => "umbrella_" + piece.subType,
            ElementType.CuckooClock => hp is 1 or 2 ? "default" : null,
            ElementType.MarkedJelly => $"sign_brick{c}_1",
            ElementType.FireWork => $"candlelabra_{3 - hp}",
            ElementType.Fish => $"clover{c}_0",
            ElementType.FlyMob => $"FlyMob{c}",
            ElementType.MiceBox => $"MiceBox_{Math.Clamp(hp, 1, 5)}",
            ElementType.EndlessWell or ElementType.Fairy or ElementType.FairyDestination or ElementType.Lollipop or ElementType.MusicNote
                => piece.type.ToString(),
            _ => null,
        };
    }

    // The bomb pictures are drawn per colour, so a bomb's skin names the colour it was made of with its kind.
    static string? BombSkin(ElementModel piece) => (BombType)piece.subType switch
    {
        BombType.Color => "Color",
        BombType.Horizontal or BombType.Vertical or BombType.Square or BombType.Cross => $"{piece.lookColor}_{(BombType)piece.subType}",
        _ => null,
    };
}
