/*
 * Pins down how HeadStart hands over work begun early, run on demand, or failed.
 */
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Startup;

public class HeadStartTests
{
    [Fact]
    public void Work_begun_early_runs_once_and_is_what_the_taker_gets()
    {
        var runs = 0;
        // Holds the work open until both Begin calls are made, so the second surely meets a
        // running one.
        var gate = new ManualResetEventSlim();
        var work = new HeadStart<int>(() =>
        {
            gate.Wait();
            return Interlocked.Increment(ref runs);
        });
        work.Begin();
        work.Begin(); // a second call while it runs starts nothing new
        gate.Set();
        Assert.Equal(1, work.Take());
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Taken_without_a_head_start_or_a_second_time_the_work_runs_then()
    {
        var runs = 0;
        var work = new HeadStart<int>(() => ++runs);
        Assert.Equal(1, work.Take());
        work.Begin();
        // Takes the run Begin started and uses it up, so the next Take runs the work again, giving
        // 3.
        Assert.Equal(2, work.Take());
        Assert.Equal(3, work.Take());
    }

    [Fact]
    public void A_failure_on_the_other_thread_reaches_the_taker()
    {
        var work = new HeadStart<int>(() => throw new InvalidDataException("bad font"));
        work.Begin();
        // Assert.Throws wants the exact type, so a wrapping AggregateException would fail.
        Assert.Equal("bad font", Assert.Throws<InvalidDataException>(() => work.Take()).Message);
    }
}
