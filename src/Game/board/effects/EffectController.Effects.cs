using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;
using CameraType = QDRuna.Board.EffectCameraHolder.EffectCameraType;

namespace QDRuna.Board;

/// <summary>
/// The named effects of eliminations, special pieces, bombs, combinations, floor layers, boosters and event pieces:
/// each picks its template, place, delay, life and scale and shows it through the general show.
/// </summary>
public sealed partial class EffectController
{
    static SoundManager? Sounds => SoundManager.Instance;

    static Vector3 ViewPosition(ItemView view) => new(view.Transform.LocalPosition.X, view.Transform.LocalPosition.Y, 0);

    GameObject? ShowAt(string path, int row, int col, float duration, float scale, Transform? parent = null)
        => ShowEffectAndDestroy(path, new Vector3(col, row, 0), 0f, duration, scale, parent, null, KeepRotation);

    GameObject? ShowAt(string path, Vector3 position, float duration, float scale, Transform? parent = null, float delay = 0f)
        => ShowEffectAndDestroy(path, position, delay, duration, scale, parent, null, KeepRotation);

    /// <summary>A piece's elimination effect and sound from its view settings.</summary>
    public void PlayElimElementEffect(Element view)
    {
        if (view.element is not { } element || view.GetComponent<ElementViewBase>() is not { } settings || string.IsNullOrEmpty(settings.elimEffectPath)) return;
        if (!string.IsNullOrEmpty(settings.elimAudio)) Sounds?.PlaySound(settings.elimAudio);
        string path;
        if (element.type == ElementType.Jelly && element.color == ElementColor.MagicMirror)
            path = "Effects/Particle/FireworkPillows/FireworkPillows_eliminate";
        else if (element.type == ElementType.FireWork)
        {
            path = EffectPathFormat.Fill(settings.elimEffectPath, element.hp);
            Sounds?.PlayCandelabraSound(element.hp < 1 ? SoundManager.CandelabraSoundType.LitThirdCandle : SoundManager.CandelabraSoundType.LitFirstOrSecondCandle);
        }
        else path = settings.elimEffectType switch
        {
            ElimEffectType.ByHp => EffectPathFormat.Fill(settings.elimEffectPath, element.hp),
            ElimEffectType.ByColor => EffectPathFormat.Fill(settings.elimEffectPath, (int)element.color),
            _ => settings.elimEffectPath,
        };
        if (string.IsNullOrEmpty(path)) return;
        float duration = settings.elimEffectDuration > 0f ? settings.elimEffectDuration : 1f;
        // The flights to the goal panel are drawn by their own camera over the board and the HUD, so a collected
        // piece's burst needs no depth of its own to stay clear of them.
        ShowAt(path, ViewPosition(view), duration, 1f, null, settings.elimEffectDelay);
    }

    /// <summary>An obstacle's break: its configured effect, the bubble's last pop or the pretzel's crumbs.</summary>
    public void PlayBreakObstacleEffect(Obstacle view, int hp)
    {
        if (view.obstacle is not { } obstacle) return;
        string path = "";
        if (view.GetComponent<ElementViewBase>() is { } settings)
            path = settings.elimEffectType == ElimEffectType.ByHp ? EffectPathFormat.Fill(settings.elimEffectPath, obstacle.hp) : settings.elimEffectPath;
        if (hp == 1 && obstacle.type == ObstacleType.Bubble)
        {
            Sounds?.CollectBubble();
            path = "Effects/Particle/Bubble/bubble_break";
        }
        if (obstacle.type == ObstacleType.Pretzel) path = "Effects/Particles/Obstacle/PretzelBreak";
        if (!string.IsNullOrEmpty(path)) ShowAt(path, ViewPosition(view), 1f, 1f);
    }

    /// <summary>A floor layer's crush: ice and honey burst; tiles only sound.</summary>
    public void PlayCrushAdditionEffect(Addition view)
    {
        if (view.addition is not { } layer) return;
        switch (layer.type)
        {
            case AdditionType.IceLayer: ShowAt("Effects/Particles/IceLayer/IceLayerBreak" + layer.hp, ViewPosition(view), 1f, 1f); break;
            case AdditionType.Honey: ShowAt("Effects/Particle/honey/honey_break", ViewPosition(view), 1f, 1f); break;
            case AdditionType.Tiles:
                if (Sounds is { } sounds && !string.IsNullOrEmpty(sounds.titlesElimSoundName)) sounds.PlaySound(sounds.titlesElimSoundName);
                break;
        }
    }

