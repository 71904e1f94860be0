namespace QDRuna.Home;

public sealed partial class MapCamera
{
    /// <summary>
    /// A map's bounds and zoom limits, in the camera's local coordinates: the visible area stays within
    /// [viewWidthMin, viewWidthMax] × [viewHeightMin, viewHeightMax]. A zoom limit of 0.00001 or less is unset.
    /// </summary>
    public struct ViewSize
    {
        public const float UnsetLimit = 0.00001f;
        public const float DefaultMinSize = 3.5f;
        public const float DefaultMaxSize = 10f;

        public float viewWidthMin;
        public float viewWidthMax;
        public float viewHeightMin;
        public float viewHeightMax;
        public float cameraZ;
        public float cameraMinOrthographicSize;
        public float cameraMaxOrthographicSize;

        public ViewSize(float widthMin, float widthMax, float heightMin, float heightMax, float z, float minSize, float maxSize)
        {
            viewWidthMin = widthMin;
            viewWidthMax = widthMax;
            viewHeightMin = heightMin;
            viewHeightMax = heightMax;
            cameraZ = z;
            cameraMinOrthographicSize = minSize;
            cameraMaxOrthographicSize = maxSize;
        }

        /// <summary>The smallest zoom; an unset limit becomes 3.5 in the record.</summary>
        public float cameraMinSize()
        {
            if (cameraMinOrthographicSize <= UnsetLimit) cameraMinOrthographicSize = DefaultMinSize;
            return cameraMinOrthographicSize;
        }

        /// <summary>The largest zoom; an unset limit becomes 10 in the record.</summary>
        public float cameraMaxSize()
        {
            if (cameraMaxOrthographicSize <= UnsetLimit) cameraMaxOrthographicSize = DefaultMaxSize;
            return cameraMaxOrthographicSize;
        }
    }

    /// <summary>The curve of a smooth scripted move.</summary>
    public enum MoveModel
    {
        Unset = 0,
        Linear = 1,
        InOutSine = 4,
        InOutQuad = 7,
        InOutCubic = 10,
        InOutQuart = 13,
        InOutCirc = 22,
        InOutElastic = 25,
        InOutBack = 28,
    }
}
