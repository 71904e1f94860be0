using Platform.UI;

namespace QDRuna.UI;

/// <summary>The root's one-shot popup close action under the name the game's code uses for it.</summary>
public static class ToolkitRootAliases
{
    extension(GRoot root)
    {
        public Action? closePuproWindowAction
        {
            get => root.ClosePuproWindowAction;
            set => root.ClosePuproWindowAction = value;
        }
    }
}