    /// <summary>Honey spreading onto a cell; the other layers spread without an effect.</summary>
    public void PlayAddAdditionEffect(Addition view)
    {
        if (view.addition is { type: AdditionType.Honey })
            ShowAt("Effects/Particle/honey/honey_spread", view.Transform.LocalPosition, 1f, 1f, null, 0.2f);
    }

    /// <summary>A new special piece's birth: its sound, its birth burst on the piece and the piece's bomb animation.</summary>
    public void PlayComplexBornEffect(Element view)
    {
        if (view.element is { type: ElementType.Bomb } bomb)
        {
            var born = ElementCreateConfig.Instance?.GetBornConfig(bomb, 0);
            if (!string.IsNullOrEmpty(born?.bornAudio)) Sounds?.PlaySound(born!.bornAudio);
            string path = bomb.subType == (int)BombType.Square ? "Effects/Particles/Bomb/PlanBorn" : "Effects/Particles/Bomb/EffectBombBorn2";
            ShowAt(path, new Vector3(0, 0, -0.001f), 1f, 1f, view.Transform);
        }
        else if (view.element is { type: ElementType.Fish }) Sounds?.CreateQuadBomb();
        view.ShowBombAnim();
    }

    public void ShowBombFormEffect(int row, int col, Transform? parent) => ShowAt("Effects/Particle/bomb/bomb", row, col, 1f, 1f, parent);

    public void ShowJamSpreadEffect(int row, int col)
    {
        ShowAt("Effects/Particle/jam/jam_spread", row, col, 5f, 1f);
        Sounds?.SprawJam();
    }

    public void ShowJellyElimEffect(ElementColor color, int row, int col)
        => ShowAt("Effects/Particle/brick_eliminate/brick" + (int)color + "_eliminate", row, col, 1f, 1f);

    public void ShowGiftElimEffect(ElementColor color, int row, int col)
        => ShowAt("Effects/Particle/gift/gift_eliminate_" + (int)color, row, col, 1f, 1f);

    /// <summary>A horizontal line bomb: its band and a row ripple.</summary>
    public void ShowHBombEffect(ElementColor color, int row, int col, float scale, bool madeByColorBomb)
        => BombRule(ShowAt(color == ElementColor.MagicMirror ? "Effects/Particle/FireworkPillows/FireworkPillows_heng" : "Effects/Particles/Bomb/EffectBombH",
            row, col, 2f, scale), CameraType.EffectLineH);

    /// <summary>A vertical line bomb: its band and a column ripple.</summary>
    public void ShowVBombEffect(ElementColor color, int row, int col, float scale, bool madeByColorBomb)
        => BombRule(ShowAt(color == ElementColor.MagicMirror ? "Effects/Particle/FireworkPillows/FireworkPillows_shu" : "Effects/Particles/Bomb/EffectBombV",
            row, col, 2f, scale), CameraType.EffectLineV);

    public void ShowPropBroomEffect(int row, int col, float scale)
        => BombRule(ShowAt("Effects/Particles/Prop/EffectPropHammer", row, col, 2f, scale), CameraType.EffectLineH);

    /// <summary>The cross bomb's four bands: row, column and both diagonals.</summary>
    public void ShowEightDirectionBombEffect(ElementColor color, int row, int col, float scale)
    {
        ShowAt("Effects/Particle/explode_striped/brick" + 2 + "_horizontal", row, col, 2f, scale);
        ShowAt("Effects/Particle/explode_striped/brick" + 2 + "_vertical", row, col, 2f, scale);
        ShowAt("Effects/Particle/explode_striped/brick1_northEast", row, col, 2f, scale);
        ShowAt("Effects/Particle/explode_striped/brick1_northWest", row, col, 2f, scale);
    }

    public void ShowSBombEffect(ElementColor color, int row, int col) => BombRule(ShowAt("Effects/Particles/Bomb/PlanBomb", row, col, 2f, 1f), null);

    /// <summary>Two square bombs together: the small cross burst up to power 2, the large one above.</summary>
    public void ShowSquareWithSquare(Vector3 curPos, ElementColor color, int power, float delay)
        => BombRule(ShowAt(power is 1 or 2 ? "Effects/Particles/Bomb/EffectBombCross" : "Effects/Particles/Bomb/EffectBombCross2", curPos, 1.5f, 1f, null, delay), null);

