/*
 * Drives GameTutorial and ScrollerManager in a headless game whose frames last a quarter second.
 * Objects are wired up first, then one Driver.Step lets the components start before anything is
 * checked. The tutorial test reports step numbers and follows which message object is active as
 * time is moved on; the scroller tests switch an object off and on and look at where it ends up.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Effects;

namespace StyleShowdown.Game.Tests.Effects;

[Collection("Engine")]
public sealed class TutorialAndScrollerTests : GameTestContext
{
    public TutorialAndScrollerTests() : base(0.25) { }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void Messages_follow_each_completed_step_three_seconds_later_and_only_in_order()
    {
        var tutorial = new GameObject("Tutorial").AddComponent<GameTutorial>();
        var panel = Hidden("Panel");
        var messages = new[] { Hidden("M0"), Hidden("M1"), Hidden("M2") };
        tutorial.MsgPanel = panel;
        tutorial.Instruction = messages;
        Driver.Step();
        bool[] Shown() => messages.Select(m => m.activeSelf).ToArray();

        Assert.True(panel.activeSelf);
        Assert.Equal([true, false, false], Shown());
        Assert.Equal(1, tutorial.x);

        // Step 2 is reported while step 1 is still open, so nothing may change.
        tutorial.ShowInstruction(2);
        Assert.Equal([true, false, false], Shown());

        // Completing a step also puts a slowed clock back to 1.
        Time.timeScale = 0.5f;
        tutorial.ShowInstruction(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(panel.activeSelf);
        Assert.Equal([false, false, false], Shown());
        // This call falls in the pause after step 1 and must not count: M1, not M2, appears once
        // 2.75 + 0.5 = 3.25 seconds have passed.
        tutorial.ShowInstruction(2);
        Driver.AdvanceSeconds(2.75);
        Assert.Equal([false, false, false], Shown());
        Driver.AdvanceSeconds(0.5);
        Assert.True(panel.activeSelf);
        Assert.Equal([false, true, false], Shown());

        tutorial.ShowInstruction(2);
        Driver.AdvanceSeconds(3.25);
        Assert.Equal([false, false, true], Shown());
        tutorial.ShowInstruction(3);
        Driver.AdvanceSeconds(10);
        Assert.False(panel.activeSelf);
        Assert.Equal([false, false, false], Shown());
        Assert.True(tutorial.IsFinished);
        tutorial.ShowInstruction(4);
        Assert.False(tutorial.nextMsg);
    }

    [Fact]
    public void A_scroller_goes_back_to_its_start_each_time_it_is_shown()
    {
        var scroller = new GameObject("Content");
        scroller.transform.localPosition = new Vector3(0, 200, 0);
        var manager = scroller.AddComponent<ScrollerManager>();
        Driver.Step();
        Assert.Equal(new Vector3(0, 200, 0), manager.initialPosition);

        // The start was stored on the first frame, so switching the object on again must undo this
        // move.
        scroller.transform.localPosition = new Vector3(0, 900, 0);
        scroller.SetActive(false);
        scroller.SetActive(true);
        Assert.Equal(new Vector3(0, 200, 0), scroller.transform.position);
    }

    [Fact]
    public void A_scroller_that_started_at_the_origin_is_never_moved_back()
    {
        var scroller = new GameObject("Content");
        scroller.AddComponent<ScrollerManager>();
        Driver.Step();
        // A stored start of zero counts as nothing to restore, so the new position survives the
        // switch.
        scroller.transform.localPosition = new Vector3(5, 5, 0);
        scroller.SetActive(false);
        scroller.SetActive(true);
        Assert.Equal(new Vector3(5, 5, 0), scroller.transform.position);
    }
}
