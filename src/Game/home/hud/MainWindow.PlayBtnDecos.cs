namespace QDRuna.Home;

/// <summary>The events' decorations on the play buttons, made with the window and gone with it.</summary>
public sealed partial class MainWindow
{
    public PlayBtnDecoHost? playBtnDecos;

    void MountPlayBtnDecos() => playBtnDecos = new PlayBtnDecoHost(btnLeveleasy, btnLevelhard);
}
