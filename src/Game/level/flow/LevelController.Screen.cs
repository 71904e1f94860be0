using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Level;

/// <summary>
/// The level on the landscape screen: the background holder and the board placed for landscape, and the level
/// camera sized so that the board in view fits between the HUD's side columns (the level, moves and goals
/// on the left, the boosters and settings on the right) with a margin above and below. Both run again whenever
/// the device orientation component reports a new screen shape.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The width of each HUD side column, in HUD design pixels; the board stays between the two.</summary>
    public const float HudSideWidth = 500f;

    /// <summary>The free band above and below the board, in HUD design pixels.</summary>
    public const float BoardVerticalMargin = 40f;

    /// <summary>The board's frame around the camera window, in cells on each side.</summary>
    const float BoardFrameCells = 0.5f;

    DeviceOrientationInfo? _orientation;

    /// <summary>
    /// Places the board and the background now and at every change of the screen's shape; the board goes first,
    /// as the background's place follows the camera fitted with it.
    /// </summary>
    void AddOrientationHandlers()
    {
        _orientation = DeviceOrientationInfo.instance;
        _orientation.orientationChanged += SetBoarPosBaseScreen;
        _orientation.orientationChanged += DeviceOrientationChanged;
        PlaceForScreen();
    }

    void PlaceForScreen()
    {
        bool isLandscape = _orientation?.isLandscape ?? true;
        SetBoarPosBaseScreen(isLandscape);
        DeviceOrientationChanged(isLandscape);
    }

    void RemoveOrientationHandlers()
    {
        if (_orientation == null) return;
        _orientation.orientationChanged -= SetBoarPosBaseScreen;
        _orientation.orientationChanged -= DeviceOrientationChanged;
        _orientation = null;
    }

    /// <summary>The background holder for the landscape screen: half the camera's width to the right, on the centre line.</summary>
    public void DeviceOrientationChanged(bool isLandscape)
    {
        if (bgHolder != null) bgHolder.LocalPosition = new Vector3(CameraWidth() * 0.5f, 0, bgHolder.LocalPosition.Z);
        alternateFlyMobPlatform?.PlaceHolders();
    }

    /// <summary>The board for the landscape screen at its set-up x on the centre line, and the camera fitted around it.</summary>
    public void SetBoarPosBaseScreen(bool isLandscape)
    {
        if (board != null) board.LocalPosition = new Vector3(_boardInitX, 0, board.LocalPosition.Z);
        FitCameraToScreen();
    }

    /// <summary>The view's width in world units: the camera adapter's when the scene has one, else the main camera's.</summary>
    internal float CameraWidth()
    {
        if (cameraAdapter != null) return cameraAdapter.cameraSize.Width;
        return Camera.Main is { } camera ? camera.OrthographicSize * 2 * camera.Aspect : 0f;
    }

    /// <summary>
    /// Sizes the level camera and the board fade's camera so that the grid's camera window, or the whole grid when
    /// it is smaller, fits the board's part of the screen.
    /// </summary>
    void FitCameraToScreen()
    {
        if (level?.currentGrid is not { } grid || Camera.Main is not { } camera) return;
        int columns = Math.Min(grid.cameraColCount, grid.range.colSpan), rows = Math.Min(grid.cameraRowCount, grid.range.rowSpan);
        float size = BoardOrthographicSize(Runtime.Screen.Width, Runtime.Screen.Height, columns, rows, boardScale);
        camera.OrthographicSize = size;
        if (boardAppearAni?.effectCamera is { } effectCamera)
        {
            effectCamera.OrthographicSize = size;
            boardAppearAni.Adjust();
        }
    }

    /// <summary>
    /// The orthographic size that shows <paramref name="columns"/> × <paramref name="rows"/> cells of the given scale
    /// (with their frame) inside the screen less the HUD's side columns and the margins above and below, at the
    /// HUD's scale for that screen (as its root scales the 1920 × 1080 design).
    /// </summary>
    public static float BoardOrthographicSize(int screenWidth, int screenHeight, int columns, int rows, float scale)
    {
        float width = Math.Max(1, screenWidth), height = Math.Max(1, screenHeight);
        float uiScale = Math.Min(width / ScreenState.DesignWidth, height / ScreenState.DesignHeight);
        float freeWidth = width - 2 * HudSideWidth * uiScale;
        float freeHeight = height - 2 * BoardVerticalMargin * uiScale;
        float cellsWide = (Math.Max(1, columns) + 2 * BoardFrameCells) * scale;
        float cellsHigh = (Math.Max(1, rows) + 2 * BoardFrameCells) * scale;
        float pixelsPerUnit = Math.Min(freeWidth / cellsWide, freeHeight / cellsHigh);
        return height / pixelsPerUnit * 0.5f;
    }
}
