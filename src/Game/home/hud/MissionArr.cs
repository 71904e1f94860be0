/*
 * Looks up the mission window's widgets a single time, in the constructor, and keeps them in
 * read-only fields for the code that drives the window. Page content comes from the frame, while
 * the character panel and the four transitions come from the frame's parent. Each field may be
 * null, so users such as the character panel's close button go through null checks before playing
 * a transition.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The mission window's UI references, looked up once in its frame.</summary>
public sealed class MissionArr
{
    /// <summary>1 shows the all-tasks-done picture.</summary>
    public readonly Controller? c1;
    public readonly GLoader? taskBg;
    public readonly GTextField? buildText1, buildText2;
    public readonly GProgressBar? progBar;
    public readonly GButton? buttonGift;
    public readonly GLoader? roomImg;
    public readonly GList? listMission, listNpc;
    /// <summary>The character panel, a sibling of the frame.</summary>
    public readonly GLabel? charactorInfoLabel;
    public readonly GTextField? peopleText1, peopleText2, textNpc;
    /// <summary>Page in, page out, character panel in, character panel out; transitions of the frame's parent.</summary>
    public readonly Transition? tanru, tanchu, npctanru, npctanchu;

    public MissionArr(GComponent? frame)
    {
        // Fetched by position, the second controller of the frame, so reordering the frame's
        // controllers would change what this field drives.
        c1 = frame?.GetControllerAt(1);
        taskBg = FGUIUtils.GetGLoader(FGUIUtils.GetGComponent(frame, "picDone"), "loadBg");
        var tab = FGUIUtils.GetGComponent(frame, "picMission");
        // Both build texts are named textBuild and differ only in the parent they are looked up
        // under.
        buildText1 = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(tab, "picMission"), "textBuild");
        buildText2 = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(tab, "picMissionYes"), "textBuild");
        var bar = FGUIUtils.GetGComponent(frame, "picProgressBar1");
        progBar = FGUIUtils.GetGProgressBar(bar, "prog");
        buttonGift = FGUIUtils.GetGButton(bar, "iconGift");
        roomImg = FGUIUtils.GetGLoader(frame, "roomImg");
        listMission = FGUIUtils.GetGList(frame, "listMission");
        listNpc = FGUIUtils.GetGList(frame, "listNpc");
        // The name btnNpcYes occurs twice, once for the tab in the frame and once for a child
        // inside that tab, hence the two-step lookup.
        var npcTab = FGUIUtils.GetGComponent(frame, "btnNpcYes");
        peopleText1 = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(npcTab, "btnNpcYes"), "textName");
        peopleText2 = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(npcTab, "picNpcNo"), "textName");
        textNpc = FGUIUtils.GetGTextField(frame, "textNpc");
        // A null frame, or one not yet attached to a parent, leaves the transitions null for good,
        // as nothing here looks them up again.
        var window = frame?.Parent;
        charactorInfoLabel = FGUIUtils.GetGLabel(window, "charactorInfo");
        tanru = window?.GetTransition("tanru");
        tanchu = window?.GetTransition("tanchu");
        npctanru = window?.GetTransition("Npctanru");
        npctanchu = window?.GetTransition("Npctanchu");
    }
}
