/*
 * Exercises X11ClipboardReader against selection owners that each test puts on a private X server.
 * The server is shared by the class through the fixture, while each test gets a reader of its own.
 * An owner takes the selection, the reader reads it under two time limits, and the test checks the
 * text or failure and, for the choice of form, the requests the owner recorded in Asked. Owners
 * must be disposed before the server goes.
 */
using System.Diagnostics;
using System.Text;
using ResistorCalculator.Desktop.X11;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// The clipboard reader against a private X server and an owner made here: it asks which forms the owner
/// has, takes the best, reads each form in its own encoding, gathers answers sent in pieces within its
/// bounds, and gives up on an owner that stops answering.
/// </summary>
public sealed class X11ClipboardReaderTests : IClassFixture<X11ClipboardReaderTests.Server>, IDisposable
{
    /// <summary>
    /// AnswerWithin bounds the wait for an owner's answer and ReadWithin the whole read, so an
    /// owner that keeps answering, but too slowly, is still cut off.
    /// </summary>
    private static readonly TimeSpan AnswerWithin = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan ReadWithin = TimeSpan.FromSeconds(1);

    private readonly Server _server;
    private readonly X11ClipboardReader _reader;

    public X11ClipboardReaderTests(Server server)
    {
        _server = server;
        _reader = X11ClipboardReader.TryOpen(TimeProvider.System, server.X.Display)
                  ?? throw new InvalidOperationException($"no connection to {server.X.Display}");
    }

    public void Dispose() => _reader.Dispose();

    /// <summary>
    /// Each accented letter and the ± is a single byte here, which is not valid UTF-8, so decoding
    /// with the wrong encoding changes the text and fails the comparison.
    /// </summary>
    private static readonly byte[] Latin1 = Encoding.Latin1.GetBytes("Fação 4k7 ±5%");

    /// <summary>
    /// Each row gives a label for failure messages, the offer and the text expected. AnswerType
    /// makes the owner reply in another type than the one asked for, so the reader has to decode by
    /// the type of the answer. An empty text means a read that succeeded with nothing usable, not a
    /// failure.
    /// </summary>
    public static TheoryData<string, SelectionOffer, string> OneForm => new()
    {
        { "a list of file addresses", SelectionOffer.Text("file:///tmp/foto%201.jpg\r\n", "text/uri-list"), "file:///tmp/foto%201.jpg\r\n" },
        { "GNOME's copied files", SelectionOffer.Text("copy\nfile:///tmp/a.jpg", "x-special/gnome-copied-files"), "copy\nfile:///tmp/a.jpg" },
        { "UTF-8 text", SelectionOffer.Text("4,7 kΩ ±1%"), "4,7 kΩ ±1%" },
        { "UTF-8 as a MIME type", SelectionOffer.Text("4,7 kΩ ±1%", "text/plain;charset=utf-8"), "4,7 kΩ ±1%" },
        { "STRING, which is Latin-1", new SelectionOffer(Latin1, "STRING"), "Fação 4k7 ±5%" },
        { "TEXT answered as STRING", new SelectionOffer(Latin1, "TEXT") { AnswerType = "STRING" }, "Fação 4k7 ±5%" },
        { "TEXT answered as UTF-8", SelectionOffer.Text("4,7 kΩ", "TEXT") with { AnswerType = "UTF8_STRING" }, "4,7 kΩ" },
        { "TEXT answered as compound text in Latin-1", new SelectionOffer(Latin1, "TEXT") { AnswerType = "COMPOUND_TEXT" }, "Fação 4k7 ±5%" },
        { "compound text that switches character sets", new SelectionOffer([0x1B, 0x2D, 0x42, 0xB1], "TEXT") { AnswerType = "COMPOUND_TEXT" }, "" },
        { "an image only", new SelectionOffer([0x89, 0x50, 0x4E, 0x47], "image/png"), "" },
    };