    /// <summary>Two plain squares meeting: one burst at their midpoint.</summary>
    public void ShowSquareWithSquare(int row1, int col1, int row2, int col2, ElementColor color)
    {
        int colour = color == ElementColor.None ? 2 : (int)color;
        ShowAt("Effects/Particle/explode_square/brick" + colour + "_square", new Vector3((col1 + col2) / 2f, (row1 + row2) / 2f, 0), 1f, 1.67f);
    }

    public void ShowBombPlaneWithPlane(Vector3 curPos, int step)
        => BombRule(ShowAt(step == 2 ? "Effects/Particles/Bomb/EffectBombPlaneAndPlane2" : "Effects/Particles/Bomb/EffectBombPlaneAndPlane1", curPos, 1.5f, 1f), null);

    /// <summary>The template of the colour bomb's laser to one piece.</summary>
    public const string ColorBombLaserPath = "Effects/Spine/SpecialEffect/ColorBomb_yuansu";

    /// <summary>
    /// The colour bomb's laser from its cell to a piece <paramref name="offset"/> cells away, in the piece's colour:
    /// it flies there, holds, fades out from 1.3 s over 0.15 s and is gone 0.1 s later. Answers its flight time.
    /// </summary>
    public float ShowColorBombLaser(int row, int col, Vector2 offset, ElementColor color)
    {
        if (ShowAt(ColorBombLaserPath, row, col, 1.55f, 1f) is not { } laser) return 0f;
        laser.RunActions(new QDDelayTime(1.3f), new QDFadeOut(0.15f));
        return laser.GetComponent<SpineColorLaser>()?.StartFly(offset, color) ?? 0f;
    }

    /// <summary>The template of the colour bomb standing in its cell while its lasers fly.</summary>
    public const string ColorBombCombinePath = "Effects/Spine/SpecialEffect/ColorBomb_combine";
    /// <summary>The colour bomb's blast where it leaves the board.</summary>
    public const string ColorBombBlastPath = "Effects/Spine/SpecialEffect/ColorBomb_zha";

    /// <summary>The colour bomb in its cell: it flares once, then spins in a loop until <see cref="EndColorBombCombine"/>.</summary>
    public GameObject? ShowColorBombCombine(int row, int col)
    {
        if (ShowAt(ColorBombCombinePath, row, col, 0f, 1f) is not { } ball) return null;
        ball.GetComponent<SkeletonAnimation>()?.AnimationState?.AddAnimation(0, "单个花球循环", true, 0f);
        return ball;
    }

    /// <summary>The colour bomb leaves its cell: its spinning ball fades out over the time and goes, and its blast plays there.</summary>
    public void EndColorBombCombine(GameObject ball, float fadeTime)
    {
        var at = ball.Transform.LocalPosition;
        ball.RunActions(new QDFadeOut(fadeTime), new QDCallFunc(() =>
        {
            DestroyEffect(ball, 1f);
            ShowAt(ColorBombBlastPath, at, 2f, 1f);
        }));
    }

    public void ShowColorWithColorCombination(Vector3 curPos) => ShowAt("Effects/Spine/SpecialEffect/ColorBomb_ColorBomb", curPos, 3.2f, 0.3f, uiGridEffectsHolder);

    public void ShowColorWithColorExplosion(Vector3 curPos) => ShowAt("Effects/Particles/Bomb/ColorBomb_ColorBomb_Explosion", curPos, 8f, 1f, uiGridEffectsHolder);

    public void ShowColorWithColorExplosionMagicMirror(Vector3 curPos) => ShowAt("Effects/Particles/Bomb/ColorBomb_ColorBomb_Explosion", curPos, 5f, 1f, uiGridEffectsHolder);

    public void ShowCommonCombination(Vector3 curPos) => ShowAt("Effects/Particle/move_combination/move_combination_1", curPos, 3f, 1f);

    public void ShowCombinationCrossAndStripe(Vector3 curPos, float delay) => ShowAt("Effects/Particles/Bomb/EffectBombCrossAndStripe", curPos, 3f, 1f, null, delay);

    public void ShowCombinationStripeAndStripe(Vector3 curPos) => ShowAt("Effects/Particles/Bomb/EffectBombStripeAndStripe", curPos, 3f, 1f);

