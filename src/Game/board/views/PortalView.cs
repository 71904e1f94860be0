using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// The view of one teleporter cell: the entrance ring (child 0) or the exit ring (child 1), turned to the cell's
/// falling direction, each with a flash (its second child) shown when a piece passes.
/// </summary>
public sealed class PortalView : Behaviour
{
    const float FlashTime = 0.4f;

    CellModel? _model;
    SkeletonAnimation? teleportIn;
    SkeletonAnimation? teleportOut;
    GameObject? teleportInEffect;
    GameObject? teleportInToEffect;
    GameObject? teleportOutEffect;
    GameObject? teleportOutToEffect;

    /// <summary>The template instance the view creator made; it goes back to the object pool.</summary>
    public GameObject? pooledObj;

    public GameObject? inEffect => teleportInEffect;
    public GameObject? outEffect => teleportOutEffect;
    public GameObject? inFlash => teleportInToEffect;
    public GameObject? outFlash => teleportOutToEffect;

    protected override void Awake() => TakeParts();

    void TakeParts()
    {
        if (teleportInEffect != null || Transform.ChildCount < 2) return;
        teleportInEffect = Transform.GetChild(0).GameObject;
        teleportOutEffect = Transform.GetChild(1).GameObject;
        teleportIn = teleportInEffect.GetComponent<SkeletonAnimation>();
        teleportOut = teleportOutEffect.GetComponent<SkeletonAnimation>();
        teleportInToEffect = SecondChild(teleportInEffect);
        teleportOutToEffect = SecondChild(teleportOutEffect);
    }

    static GameObject? SecondChild(GameObject node) => node.Transform.ChildCount > 1 ? node.Transform.GetChild(1).GameObject : null;

    /// <summary>The teleporter cell; setting it redraws the portal.</summary>
    public CellModel? model
    {
        get => _model;
        set
        {
            _model = value;
            OnDirectionChange();
        }
    }

    bool isEntrance => _model?.isInTeleporter == true;

    public void OnDirectionChange()
    {
        if (_model == null) return;
        TakeParts();
        if (isEntrance) Show(teleportIn, "chuansong", "chuansong_still");
        else Show(teleportOut, "chuansong1", "chuansong1_still");
        teleportInEffect?.SetActive(isEntrance);
        teleportOutEffect?.SetActive(!isEntrance);
        teleportInToEffect?.SetActive(false);
        teleportOutToEffect?.SetActive(false);
        Transform.LocalEulerAngles = new Vector3(0, 0, RotationOf(_model.direction));
    }

    static void Show(SkeletonAnimation? ring, string skin, string animation)
    {
        if (ring == null) return;
        ring.SetSkin(skin);
        ring.SetToSetupPose();
        ring.AnimationState?.SetAnimation(0, animation, true);
        ring.Update(0f);
    }

    /// <summary>The turn of the portal for a falling direction: down 0°, right 90°, up 180°, left 270°.</summary>
    public static float RotationOf(Vector2 direction) => ((int)direction.X, (int)direction.Y) switch
    {
        (1, 0) => 90f,
        (0, 1) => 180f,
        (-1, 0) => 270f,
        _ => 0f,
    };

    /// <summary>Flashes the entrance for an entrance cell, else the exit; the flash plays once and hides again.</summary>
    public void ShowToEffect()
    {
        var flash = isEntrance ? teleportInToEffect : teleportOutToEffect;
        if (flash == null) return;
        flash.SetActive(true);
        foreach (var particles in flash.GetComponentsInChildren<ParticleSystem>(true)) particles.Play();
        flash.RunAction(new QDSequence(new QDDelayTime(FlashTime), new QDCallFunc(() => flash.SetActive(false))));
    }
}