    [WindowTheory]
    [MemberData(nameof(OneForm))]
    public void An_owner_offering_one_form_is_read_in_that_forms_encoding(string what, SelectionOffer offer, string text)
    {
        using var owner = ServingSelectionOwner.Take(_server.X.Display, offer);
        var read = _reader.Read(AnswerWithin, ReadWithin);
        Assert.True(read.Text == text, $"{what}: read {Show(read)}");
        // The owner is asked for its list, then only for a form it has that this reads.
        var asked = text.Length > 0 || offer.AnswerType is not null ? new[] { "TARGETS", offer.Targets[0] } : ["TARGETS"];
        // An image alone yields only the TARGETS request. Compound text that switches sets also
        // reads as empty, but its AnswerType is set, so the request for TEXT is expected as well.
        Assert.Equal(asked, owner.Asked);
    }

    /// <summary>
    /// Together the rows rank the forms: address list, GNOME's copied files, UTF8_STRING, STRING,
    /// then TEXT. The best one stands last in each row, so taking the owner's first form would
    /// fail.
    /// </summary>
    public static TheoryData<string[], string> Preferences => new()
    {
        { ["STRING", "UTF8_STRING", "x-special/gnome-copied-files", "text/uri-list"], "text/uri-list" },
        { ["UTF8_STRING", "x-special/gnome-copied-files"], "x-special/gnome-copied-files" },
        { ["TEXT", "STRING", "UTF8_STRING"], "UTF8_STRING" },
        { ["TEXT", "STRING"], "STRING" },
    };

    [WindowTheory]
    [MemberData(nameof(Preferences))]
    public void Of_several_forms_the_best_is_asked_for_and_no_other(string[] offered, string best)
    {
        // "x" is the same byte in all these encodings, so the text comes out right whichever form
        // is chosen and only Asked shows the choice.
        using var owner = ServingSelectionOwner.Take(_server.X.Display, new SelectionOffer("x"u8.ToArray(), offered));
        Assert.Equal("x", _reader.Read(AnswerWithin, ReadWithin).Text);
        Assert.Equal(["TARGETS", best], owner.Asked);
    }

    [WindowFact]
    public void An_owner_that_does_not_list_its_forms_is_asked_for_UTF8_then_Latin1_text()
    {
        // The owner has STRING alone and does not list it, so the reader must get past two
        // requests without a usable answer before the third succeeds.
        using var owner = ServingSelectionOwner.Take(_server.X.Display, new SelectionOffer(Latin1, "STRING") { ListsTargets = false });
        Assert.Equal("Fação 4k7 ±5%", _reader.Read(AnswerWithin, ReadWithin).Text);
        Assert.Equal(["TARGETS", "UTF8_STRING", "STRING"], owner.Asked);
    }

    /// <summary>Text whose two-byte letters fall across the pieces' edges.</summary>
    private static readonly string Accented = string.Concat(Enumerable.Repeat("ção±Ω ", 40));

    /// <summary>
    /// One byte past the limit, the smallest size that must be refused.
    /// </summary>
    private static readonly byte[] OverMaximum = Enumerable.Repeat((byte)'1', X11ClipboardReader.MaxBytes + 1).ToArray();

    /// <summary>
    /// Accented repeats 10 bytes of UTF-8 40 times, so 7-byte pieces cut it into 58; the third
    /// piece ends at byte 21, halfway through a ç, and decoding piece by piece would garble it. The
    /// two oversize rows differ in what gives them away: a declared 2,097,152 bytes for a
    /// three-byte text, or the bytes actually received after a declared size of 1.
    /// </summary>
    public static TheoryData<string, SelectionOffer, string?, ClipboardFailure> InPieces => new()
    {
        { "text in 7-byte pieces", SelectionOffer.Text(Accented) with { Piece = 7 }, Accented, default },
        { "a size declared over the maximum", SelectionOffer.Text("4k7") with { Piece = 1, DeclaredSize = 2L << 20 }, null, ClipboardFailure.TooLarge },
        { "pieces that pass the maximum under a small declared size", new SelectionOffer(OverMaximum, "UTF8_STRING") { Piece = 256 * 1024, DeclaredSize = 1 }, null, ClipboardFailure.TooLarge },
        { "an owner that stops after two pieces", SelectionOffer.Text(Accented) with { Piece = 7, StallAfter = 2 }, null, ClipboardFailure.NoAnswer },
        { "pieces of one byte, more than the read's time allows", new SelectionOffer(new byte[1_000_000], "UTF8_STRING") { Piece = 1 }, null, ClipboardFailure.NoAnswer },
    };

