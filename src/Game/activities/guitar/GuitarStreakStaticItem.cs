namespace QDRuna.Activities;

/// <summary>The guitar streak's cutscene paths on the house map.</summary>
public readonly record struct GuitarStreakStaticItem(string beginCutscene_House, string endCutscene_House);
