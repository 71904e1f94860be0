using Platform;
using Platform.Input;
using QDRuna.App;

namespace LevelEditor;

/// <summary>In the development profile, F9 on the home map opens the level editor.</summary>
public sealed class LevelEditorKey : Behaviour
{
    public const Key OpenKey = Key.F9;

    /// <summary>Adds the key, kept across scene loads, when the game runs the development profile.</summary>
    public static void Install()
    {
        if (GameBaseInit.Profile != BuildProfile.Development || GameObject.FindObjectOfType<LevelEditorKey>() != null) return;
        var holder = new GameObject(nameof(LevelEditorKey));
        DontDestroyOnLoad(holder);
        holder.AddComponent<LevelEditorKey>();
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(OpenKey) && GameManager.Instance is { IsActiveMapScene: true } game) game.GotoLevelEditorScene(0);
    }
}
