using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>A board-game cutscene: its kind (0 start, 1 close, else a random result's cutscene type), map, task condition and priority.</summary>
public sealed record BoardGameActivityCutsceneConfig(string Cutscene, int Type, MapType Map, string Task, int Order);