    [WindowTheory]
    [MemberData(nameof(InPieces))]
    public void An_answer_in_pieces_is_gathered_within_its_bounds(string what, SelectionOffer offer, string? text, ClipboardFailure failure)
    {
        using var owner = ServingSelectionOwner.Take(_server.X.Display, offer);
        var clock = Stopwatch.StartNew();
        var read = _reader.Read(AnswerWithin, ReadWithin);
        // The failure is compared only where no text is expected, which is why the first row can
        // leave it at its default.
        Assert.True(read.Text == text && (text is not null || read.Failure == failure), $"{what}: read {Show(read)}");
        // The extra second allows for a slow machine; a read without an overall limit would still
        // overrun it on the one-byte pieces.
        Assert.True(clock.Elapsed < ReadWithin + TimeSpan.FromSeconds(1), $"{what}: the read took {clock.Elapsed}");
    }

    [WindowFact]
    public void An_owner_that_never_answers_fails_the_read_after_the_deadline_and_the_next_owner_is_read()
    {
        var clock = Stopwatch.StartNew();
        // The block ends the stuck owner's life before the next owner takes the selection.
        using (StuckClipboardOwner.Take(_server.X.Display))
            Assert.Equal(ClipboardRead.Failed(ClipboardFailure.NoAnswer), _reader.Read(AnswerWithin, ReadWithin));
        // The lower bound shows that the reader really waited for an answer, the upper that
        // silence ends the read before its overall limit.
        Assert.InRange(clock.Elapsed, AnswerWithin, ReadWithin);

        // The same reader is used again, so a read that timed out must not spoil the one after it.
        using var owner = ServingSelectionOwner.Take(_server.X.Display, SelectionOffer.Text("470"));
        Assert.Equal("470", _reader.Read(AnswerWithin, ReadWithin).Text);
    }

    /// <summary>
    /// Cuts text to 60 characters so that a failed case with a huge answer still gives a readable
    /// message.
    /// </summary>
    private static string Show(ClipboardRead read) =>
        read.Text is { } text ? $"\"{(text.Length > 60 ? text[..60] + "…" : text)}\"" : $"a failure, {read.Failure}";

    /// <summary>
    /// One private X server for the class, started only when a test runs. A connection stays open
    /// throughout: an X server resets when its last client leaves, and refuses connections meanwhile.
    /// </summary>
    public sealed class Server : IDisposable
    {
        /// <summary>
        /// The server and its keeper are made together on the first use of X, and a keeper that
        /// cannot connect fails that use at once.
        /// </summary>
        private readonly Lazy<(XvfbServer Server, DisplayConnection Keeper)> _x = new(() =>
        {
            var server = XvfbServer.Start();
            return (server, DisplayConnection.Open(server.Display) ?? throw new InvalidOperationException($"no connection to {server.Display}"));
        });

        internal XvfbServer X => _x.Value.Server;

        public void Dispose()
        {
            // Reading Value here would start a server merely to stop it, so a fixture that was
            // never used leaves at once.
            if (!_x.IsValueCreated) return;
            // The keeper is closed while its server is still running.
            _x.Value.Keeper.Dispose();
            _x.Value.Server.Dispose();
        }
    }
}
