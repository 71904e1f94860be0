using Platform;

namespace QDRuna.UI;

/// <summary>
/// The fixed landscape safe area of a notched screen and the screen size the adapters divide by. The adapters act
/// only while <see cref="isIphoneX"/> is set, and nothing in the game sets it.
/// </summary>
public sealed class IphoneXAdapterManager : Behaviour
{
    public static readonly (float x, float y, float width, float height) LANDSCAPE_SAFE_AREA = (132, 63, 2172, 1062);

    static readonly RuntimeScoped<Screen> screen = new(() => new Screen());

    sealed class Screen
    {
        public int width = Runtime.Current.Screen.Width;
        public int height = Runtime.Current.Screen.Height;
        public bool isIphoneX;
    }

    public static int SCREEN_WIDTH { get => screen.Value.width; set => screen.Value.width = value; }
    public static int SCREEN_HEIGHT { get => screen.Value.height; set => screen.Value.height = value; }
    public static bool isIphoneX { get => screen.Value.isIphoneX; set => screen.Value.isIphoneX = value; }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        SCREEN_WIDTH = Runtime.Screen.Width;
        SCREEN_HEIGHT = Runtime.Screen.Height;
    }
}
