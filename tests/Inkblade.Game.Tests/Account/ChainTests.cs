/*
 * Runs a task chain frame by frame and checks the parameter bag that travels through it. Calling
 * execute only queues work on a main-thread dispatcher, and each FrameSteps.RunFrame then lets one
 * step run, so the tests count frames to see what has happened so far. Both chain tests reset the
 * harness before they create their dispatcher.
 */
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Accounts;

public class ChainTests
{
    [Fact]
    public void Steps_and_finish_run_one_per_frame_and_a_second_execute_waits_for_the_first_run()
    {
        NetHarness.Reset();
        var dispatcher = AsyncDispatcherFactory.createMainThreadDispatcher("Test", false);
        var trace = new List<string>();
        var chain = new TaskChain<TaskParameter>(dispatcher)
            .addTask((c, p) =>
            {
                trace.Add("a");
                // The next step is queued here, not called: "a returned" lands in the trace before
                // "b", which an inline call would reverse.
                c.next();
                trace.Add("a returned");
            })
            .addTask((c, p) =>
            {
                trace.Add("b");
                c.next();
            })
            .setFinishCallback(p => trace.Add("finish " + p.text("k")));
        var first = new TaskParameter();
        first.setParam("k", "first");
        Assert.True(chain.execute(first));
        var second = new TaskParameter();
        second.setParam("k", "second");
        // The second bag is refused, not held back: the finish still reports "first", and the bag
        // is accepted only when offered again after that finish.
        Assert.False(chain.execute(second));
        FrameSteps.RunFrame();
        Assert.Equal(["a", "a returned"], trace);
        FrameSteps.RunFrame();
        FrameSteps.RunFrame();
        Assert.Equal(["a", "a returned", "b", "finish first"], trace);
        Assert.True(chain.execute(second));
    }

    [Fact]
    public void An_empty_chain_queues_its_finish_at_once()
    {
        NetHarness.Reset();
        var finished = 0;
        var chain = new TaskChain<TaskParameter>(AsyncDispatcherFactory.createMainThreadDispatcher("Empty", false))
            .setFinishCallback(_ => finished++);
        chain.execute(new TaskParameter());
        // Even with no steps, the finish must not run inside execute; it takes one frame.
        Assert.Equal(0, finished);
        FrameSteps.RunFrame();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_new_bag_succeeds_and_continues()
    {
        var bag = new TaskParameter();
        Assert.Equal(TaskParameter.EResult.Succeed, bag.getResult());
        Assert.True(bag.isContinue());
        Assert.Null(bag.getParam("missing"));
        bag.setParam("k", 1);
        bag.setParam("k", 2);
        Assert.Equal(2, bag.getParam("k"));
    }
}
