/*
 * Drives a seeded Monkey through Start and then one Step per event, turning an exception from
 * either into a failure that tells how to replay it. The test takes seed and length from
 * MonkeyOptions, hands them to Run, and then reads the monkey's stats.
 */
using System.Diagnostics;
using ResistorCalculator.Tests.Ads;
using Xunit.Abstractions;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// Random use of the whole app, headless. The advertising manager registers itself class-wide, so
/// these runs share the advertising collection and never overlap other sessions.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void Random_use_never_breaks_the_app_and_the_readouts_always_match_the_drawing()
    {
        var options = MonkeyOptions.FromEnvironment();
        var monkey = new Monkey(options.Seed);
        var watch = Stopwatch.StartNew();

        Run(monkey, options.Events);

        output.WriteLine($"seed {options.Seed}: {options.Events} events in {watch.Elapsed.TotalSeconds:0.0} s; {monkey.Stats}");
        // Keeps a run that hardly reached the calculator from passing: 50,000 events need at least
        // 5,001 checks.
        Assert.True(monkey.Stats.Checked > options.Events / 10, $"the calculator page was checked only {monkey.Stats.Checked} times");
    }

    internal static void Run(Monkey monkey, int events)
    {
        // Declared outside the try so the handler can read it: 0 means Start threw, n means Step n
        // did.
        var index = 0;
        try
        {
            monkey.Start();
            for (index = 1; index <= events; index++) monkey.Step(index);
        }
        catch (Exception e)
        {
            // The failing index doubles as the event count, so a replay ends on the step that
            // threw.
            Assert.Fail($"seed {monkey.Seed}, event {index} (replay: MONKEY_SEED={monkey.Seed} MONKEY_EVENTS={index}): " +
                $"{e.GetType().Name}: {e.Message}{Environment.NewLine}last events:{Environment.NewLine}{monkey.Recent}{Environment.NewLine}{e.StackTrace}");
        }
    }
}
