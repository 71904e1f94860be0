namespace QDRuna.Home;

/// <summary>The HUD targets a step can uncover, compared by their names.</summary>
public enum TutorObjName { target = 0, moves = 1, propSpoon = 2, propGlove = 3, propHammer = 4, Plane = 5, turnTabel = 6 }

/// <summary>The HUD holes of the tutor window.</summary>
public enum TOTUR_UNMASKED_OBJECT { Targets = 0, Moves = 1, Other = 2, Plane = 3, turnTabel = 4 }
