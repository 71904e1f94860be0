/*
 * Loads a two-second cutscene from JSON whose one fade step takes an actor from alpha 1 to 0.6,
 * and steps it by fixed frame times. The colour is read on a child of the actor, so the fade has
 * to reach tintables below it. Each theory row then ends the cutscene by cancel or by skip and
 * checks the alpha left behind.
 */
using Engine.Tests.Core;
using Platform;
using Platform.Cutscenes;
using Platform.Rendering;

namespace Engine.Tests.Cutscenes;

/// <summary>The fade step: the actor's tintables fade over the step, a finish keeps the end and a cancel puts the colours back.</summary>
public class FadeActionTests : CoreTest
{
    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 1f)]
    public void The_actor_fades_over_the_step_and_a_cancel_restores_its_colours(bool cancel, float alphaAfter)
    {
        WriteContent("Cutscenes/T_Fade.json", """
            { "duration": 2,
              "objects": [{ "name": "Veil", "components": [{ "type": "Platform.Rendering.SpriteRenderer" }],
                            "children": [{ "name": "Edge", "components": [{ "type": "Platform.Rendering.SpriteRenderer" }] }] }],
              "groups": [{ "name": "Veil", "actor": "Veil", "tracks": [{ "items": [
                { "kind": "fade", "time": 0, "duration": 1, "fields": { "from": 1, "alpha": 0.6 } } ] }] }] }
            """);
        var cutscene = CutsceneAssets.Load("T_Fade")!;
        var edge = cutscene.Transform.Find("Veil/Edge")!.GameObject.GetComponent<SpriteRenderer>()!;
        cutscene.Play();
        Runtime.RunFrames(2, 0.25f);
        // Two frames of 0.25 s are half of the one-second step: 1 + (0.6 - 1) × 0.5 = 0.8.
        Assert.Equal(0.8f, edge.Color.A, 4);
        Runtime.RunFrames(3, 0.25f);
        Assert.Equal(0.6f, edge.Color.A, 4);
        if (cancel) cutscene.Cancel();
        else cutscene.Skip();
        Assert.Equal(alphaAfter, edge.Color.A, 4);
    }
}
