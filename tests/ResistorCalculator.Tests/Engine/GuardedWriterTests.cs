/*
 * Checks that a working inner writer receives each write unchanged, and that a log over a refusing
 * writer neither throws nor tries the stream again after its first refusal.
 */
using ResistorCalculator.Engine.Runtime;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Engine;

public class GuardedWriterTests
{
    [Fact]
    public void The_debug_log_drops_a_line_its_stream_refuses_and_the_app_goes_on()
    {
        foreach (var refusing in new[] { RefusingWriter.Full(), RefusingWriter.Closed() })
        {
            var log = new TextWriterLog(refusing);

            log.Log("Abriu Página");
            log.Log("Abriu Página");

            // Two lines are logged but one refusal is counted, so the second line never reached
            // the writer.
            Assert.Equal(1, refusing.Refused);
        }
    }

    [Fact]
    public void A_writer_that_works_gets_every_write()
    {
        using var inner = new StringWriter();
        var guarded = new GuardedWriter(inner);

        guarded.Write('a');
        guarded.Write("bc");
        guarded.WriteLine("d");
        guarded.Flush();

        Assert.Equal(("abcd" + Environment.NewLine, false), (inner.ToString(), guarded.Failed));
    }
}