    /// <summary>A honey jar's splash: two halves thrown to opposite sides along the angle.</summary>
    public void ShowSplashHoneyEffect(int row, int col, int angle)
    {
        for (int half = 0; half < 2; half++)
        {
            if (ShowAt("Level/Effect/HoneyExplode", row, col, 1.08f, 0.61f) is not { } splash) continue;
            splash.InitSpineAnim(null, "honey_jar_horizontal");
            var node = splash.Transform;
            if (half == 0) node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };
            node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        }
    }

    public void ShowShuffleElim(Vector3 pos) => ShowEffectAndDestroy("Level/Grid/shuffle_top", pos, 0f, 2.5f, 0.6f, null, "AboveGrid", KeepRotation);

    public void ShowShuffleHoleElim(Vector3 pos) => ShowEffectAndDestroy("Effects/Particle/shuffle_bottom/shuffle_bottom", pos, 0f, 4f, 0.6f, null, "AboveGrid", KeepRotation);

    /// <summary>A cell a bomb clears lights up for a moment, in the level's highlight layer.</summary>
    public void ShowElimHightCellMask(int row, int col)
        => ShowAt("Effects/HightCellMask", row, col, 1f, 0.96f, LevelController.Current?.gridsHightMaskHolder);

    /// <summary>The glove booster's hand, pulling from the active cell towards the target.</summary>
    public void ShowPropGloveAni(CellModel _targetCell, CellModel _activeCell)
    {
        if (ShowAt("Effects/Spine/item2", _targetCell.row, _targetCell.col, 1.867f, 0.8f) is not { } glove) return;
        if (GloveAnimation(_targetCell, _activeCell) is { } animation) glove.InitSpineAnim(null, animation);
    }

    /// <summary>The glove's animation by where the target lies from the active cell; none for the same cell.</summary>
    public static string? GloveAnimation(CellModel target, CellModel active)
    {
        if (target.row < active.row) return "shoutao_u";
        if (target.row > active.row) return "shoutao_d";
        if (target.col < active.col) return "shoutao_r";
        if (target.col > active.col) return "shoutao_l";
        return null;
    }

    /// <summary>A cloud where a flying piece lands, at a world point.</summary>
    public void RequireFlyDisposeElim(Vector3 targetPos, float scaleTo)
    {
        var local = gridEffectsHolder?.InverseTransformPoint(targetPos) ?? targetPos;
        ShowAt("Effects/Particle/cloud/cloud", new Vector3(local.X, local.Y, 0), 5f, scaleTo);
    }

    static bool BalloonEventPays
        => ActivityManager.Instance?.IsCanGetAwardsInLevel(ActivityType.DailyEvent_Balloon_A, GameManager.Instance?.CurrLevelStatus) == true;

    /// <summary>The balloon event's bomb glow on a special piece; shown only when the event pays in this level.</summary>
    public void ShowCollectBombEffetForActivity(Element view) => ShowBalloonBomb(view, "Effects/Particle/activity/activity_bomb");

    public void ShowCollectBombEffetForBeforeLevel(Element view) => ShowBalloonBomb(view, "Effects/Particle/bomb/before_bomb");

    public void ShowCollectBombEffetForActiveProp(Element view) => ShowBalloonBomb(view, "Effects/Particle/bomb/activity_bomb");

    void ShowBalloonBomb(Element view, string path)
    {
        if (BalloonEventPays) ShowAt(path, new Vector3(0, 0, -0.1f), 1.5f, 1f, view.Transform);
    }

    /// <summary>The toy-car event's effect on a collected piece, after the delay or a random moment of at most 0.2 s.</summary>
    public void ShowCollectJellyEffectForToyCarActivity(Element view, string effPath, float delayTime)
    {
        var p = view.Transform.LocalPosition;
        float delay = delayTime > 0f ? delayTime : ViewRandom.Range(0f, 0.2f);
        ShowAt(effPath, p with { Z = p.Z - 0.1f }, 1.35f, 1f, null, delay);
    }

    /// <summary>The small-plane event's bomb shows no effect of its own: its template path is empty.</summary>
    public void ShowBombEffectForSmallPlaneActivity(Element view, float delayTime) => ShowCollectJellyEffectForToyCarActivity(view, "", delayTime);

    /// <summary>
    /// What bombs share: in the second board layer when bombs are not drawn through the ripple, and for the line
    /// bombs and the hammer a ripple wave from where the effect stands.
    /// </summary>
    void BombRule(GameObject? effect, CameraType? ripple)
    {
        if (effect == null) return;
        var init = GameBaseInit.Instance;
        if (ripple != null && init is not { bePropElementBombShader: true }) return;
        if (init is not { bePropElementBombByShader: true } && uiGridEffectsHolder != null)
        {
            effect.Transform.SetParent(uiGridEffectsHolder, true);
            TransformUtil.SetPositionZ(effect.Transform, 0f, true);
        }
        if (ripple is { } type) ShowEffectCameraHolder(effect.Transform.Position, type);
    }
}
