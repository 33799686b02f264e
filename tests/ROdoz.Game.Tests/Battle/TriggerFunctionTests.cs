/*
 * Checks how a trigger entry finds its list and operation, and how a TriggerFunction runs that
 * operation over frames. The operations here are small lambdas that write to the function's own
 * state (step, count, runOnce and the timer), which lasts between runs. Each test calls Run with a
 * frame time and then reads the result, the step or isDone. Reset, StopTimer and Stop are called
 * between runs to show what they clear and what they leave.
 */
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class TriggerFunctionTests
{
    /// <summary>
    /// The name is searched for a word, ignoring case, and event is looked for before condition:
    /// eventCondition holds both and goes to EVENT. A name with neither falls to ACTION.
    /// </summary>
    [Theory]
    [InlineData("event", TriggerFunctionType.EVENT)]
    [InlineData("ActionEvent", TriggerFunctionType.EVENT)]
    [InlineData("eventCondition", TriggerFunctionType.EVENT)]
    [InlineData("myCONDITIONs", TriggerFunctionType.CONDITION)]
    [InlineData("action", TriggerFunctionType.ACTION)]
    [InlineData("", TriggerFunctionType.ACTION)]
    public void The_class_name_chooses_the_list(string className, TriggerFunctionType expected) =>
        Assert.Equal(expected, new TriggerData(className, "Any", null).GetFuntionType());

    /// <summary>
    /// Method names are matched without regard to case, and a failed match gives null. DirectDamage
    /// belongs to the actions alone, ContinuousProcessing and BatchProcessing bind from other lists
    /// too, and the lookup method GetDelegateFunction is not itself accepted as an operation.
    /// </summary>
    [Theory]
    [InlineData("action", "directdamage", true)]
    [InlineData("action", "DirectDamage", true)]
    [InlineData("action", "NoSuchOperation", false)]
    [InlineData("event", "DirectDamage", false)]
    [InlineData("event", "ContinuousProcessing", true)]
    [InlineData("condition", "BatchProcessing", true)]
    [InlineData("action", "GetDelegateFunction", false)]
    public void An_entry_binds_only_to_an_operation_of_its_own_list(string list, string methodName, bool binds)
    {
        TriggerUtility library = list switch
        {
            "event" => new TriggerEvent(),
            "condition" => new TriggerCondition(),
            _ => new TriggerAction(),
        };

        Assert.Equal(binds, TriggerUtility.GetDelegateFunction(library, methodName) != null);
    }

    /// <summary>
    /// The function handed in has an operation that returns false, so the true can come only from
    /// the shared operation itself.
    /// </summary>
    [Fact]
    public void The_shared_operations_report_done_at_once() =>
        Assert.True(TriggerUtility.GetDelegateFunction(new TriggerAction(), "continuousprocessing")!(Function((_, _) => false), []));

    /// <summary>
    /// Builds a function without a skill and with an empty parameter list, so operations used with
    /// it must not touch the skill.
    /// </summary>
    static TriggerFunction Function(DelegateFunction operation) => new((ROdozSkillBase)null!, operation, new List<object?>());

    /// <summary>
    /// The first run calls the operation and gets false; the second returns that false without a
    /// call, so calls stays 1. After the reset the operation runs again, calls becomes 2 and the
    /// result true, and count reaches 2 because Reset did not set it back.
    /// </summary>
    [Fact]
    public void A_run_once_operation_keeps_its_first_result_until_a_reset_and_the_counter_outlives_the_reset()
    {
        var calls = 0;
        var function = Function((f, _) =>
        {
            (f.runOnce, f.count) = (true, f.count + 1);
            return ++calls > 1;
        });

        var results = new[] { function.Run(0f), function.Run(0f) };
        function.Reset();
        var afterReset = function.Run(0f);

        Assert.Equal((false, false, true, 2, 2), (results[0], results[1], afterReset, calls, function.count));
    }

    // The operation's first call sets the step and a timer for that step; the rows give the frame times and the steps after each run.
    [Theory]
    [InlineData(0f, 1, false, new[] { 0.1f, 0.1f }, new[] { 2, 2 })]
    [InlineData(0.5f, 0, false, new[] { 0.25f, 0.125f, 0.125f, 0.25f }, new[] { 0, 0, 1, 1 })]
    [InlineData(0.5f, 1, false, new[] { 0.3f, 0.3f, 0.3f }, new[] { 1, 2, 2 })]
    [InlineData(0.2f, 1, true, new[] { 0.3f, 0.3f, 0.3f }, new[] { 1, 1, 1 })]
    public void A_timer_holds_its_step_until_its_time_has_run(
        float duration, int timerStep, bool waiting, float[] frames, int[] steps)
    {
        var function = Function((f, _) =>
        {
            // Arms the timer on the first call alone; otherwise each run would put the step back
            // to timerStep.
            if (f.count++ == 0)
            {
                f.step = timerStep;
                // The frame that arms the timer already counts toward it: 0.25 + 0.125 + 0.125
                // reaches 0.5 in the third run, and the step moves from 0 to 1 there. A duration
                // of 0 ends within the same run, and a waiting timer stays on its step after its
                // time is up.
                f.SetTimer(duration, timerStep, waiting);
            }

            return false;
        });

        // The runs happen while the assertion walks this sequence, so each step is read right
        // after the run of its own frame.
        Assert.Equal(steps, frames.Select(dt =>
        {
            function.Run(dt);
            return function.step;
        }));
    }

    [Fact]
    public void A_waiting_timer_moves_on_once_the_wait_is_cleared()
    {
        var function = Function((f, _) =>
        {
            // The assignment inside the argument sets the step to 1 and passes it on, so later
            // runs skip this branch and the timer is armed once.
            if (f.step == 0)
                f.SetTimer(0.2f, f.step = 1, waiting: true);
            return false;
        });

        function.Run(0.3f);
        function.Run(0.3f);
        // Lifts the wait without ending the step here; the next run makes the move, even with a
        // frame time of 0, because the 0.2 seconds have already gone by.
        function.StopTimer(immediately: false);
        function.Run(0f);

        Assert.Equal(2, function.step);
    }

    /// <summary>
    /// An unforced stop respects canStop and leaves the function running. Once it is marked done,
    /// Run returns true although its operation would return false.
    /// </summary>
    [Fact]
    public void A_stop_marks_the_function_done_only_when_it_may_stop_or_is_forced()
    {
        var function = Function((_, _) => false);
        function.canStop = false;

        function.Stop(forced: false);
        var stoppedUnforced = function.isDone;
        function.Stop(forced: true);

        Assert.Equal((false, true, true), (stoppedUnforced, function.isDone, function.Run(0f)));
    }
}
