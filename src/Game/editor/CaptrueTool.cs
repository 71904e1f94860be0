using System.Collections;
using System.Globalization;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// A development tool on a camera: the A key renders the camera's view at 50 × <see cref="ScaleOffset"/> pixels
/// per world unit into a PNG under "Test/" of the data folder (created when missing), named by the local date and
/// time in an invariant pattern. Only a 1080-pixel-high camera is captured, and not while an A is typed into a text input.
/// </summary>
public sealed class CaptrueTool : Behaviour
{
    public const int RequiredHeight = 1080;
    public const string FolderName = "Test";
    const string NamePattern = "yyyy-MM-dd-HH-mm-ss-fff";

    public float ScaleOffset = 1;
    Camera? _camera;

    /// <summary>The file the last capture wrote; null before any.</summary>
    public string? lastPath { get; private set; }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        Log.Info("按\"a\"截图");
    }

    /// <summary>The A key captures, unless it is typed into a text input that has the keyboard.</summary>
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.A) && !IsTyping()) CaptureOrginalPic();
    }

    /// <summary>An engine-UI input field is being edited, or a toolkit text input holds the focus.</summary>
    static bool IsTyping()
        => EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<InputField>() is { IsFocused: true }
           || UIToolkit.Current.Stage.Focus is { Focused: true };

    public void CaptureOrginalPic()
    {
        var camera = _camera ??= GetComponent<Camera>();
        if (camera == null) return;
        if (camera.PixelHeight != RequiredHeight)
        {
            Log.Error("请设置Game窗口分辨率为1920x1080");
            return;
        }
        float height = ScaleOffset * (camera.OrthographicSize / (camera.PixelHeight / 100f * 0.5f)) * camera.PixelHeight * 0.5f;
        float width = height * camera.PixelWidth / camera.PixelHeight;
        CaptrueCamera(camera, new Rect(0, 0, width, height));
    }

    /// <summary>
    /// Renders the camera into a texture of the rectangle's size and writes it as a PNG; the camera draws into it on
    /// the coming frame, and the file is written when that frame has been drawn.
    /// </summary>
    public Texture2D CaptrueCamera(Camera camera, Rect rect)
    {
        int width = (int)MathF.Round(rect.Width), height = (int)MathF.Round(rect.Height);
        var target = new RenderTexture(width, height, 0);
        var picture = new Texture2D(width, height, "Capture");
        camera.TargetTexture = target;
        StartRoutine(WriteAfterDraw(camera, target, picture));
        return picture;
    }

    IEnumerator WriteAfterDraw(Camera camera, RenderTexture target, Texture2D picture)
    {
        yield return null;
        picture.ReadPixels(new RectInt(0, 0, picture.Width, picture.Height), 0, 0, target);
        picture.Apply();
        if (camera != null && camera.TargetTexture == target) camera.TargetTexture = null;
        target.Release();
        var folder = Path.Combine(Runtime.Paths.PersistentDataPath, FolderName);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, TimeUtil.LocalNow.ToString(NamePattern, CultureInfo.InvariantCulture) + ".png");
        Log.Info("editor");
        if (!FileUtil.SafeWriteAllBytes(path, picture.EncodeToPNG()))
        {
            Log.Error($"[CaptrueTool] Could not write {path}.");
            yield break;
        }
        lastPath = path;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "截屏了一张照片: {0}", path));
    }
}
