/*
 * Builds the prompts by hand on bare game objects and drives them through a controller from the
 * shared fixture. A house counts as finished once its tasks are unlocked, and the event as closed
 * once the fixture's clock has passed the closing time and the controller has updated its period.
 * The rules prompt is watched through a subclass that counts its closes.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;

namespace Game.Tests.Activities.Decor;

/// <summary>The event's prompts: the end prompt's picture by the house's state and its back key, and the rules opened after the event closed.</summary>
public sealed class DecorPromptTests : IDisposable
{
    readonly DecorFixture fx = new();

    /// <summary>
    /// Opens the two show-effect hooks to the test and replaces the close with a counter, so the
    /// prompt survives to be asked how often it closed.
    /// </summary>
    sealed class ProbeRules : TimeLimitedDecorActivityRuleUI
    {
        public int closed;
        public void ShowStart() => OnShowEffectStart();
        public void ShowDone() => OnShowEffectDone();
        public override void CloseView() => closed++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_prompt_shows_the_house_white_when_finished_and_grey_otherwise_and_its_back_key_closes_it_as_its_button_does(bool finished)
    {
        var controller = fx.Controller();
        var house = controller.GetDefaultHouseInfo()!;
        if (finished) foreach (var task in house.allObjConfItems) house.AddUnlockObj(task.objectId);
        var root = new GameObject("EndPrompt");
        new GameObject("imageHouse").Transform.SetParent(root.Transform, false);
        root.Transform.Find("imageHouse")!.GameObject.AddComponent<Image>();
        var prompt = root.AddComponent<TimeLimitedDecoActivityEndPromptUI>();
        prompt.Controller = controller;
        prompt.FillView();
        Assert.Equal(finished ? TimeLimitedDecoActivityEndPromptUI.Finished : TimeLimitedDecoActivityEndPromptUI.Unfinished, prompt._imageHouse!.Color);
        // CanEscape does more than answer: this call starts the hide, so the check below must
        // follow it.
        Assert.True(prompt.CanEscape());
        Assert.True(prompt.IsHiding());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Rules_opened_after_the_event_closed_shut_right_after_their_show_effect(bool closedEvent, int closes)
    {
        var controller = fx.Controller();
        if (closedEvent)
        {
            // The clock has to move first, because UpdatePeriod judges the event by it.
            fx.Runtime.Clock.ServerTime = DecorFixture.Close + 1;
            controller.UpdatePeriod();
        }
        var rules = new GameObject("Rules").AddComponent<ProbeRules>();
        rules.Controller = controller;
        rules.ShowStart();
        rules.ShowDone();
        Assert.Equal(closes, rules.closed);
    }

    public void Dispose() => fx.Dispose();
}
