using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// Fades the whole board in at the start of a level and out when the HUD hides it, as one picture: the effect
/// camera renders the board, moved to the depth <see cref="aniZ"/> where only that camera sees it, into
/// <see cref="boardTexture"/>; the quad showing the texture covers the screen and its opacity is animated.
/// </summary>
public sealed class BoardAppearAni : Behaviour
{
    sealed class Slot
    {
        public BoardAppearAni? current;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    /// <summary>The board fade of the level scene, none outside it.</summary>
    public static BoardAppearAni? Current => slot.Value.current is { IsDestroyed: false } current ? current : null;

    public Transform? boardTF;
    public float aniZ;
    public float aniTime;
    public float aniDisTime;
    public RenderTexture? boardTexture;
    /// <summary>The quad: a sprite of the board texture, scaled to cover the screen.</summary>
    public SpriteRenderer? boardRenderer;
    public Camera? effectCamera;
    public Material? boardMaterial;

    bool _started;

    protected override void Awake() => slot.Value.current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(slot.Value.current, this)) slot.Value.current = null;
        boardTexture?.Release();
        boardTexture = null;
    }

    protected override void Start()
    {
        if (boardRenderer == null) return;
        boardMaterial = boardRenderer.SharedMaterial;
        if (boardTexture == null)
        {
            boardTexture = new RenderTexture(Runtime.Screen.Width, Runtime.Screen.Height, 0, RenderTextureFormat.ARGB32) { AntiAliasing = 1 };
            boardTexture.Create();
        }
        boardRenderer.Sprite = Sprite.Create(boardTexture, new Rect(0, 0, boardTexture.Width, boardTexture.Height),
            new Vector2(0.5f, 0.5f), boardTexture.Height / 10f);
        if (effectCamera != null) effectCamera.TargetTexture = boardTexture;
        _started = true;
        Adjust();
    }

    protected override void OnEnable()
    {
        SetActive(effectCamera, true);
        SetActive(boardRenderer, false);
        SetBoardZ(aniZ);
        Adjust();
    }

    /// <summary>Sizes the quad to the visible screen of the main camera.</summary>
    public void Adjust()
    {
        if (effectCamera == null || boardRenderer == null) return;
        float s = effectCamera.OrthographicSize;
        float a = Camera.Main?.Aspect ?? effectCamera.Aspect;
        var size = boardRenderer.Sprite?.Size ?? new Vector2(10, 10);
        boardRenderer.Transform.LocalScale = new Vector3(2 * s * a / size.X, 2 * s / size.Y, 1);
    }

    /// <summary>Fades the board in over <see cref="aniTime"/>, then shows it directly again and calls <paramref name="end"/>.</summary>
    public void SetAppear(Action? end)
    {
        if (!_started) Start();
        Adjust();
        SetActive(effectCamera, true);
        SetActive(boardRenderer, true);
        if (boardRenderer != null) boardRenderer.Color = boardRenderer.Color with { A = 0 };
        Fade(1f, aniTime, () =>
        {
            SetActive(boardRenderer, false);
            SetActive(effectCamera, false);
            SetBoardZ(0);
            end?.Invoke();
        });
    }

    /// <summary>Moves the board behind the quad and fades the quad out over <see cref="aniDisTime"/>, then calls <paramref name="end"/>.</summary>
    public void SetDisAppear(Action? end)
    {
        if (!_started) Start();
        SetBoardZ(aniZ);
        SetActive(effectCamera, true);
        SetActive(boardRenderer, true);
        if (boardRenderer != null) boardRenderer.Color = boardRenderer.Color with { A = 1 };
        Fade(0f, aniDisTime, () =>
        {
            SetActive(boardRenderer, false);
            SetActive(effectCamera, false);
            end?.Invoke();
        });
    }

    void Fade(float opacity, float time, Action done)
    {
        if (boardRenderer == null)
        {
            done();
            return;
        }
        boardRenderer.GameObject.RunActions(new QDFadeTo(time, opacity), new QDCallFunc(done));
    }

    void SetBoardZ(float z)
    {
        if (boardTF == null) return;
        var p = boardTF.LocalPosition;
        boardTF.LocalPosition = p with { Z = z };
    }

    static void SetActive(Component? component, bool active)
    {
        if (component != null) component.GameObject.SetActive(active);
    }
}
