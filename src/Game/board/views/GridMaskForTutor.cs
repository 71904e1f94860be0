using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The tutorial highlight: the highlighted cells' tiles with rounded corners, drawn by its own mask camera, shown
/// with the background, into a render texture the tutorial window cuts its overlay's holes with.
/// </summary>
public sealed class GridMaskForTutor : GridHighlightMask
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public GridMaskForTutor? instance; }

    public static GridMaskForTutor? Instance => holder.Value.instance is { IsDestroyed: false } mask ? mask : null;

    public GameObject? maskBg;
    public Camera? maskCamera;
    public RenderTexture? maskRenderTexture;

    protected override int CornerPiecesAhead => 20;

    protected override void Awake()
    {
        base.Awake();
        holder.Value.instance = this;
        if (maskRenderTexture == null)
        {
            maskRenderTexture = new RenderTexture(Math.Max(1, Runtime.Screen.Width), Math.Max(1, Runtime.Screen.Height), 24);
            maskRenderTexture.Create();
        }
        if (maskCamera != null) maskCamera.TargetTexture = maskRenderTexture;
    }

    protected override void OnDestroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        maskRenderTexture?.Release();
        maskRenderTexture = null;
    }

    public RenderTexture? GetMaskRenderTexture() => maskRenderTexture;

    /// <summary>Shows the mask camera's object and the background.</summary>
    public void ShowMaskCamera()
    {
        maskCamera?.GameObject.SetActive(true);
        maskBg?.SetActive(true);
    }

    public override void Show(IReadOnlyCollection<GridPosition> highlightPoses)
    {
        ShowMaskCamera();
        base.Show(highlightPoses);
    }

    public override void Hide()
    {
        base.Hide();
        maskCamera?.GameObject.SetActive(false);
        maskBg?.SetActive(false);
    }
}
