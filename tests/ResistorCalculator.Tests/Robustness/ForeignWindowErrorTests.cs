/*
 * Plays other X clients whose windows are dead or invented, and checks that the app outlives the
 * errors its answers provoke. The theory copies a value in the real app, lets ForeignClient play
 * one adversary, then demands a click and a clipboard read as proof of life. The fact checks
 * separately how PresentErrorTrap.Judge sorts such errors by code and resource id. ForeignClient
 * has its own X connection and writes raw Xlib events into byte buffers, with the field offsets of
 * a 64-bit little-endian system.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using ResistorCalculator.Desktop.X11;
using ResistorCalculator.Tests.Harness;
using ResistorCalculator.Tests.Window;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>
/// Other programs whose windows are gone, or never were, by the time the app answers them: a clipboard requestor
/// that quits before the text arrives, a drag whose source window was destroyed, and forged requests naming
/// windows nobody has. The app owns the clipboard (after Copiar) and takes drops, and must outlive every one.
/// </summary>
public sealed class ForeignWindowErrorTests
{
    /// <summary>
    /// Each name is also a case label in Play; a name added here without a case there ends in an
    /// exception.
    /// </summary>
    public static TheoryData<string> Adversaries => new()
    {
        "clipboard requestor destroyed at once",
        "clipboard requestor asking for TARGETS destroyed at once",
        "forged clipboard request naming no window",
        "forged MULTIPLE request from a window destroyed",
        "forged clipboard request for a property no atom names",
        "drag whose source is destroyed: enter and position",
        "drag whose source is destroyed: enter with a type list",
        "drag whose source is destroyed: drop",
    };

    [WindowTheory]
    [MemberData(nameof(Adversaries))]
    public void A_program_whose_window_is_gone_before_the_answer_leaves_the_app_running(string adversary)
    {
        using var app = DesktopWindow.Start();
        app.CloseInterstitial();
        app.FreshCalculator();
        app.ClickWidget(CalculatorScreen.Copy);
        // The forged requests are sent to the current clipboard owner, so the copy must be
        // complete before the client starts.
        app.WaitForProbe(p => p.Text(CalculatorScreen.Message)?.StartsWith("Copiado", StringComparison.Ordinal) == true, "the copy");
        var appWindow = (nint)long.Parse(app.WindowId, System.Globalization.CultureInfo.InvariantCulture);

        using (var client = new ForeignClient(app.Display))
        {
            // The rounds follow each other without waiting for the app, so it can meet several
            // dead windows in a row.
            for (var round = 0; round < 3; round++) client.Play(adversary, appWindow);
        }

        // The app still runs, answers clicks and serves its clipboard to a requestor that waits.
        Thread.Sleep(500);
        Assert.True(app.IsRunning, app.ErrorOutput);
        app.ClickWidget(CalculatorScreen.BandCount);
        // The fresh calculator has to step to five bands, which shows that input is still handled
        // and not merely that the process exists.
        app.WaitForProbe(p => p.Text(CalculatorScreen.BandCount) == "5 Faixas", "a click answered after the adversary");
        // A new connection whose window stays alive until the answer arrives, unlike the
        // adversary's.
        using var reader = new ForeignClient(app.Display);
        var text = reader.ReadClipboard();
        Assert.NotNull(text);
        Assert.StartsWith("11 k", text, StringComparison.Ordinal);
        Assert.True(app.IsRunning, app.ErrorOutput);
    }

    [Fact]
    public void Only_errors_about_resources_outside_the_connections_range_are_foreign()
    {
        // An X id belongs to a client when the bits outside its mask equal its base. Here
        // 0x02600009 without the mask bits gives 0x02600000, so it is the app's own, while
        // 0x03400001 gives 0x03400000 and is not.
        var own = (Base: 0x0260_0000u, Mask: 0x001F_FFFFu);
        var window = (nint)0x0260_0005;
        // Fixes the window and the range, so the cases vary only in error code, resource id and
        // request.
        PresentErrorTrap.Verdict Judge(byte code, nuint resource, byte request) =>
            PresentErrorTrap.Judge(code, resource, request, 0, window, false, -1, -1, -1, own);

        // BadWindow on another client's window, from ChangeProperty (18) and SendEvent (25), and on no window at all.
        Assert.Equal(PresentErrorTrap.Verdict.Foreign, Judge(3, 0x0340_0001, 18));
        Assert.Equal(PresentErrorTrap.Verdict.Foreign, Judge(3, 0x0340_0001, 25));
        Assert.Equal(PresentErrorTrap.Verdict.Foreign, Judge(3, 0, 25));
        // The same error on one of the app's own resources is no other client's business.
        Assert.Equal(PresentErrorTrap.Verdict.Pass, Judge(3, 0x0260_0009, 18));
        // The id is in the app's range too, but it is the window itself, which turns Pass into
        // WindowGone.
        Assert.Equal(PresentErrorTrap.Verdict.WindowGone, Judge(3, (nuint)window, 18));
        // An atom the server does not know came from another client; a value error is the app's own.
        Assert.Equal(PresentErrorTrap.Verdict.Foreign, Judge(5, 0x7FF_FFF0, 18));
        // The number lies outside the range, yet the verdict is Pass: for BadValue (2) it is no
        // resource id, so the range must not decide.
        Assert.Equal(PresentErrorTrap.Verdict.Pass, Judge(2, 0x0340_0001, 18));
        // BadMatch (8) from PutImage (72) has a verdict of its own, although the id is in the
        // app's range.
        Assert.Equal(PresentErrorTrap.Verdict.RefusedCopy, Judge(8, 0x0260_0001, 72));
        // With the range unknown nothing is foreign.
        Assert.Equal(PresentErrorTrap.Verdict.Pass, PresentErrorTrap.Judge(3, 0x0340_0001, 18, 0, window, false, -1, -1, -1, null));
    }

    /// <summary>Another program's connection, playing one adversary at a time.</summary>
    private sealed class ForeignClient : IDisposable
    {
        /// <summary>
        /// The size of Xlib's XEvent union on 64-bit systems. Xlib copies a whole union into the
        /// buffer when it returns an event, so a shorter array would be overrun.
        /// </summary>
        private const int EventSize = 192;
        private const int ClientMessage = 33;
        private const int SelectionRequest = 30;
        private const int SelectionNotify = 31;
        /// <summary>
        /// Held in a static field because Xlib keeps only the function pointer; a collected
        /// delegate would crash the next error callback.
        /// </summary>
        private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;
        private readonly nint _display;
        private readonly nint _root;

        public ForeignClient(string display)
        {
            // The handler counts for the whole process, not for one display. Xlib's default
            // handler exits the process, so an error drawn by a dead window would end the test
            // run.
            XSetErrorHandler(IgnoreErrors);
            _display = XClient.Connect(display);
            _root = X11Native.XDefaultRootWindow(_display);
        }

        private delegate int XErrorHandler(nint display, nint error);

        /// <summary>
        /// The last argument, 0, makes the server create an atom it does not know yet, which the
        /// "ADVERSARY" names rely on.
        /// </summary>
        private nint Atom(string name) => X11Native.XInternAtom(_display, name, 0);

        /// <summary>
        /// Returns an id that was valid once. XSync waits until the server has carried out the
        /// destruction, so the window is dead before the id goes into an event.
        /// </summary>
        private nint GoneWindow()
        {
            var window = X11Native.XCreateSimpleWindow(_display, _root, 0, 0, 1, 1, 0, 0, 0);
            X11Native.XDestroyWindow(_display, window);
            X11Native.XSync(_display, 0);
            return window;
        }

        public void Play(string adversary, nint appWindow)
        {
            var clipboard = Atom("CLIPBOARD");
            switch (adversary)
            {
                case "clipboard requestor destroyed at once":
                case "clipboard requestor asking for TARGETS destroyed at once":
                    {
                        var window = X11Native.XCreateSimpleWindow(_display, _root, 0, 0, 1, 1, 0, 0, 0);
                        var target = Atom(adversary.Contains("TARGETS", StringComparison.Ordinal) ? "TARGETS" : "UTF8_STRING");
                        // The server handles one connection's requests in order: it passes the
                        // request on to the owner, then destroys the window, usually before the
                        // answer comes.
                        X11Native.XConvertSelection(_display, clipboard, target, Atom("ADVERSARY"), window, 0);
                        X11Native.XDestroyWindow(_display, window);
                        break;
                    }
                case "forged clipboard request naming no window":
                    // The server itself would refuse XConvertSelection for a window that does not
                    // exist, so the event is forged and sent straight to the owner.
                    SendSelectionRequest(X11Native.XGetSelectionOwner(_display, clipboard), 0x7FF_FFF0, clipboard, Atom("UTF8_STRING"), Atom("ADVERSARY"));
                    break;
                case "forged clipboard request for a property no atom names":
                    {
                        // This window stays alive, so that the invalid property atom is what
                        // fails, not the window.
                        var window = X11Native.XCreateSimpleWindow(_display, _root, 0, 0, 1, 1, 0, 0, 0);
                        SendSelectionRequest(X11Native.XGetSelectionOwner(_display, clipboard), window, clipboard, Atom("UTF8_STRING"), 0x7FF_FFF0);
                        break;
                    }
                case "forged MULTIPLE request from a window destroyed":
                    // For MULTIPLE the owner must first read a list of targets from the
                    // requestor's property, so the dead window is met on a read as well.
                    SendSelectionRequest(X11Native.XGetSelectionOwner(_display, clipboard), GoneWindow(), clipboard, Atom("MULTIPLE"), Atom("ADVERSARY"));
                    break;
                case "drag whose source is destroyed: enter and position":
                    // XdndEnter carries the protocol version in the top byte of its second value,
                    // hence 5 shifted by 24, and then up to three types.
                    SendDnd(appWindow, "XdndEnter", GoneWindow(), 5L << 24, Atom("text/uri-list"));
                    // The point is packed as x in the upper and y in the lower 16 bits, here 20
                    // and 20.
                    SendDnd(appWindow, "XdndPosition", GoneWindow(), 0, (20L << 16) | 20, 0, Atom("XdndActionCopy"));
                    break;
                case "drag whose source is destroyed: enter with a type list":
                    // The lowest bit announces more than three types, which the target has to
                    // fetch from a property of the source window that is gone.
                    SendDnd(appWindow, "XdndEnter", GoneWindow(), (5L << 24) | 1, Atom("text/uri-list"));
                    break;
                case "drag whose source is destroyed: drop":
                    SendDnd(appWindow, "XdndEnter", GoneWindow(), 5L << 24, Atom("text/plain"));
                    SendDnd(appWindow, "XdndDrop", GoneWindow(), 0, 0);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(adversary), adversary, null);
            }
            // Returns only after the server has processed the requests, so nothing remains in the
            // client's buffer.
            X11Native.XSync(_display, 0);
        }

        /// <summary>
        /// The five ids and a zero time (CurrentTime) lie eight bytes apart from offset 32, after
        /// the common event header; the target, index 3, lands at 56.
        /// </summary>
        private void SendSelectionRequest(nint owner, nint requestor, nint selection, nint target, nint property)
        {
            var e = new byte[EventSize];
            BinaryPrimitives.WriteInt32LittleEndian(e, SelectionRequest);
            long[] fields = [owner, requestor, selection, target, property, 0];
            for (var i = 0; i < fields.Length; i++) BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(32 + 8 * i), fields[i]);
            XSendEvent(_display, owner, 0, 0, e);
        }

        /// <summary>
        /// The source is the first of the five data values, at offset 56, and rest fills the other
        /// four from 64. Values not given stay zero, and the 32 at offset 48 is the item size in
        /// bits.
        /// </summary>
        private void SendDnd(nint target, string message, nint source, params long[] rest)
        {
            var e = new byte[EventSize];
            BinaryPrimitives.WriteInt32LittleEndian(e, ClientMessage);
            BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(32), target);
            BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(40), Atom(message));
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(48), 32);
            BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(56), source);
            for (var i = 0; i < rest.Length && i < 4; i++) BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(64 + 8 * i), rest[i]);
            // With an empty event mask the server delivers the event to the client that created
            // the target window.
            XSendEvent(_display, target, 0, 0, e);
        }

        /// <summary>The clipboard's text as UTF8_STRING, or null when its owner gave none within two seconds.</summary>
        public string? ReadClipboard()
        {
            var window = X11Native.XCreateSimpleWindow(_display, _root, 0, 0, 1, 1, 0, 0, 0);
            var property = Atom("ADVERSARY_READ");
            X11Native.XConvertSelection(_display, Atom("CLIPBOARD"), Atom("UTF8_STRING"), property, window, 0);
            X11Native.XFlush(_display);
            var e = new byte[EventSize];
            var deadline = DateTime.UtcNow.AddSeconds(2);
            while (DateTime.UtcNow < deadline)
            {
                // Returns at once when no event is waiting, so the loop can keep its deadline even
                // if the owner never answers.
                if (XCheckTypedWindowEvent(_display, window, SelectionNotify, e) == 0)
                {
                    Thread.Sleep(10);
                    continue;
                }
                // Offset 56 of a SelectionNotify holds the property; zero means the owner refused
                // the conversion.
                if (BinaryPrimitives.ReadInt64LittleEndian(e.AsSpan(56)) == 0) return null;
                // The length counts four-byte units, so up to 262,144 bytes are read; the 1 after
                // it deletes the property once read.
                X11Native.XGetWindowProperty(_display, window, property, 0, 1 << 16, 1, 0, out _, out _, out var count, out _, out var data);
                var bytes = new byte[(int)count];
                Marshal.Copy(data, bytes, 0, bytes.Length);
                // Xlib allocated this buffer, so it is released with XFree, and only after the
                // copy.
                X11Native.XFree(data);
                return Encoding.UTF8.GetString(bytes);
            }
            return null;
        }

        /// <summary>
        /// Closing the connection also makes the server destroy the windows this client left open.
        /// </summary>
        public void Dispose() => X11Native.XCloseDisplay(_display);

        [DllImport("libX11.so.6")]
        private static extern nint XSetErrorHandler(XErrorHandler handler);

        [DllImport("libX11.so.6")]
        private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, byte[] xevent);

        [DllImport("libX11.so.6")]
        private static extern int XCheckTypedWindowEvent(nint display, nint window, int type, byte[] xevent);
    }
}
