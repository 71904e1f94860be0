using Platform.UI;

namespace QDRuna.UI;

/// <summary>The sounds of opening and closing windows and of their close buttons, played through the toolkit's sound output.</summary>
public static class WindowSounds
{
    public const string OpenWindow = "UI_OpenWindow";
    public const string CloseWindow = "UI_CloseWindow";
    public const string ButtonOff = "UI_Popup_Open_1";

    public static void Play(string clip) => UIToolkit.Current.PlaySound(clip, 1);
}
