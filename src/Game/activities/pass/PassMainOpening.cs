using QDRuna.Data;

namespace QDRuna.Activities;

/// <summary>What a showing of a main pass window does after it has shown the recorded progress.</summary>
public enum PassOpeningKind
{
    /// <summary>Scroll to the recorded level and start the progress animation after 0.2 s.</summary>
    Animate,
    /// <summary>Play a first-visit tutorial (when there is a tutorial manager).</summary>
    Tutorial,
    /// <summary>Only scroll to the row to return to, else the recorded level.</summary>
    Scroll,
}

/// <param name="Tutorial">The tutorial to play; none for the other kinds.</param>
/// <param name="ScrollFirst">The list scrolls to this index before the tutorial plays; none when it does not scroll.</param>
public readonly record struct PassOpening(PassOpeningKind Kind, string? Tutorial = null, int? ScrollFirst = null);

/// <summary>
/// The first-visit tutorials of the main pass windows, in their order. The player's flags advance whether or not a
/// tutorial manager is there to play them.
/// </summary>
public static class PassMainOpening
{
    public const string First = "Unlock_TongXinZhen", Second = "Unlock_TongXinZhen4", Third = "Unlock_TongXinZhen5";
    public const string ParrotSecond = "Unlock_TongXinZhenParrot5", ParrotThird = "Unlock_TongXinZhenParrot6";

    /// <summary>
    /// The server-style window: the first showing plays the first tutorial, the second the second, the third only on a
    /// showing after the window was hidden following the second; from then on every showing animates.
    /// </summary>
    public static PassOpening Choose(UserModel player, ref bool isPassiveOpen, ref bool closeWindow)
    {
        if (isPassiveOpen)
        {
            isPassiveOpen = false;
            return new PassOpening(PassOpeningKind.Animate);
        }
        if (!player.tongXinZhenTutor3 && player.tongXinZhenTutor && player.tongXinZhenTutor2 && closeWindow)
        {
            player.tongXinZhenTutor3 = true;
            return new PassOpening(PassOpeningKind.Tutorial, Third, -1);
        }
        if (!player.tongXinZhenTutor)
        {
            player.tongXinZhenTutor = true;
            return new PassOpening(PassOpeningKind.Tutorial, First);
        }
        if (!player.tongXinZhenTutor2)
        {
            closeWindow = false;
            player.tongXinZhenTutor2 = true;
            return new PassOpening(PassOpeningKind.Tutorial, Second);
        }
        return player.tongXinZhenTutor3 ? new PassOpening(PassOpeningKind.Animate) : new PassOpening(PassOpeningKind.Scroll);
    }

    /// <summary>The parrot window: its first step is marked when the window hides; the other two follow on later showings.</summary>
    public static PassOpening ChooseParrot(UserModel player, ref bool isPassiveOpen)
    {
        if (isPassiveOpen)
        {
            isPassiveOpen = false;
            return new PassOpening(PassOpeningKind.Animate);
        }
        if (player.tongXinZhenParrotTutor && !player.tongXinZhenParrotTutor2)
        {
            player.tongXinZhenParrotTutor2 = true;
            return new PassOpening(PassOpeningKind.Tutorial, ParrotSecond, 0);
        }
        if (player.tongXinZhenParrotTutor && !player.tongXinZhenParrotTutor3)
        {
            player.tongXinZhenParrotTutor3 = true;
            return new PassOpening(PassOpeningKind.Tutorial, ParrotThird, 0);
        }
        return player.tongXinZhenParrotTutor3 ? new PassOpening(PassOpeningKind.Animate) : new PassOpening(PassOpeningKind.Scroll);
    }
}
