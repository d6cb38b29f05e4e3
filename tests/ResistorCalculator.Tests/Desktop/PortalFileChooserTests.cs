using System.Diagnostics;
using System.Runtime.Versioning;
using ResistorCalculator.Desktop.Platform;
using ResistorCalculator.Engine;
using Tmds.DBus.Protocol;

namespace ResistorCalculator.Tests.Desktop;

/// <summary>
/// The portal's file chooser on a private session bus, where a stand-in portal takes the call as the real one
/// does: it answers with the request object's path and later sends that object's Response signal.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PortalFileChooserTests
{
    private static readonly FileRequest Request = new("Abrir uma foto", "Fotos", ["image/jpeg", "image/png"], ["*.jpg", "*.png"]);

    /// <summary>A bus of the test's own: dbus-daemon with the session configuration, on a socket it picks.</summary>
    private sealed class PrivateBus : IDisposable
    {
        private readonly Process _daemon;

        private PrivateBus(Process daemon, string address) => (_daemon, Address) = (daemon, address);

        public string Address { get; }

        /// <summary>Starts the bus; <c>test.sh</c> installs dbus-daemon where it is missing.</summary>
        public static PrivateBus Start()
        {
            var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // --nofork keeps the daemon in the started process, so Dispose kills the bus itself,
            // and --print-address=1 writes the address to standard output, where it is read next.
            foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(a);
            var daemon = Process.Start(start)!;
            // This blocks until the daemon prints its address, so it also serves as the wait for
            // the bus to come up. A daemon that exits without printing gives null, which the
            // assertion turns into a clear failure.
            var address = daemon.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(address), "dbus-daemon gave no address");
            return new PrivateBus(daemon, address!.Trim());
        }

        public void Dispose()
        {
            _daemon.Kill();
            _daemon.WaitForExit();
            _daemon.Dispose();
        }
    }

    /// <summary>The portal's FileChooser as a stand-in: records the call and answers with <paramref name="response"/>.</summary>
    private sealed class StandInPortal(uint response, string[] uris) : IPathMethodHandler
    {
        public string Path => "/org/freedesktop/portal/desktop";

        public bool HandlesChildPaths => false;

        /// <summary>
        /// Completed by the first accepted call; TrySetResult ignores later ones, so the arguments
        /// of the first call are those the test sees.
        /// </summary>
        public TaskCompletionSource<(string Parent, string Title, Dictionary<string, VariantValue> Options)> Called { get; } = new();

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // The signature is checked along with the names because the reads below take the body
            // in exactly this order: two strings, then a dictionary of variants.
            if (request.InterfaceAsString != "org.freedesktop.portal.FileChooser" || request.MemberAsString != "OpenFile" || request.SignatureAsString != "ssa{sv}")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = request.GetBodyReader();
            var parent = reader.ReadString();
            var title = reader.ReadString();
            var options = reader.ReadDictionaryOfStringToVariantValue();
            // The request path is built from the caller's unique bus name and its token: sender
            // ":1.7" with token "abc" gives a path ending in "request/1_7/abc".
            var sender = request.SenderAsString!.TrimStart(':').Replace('.', '_');
            var handle = $"/org/freedesktop/portal/desktop/request/{sender}/{options["handle_token"].GetString()}";
            using (var writer = context.CreateReplyWriter("o"))
            {
                writer.WriteObjectPath(handle);
                context.Reply(writer.CreateMessage());
            }
            Called.TrySetResult((parent, title, options));
            // The person chooses a moment later, as in a real chooser.
            var connection = context.Connection;
            // Left running on its own so that the handler returns at once; the reply has already
            // been sent, and the delay puts the signal clearly after it.
            _ = Task.Run(async () =>
            {
                await Task.Delay(100);
                using var signal = connection.GetMessageWriter();
                // With no destination the signal is broadcast, so it reaches the chooser only
                // through a match on the signal it has subscribed to.
                signal.WriteSignalHeader(null, handle, "org.freedesktop.portal.Request", "Response", "ua{sv}");
                signal.WriteUInt32(response);
                var results = signal.WriteDictionaryStart();
                signal.WriteDictionaryEntryStart();
                signal.WriteString("uris");
                // The dictionary's values are variants, so the value's own signature has to be
                // written before the array.
                signal.WriteSignature("as");
                signal.WriteArray(uris);
                signal.WriteDictionaryEnd(results);
                connection.TrySendMessage(signal.CreateMessage());
            });
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>
    /// The response code selects the outcome: 0 is a choice, 1 a cancellation, and 2 counts as
    /// unavailable. The first case also needs the address decoded, %20 to a space and the two bytes
    /// %C3%A7 to one ç.
    /// </summary>
    [Theory]
    [InlineData(0u, "file:///home/ana/fotos/resistor%20%C3%A7.jpg", "Chosen", "/home/ana/fotos/resistor ç.jpg")]
    [InlineData(1u, "", "Cancelled", null)]
    [InlineData(2u, "", "Unavailable", null)]
    public async Task The_portal_is_asked_for_an_image_with_the_title_and_its_response_is_the_answer(uint response, string uri, string outcome, string? path)
    {
        using var bus = PrivateBus.Start();
        using var portalConnection = new DBusConnection(bus.Address);
        await portalConnection.ConnectAsync();
        // An empty uri stands for no choice, and the signal then still carries "uris", with an
        // empty array.
        var portal = new StandInPortal(response, uri.Length > 0 ? [uri] : []);
        portalConnection.AddMethodHandler(portal);
        // The name is claimed after the handler is added; the other way round, a call could arrive
        // at a connection that does not yet answer it.
        await portalConnection.RequestNameAsync("org.freedesktop.portal.Desktop");

        // The stand-in answers at once; a loaded machine's cold start must not pass for a portal that never took the call.
        var chooser = new PortalFileChooser(() => bus.Address, () => "x11:1e00004", callWait: TimeSpan.FromSeconds(15));
        // The outer limit is longer than callWait, so a call that is never taken ends in the
        // chooser's own outcome rather than in a timeout of the test.
        var answer = await chooser.Choose(Request).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(Enum.Parse<FileChoiceOutcome>(outcome), answer.Outcome);
        Assert.Equal(path, answer.Path);
        var (parent, title, options) = await portal.Called.Task;
        Assert.Equal("x11:1e00004", parent);
        Assert.Equal("Abrir uma foto", title);
        // The filter is a structure of a name and an array of pairs; item 1 of each pair is its
        // text. The expected list holds the MIME types alone, so a "*.jpg" pattern among them
        // would fail the test.
        var filter = options["current_filter"];
        Assert.Equal("Fotos", filter.GetItem(0).GetString());
        Assert.Equal(["image/jpeg", "image/png"], Enumerable.Range(0, filter.GetItem(1).Count).Select(i => filter.GetItem(1).GetItem(i).GetItem(1).GetString()));
    }

    [Fact]
    public async Task A_bus_without_a_portal_is_unavailable()
    {
        using var bus = PrivateBus.Start();

        var answer = await new PortalFileChooser(() => bus.Address).Choose(Request).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(FileChoiceOutcome.Unavailable, answer.Outcome);
    }
}
