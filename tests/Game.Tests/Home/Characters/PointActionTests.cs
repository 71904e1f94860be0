/*
 * Checks what characters do once they stand at a point, alone and in a meeting. Both tests build a
 * RoleScene, place roles and points, call Start and then run frames until a state is reached. The
 * first follows a loop action through RoleBubbleManage's bubbles to its stop action. The second
 * gives one role a RolesItem and checks that both roles take it up, play its cutscene and clear
 * their shared state, whether the meeting ends normally or is broken off.
 */
using System.Numerics;
using Game.Tests.App;
using Platform;
using QDRuna.Home;

namespace Game.Tests.Home.Characters;

/// <summary>What a character does at a reached point: its loop action's bubbles in whole seconds, its stop action, and meetings of several characters.</summary>
public sealed class PointActionTests
{
    /// <summary>
    /// Three dollar signs make triple braces the placeholder, so the JSON's own single and double
    /// braces stay literal. The times are deliberately not whole seconds, to show how they are cut.
    /// </summary>
    static string Row(string stop) => $$$"""
        {"Sofa":{"obj":"C2","type":0,"order":1,"sAction":["null"],
          "mActions":[["Look"]],"mLoopCount":[[1]],"mActionDelay":[[0]],"image":[["food"]],"imageDelay":[[500]],"imageDuration":[[1500]],
          "stopActions":[["{{{stop}}}"]],"showItems":[[[]]],"hideItems":[[[]]],
          "translateKeys":[[["talk.C2.tea"]]],"delay":[[[1999]]],"duration":[[[2500]]]}}
        """;

    [Fact]
    public void A_loop_action_shows_its_picture_then_its_line_after_the_pictures_whole_seconds_and_a_null_stop_action_idles_with_a_log()
    {
        using var log = new ThreadLogCapture();
        using var scene = new RoleScene(Row("null"));
        var role = scene.Role("C2", Vector3.Zero);
        var point = scene.Points("C2", ("Sofa", Vector3.Zero))[0];
        scene.Start();
        role.BirthPointSelection(point);
        scene.Until(() => role.pointAnimState == RoleBase.PointAnimState.LoopAction && role.loopType == 0 && role.loopItem != null);
        var bubbles = RoleBubbleManage.Instance!;
        // Picture and line have separate keys, so one character can hold both bubbles at once.
        var picture = bubbles.dicBubble["C2" + RoleBubbleManage.ImageKeySuffix];
        // 500 ms is cut to 0 seconds and 1500 ms to 1.
        Assert.Equal((0.0, 1.0), (picture._deleyTime, picture._showTime));
        var line = bubbles.dicBubble["C2"];
        // The picture's 500 + 1500 ms fill 2 whole seconds and the line's 1999 ms count as 1,
        // which gives 3.0; cutting 500 and 1500 separately would give only 2. The duration of 2500
        // ms is cut to 2.
        Assert.Equal((3.0, 2.0), (line._deleyTime, line._showTime));

        scene.Until(() => role.endActionName.Length > 0 || role.roleState == RoleState.Idle);
        Assert.Contains(log.Lines, l => l.Contains("C2 stop action is null"));
        scene.Until(() => role.animator!.GetCurrentAnimatorStateInfo(0).IsName("Idle"), 60);
    }

    [Fact]
    public void Two_characters_meet_at_their_points_play_their_cutscene_and_go_back_to_idle_and_one_sent_elsewhere_ends_it_for_both()
    {
        using var scene = new RoleScene(RoleScene.IdleRows(("M1", "C1", 1), ("M2", "C2", 1), ("Far", "C1", 1)));
        scene.WriteCutscene("CS_Meet", "{\"duration\": 1.0, \"groups\": []}");
        var cutscenes = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        var c1 = scene.Role("C1", new Vector3(-2, 0, 0));
        var c2 = scene.Role("C2", new Vector3(2, 0, 0));
        scene.Points("C1", ("M1", new Vector3(-0.5f, 0, 0)), ("Far", new Vector3(-4, 3, 0)));
        scene.Points("C2", ("M2", new Vector3(0.5f, 0, 0)));
        scene.Start();
        // Both roles first finish their opening walk, so the meeting starts from rest.
        scene.Until(() => c1.NextMoveTarget == null && c2.NextMoveTarget == null && c1.roleState != RoleState.Move && c2.roleState != RoleState.Move);
        var row = new RolesItem { rolesList = [new RoleMsg("C1", "M1"), new RoleMsg("C2", "M2")], distance = 5, cutscenesName = "CS_Meet" };

        // Only C1 is given the row. One frame later C2 must hold the same instance, so the
        // initiator brings in its partner.
        c1._curRolesItem = row;
        c1.roleState = RoleState.InteractionForRole;
        scene.Frames(1);
        Assert.True(c1.rolesMoveTag && c2.rolesMoveTag);
        Assert.Same(row, c2._curRolesItem);
        scene.Until(() => cutscenes.Has("CS_Meet", false));
        Assert.Equal((RoleState.InteractionForRole, RoleState.InteractionForRole), (c1.roleState, c2.roleState));
        Assert.True(Vector3.Distance(c2.Transform.Position, new Vector3(0.5f, 0, 0)) <= RoleBase.MeetingPointReach);
        scene.Until(() => !cutscenes.Has("CS_Meet", false), 80);
        Assert.DoesNotContain(RoleState.InteractionForRole, new[] { c1.roleState, c2.roleState });
        Assert.False(c1.rolesMoveTag || c2.roleCutscenesTag || c1._curRolesItem != null);

        c1._curRolesItem = row;
        c1.roleState = RoleState.InteractionForRole;
        scene.Frames(2);
        // C2 is sent away although C1 started the meeting: a new target for either participant has
        // to release both, including their interrupt flags.
        c2.SetNextTargetPoint(scene.map.GetPoint("Far"));
        scene.Until(() => c1._curRolesItem == null && c2._curRolesItem == null, 10);
        Assert.False(c1.rolesMoveTag || c2.rolesMoveTag || c1.roleInterrupt || c2.roleInterrupt);
    }
}
