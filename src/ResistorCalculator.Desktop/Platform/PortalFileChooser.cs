using System.Security.Cryptography;
using ResistorCalculator.Engine;
using ResistorCalculator.Photo;
using Tmds.DBus.Protocol;

namespace ResistorCalculator.Desktop.Platform;

/// <summary>
/// The desktop's own file chooser, asked through the XDG desktop portal on the session bus
/// (<c>org.freedesktop.portal.FileChooser.OpenFile</c>): the portal shows the chooser of the desktop the
/// person uses (GNOME's, KDE's, a sandbox's), and answers with a <c>Response</c> signal on a request object.
/// No session bus, no portal on it, or a portal that does not answer the call in time is
/// <see cref="FileChoiceOutcome.Unavailable"/>, so the next chooser is asked.
/// </summary>
public sealed class PortalFileChooser : IFileChooser
{
    private const string Portal = "org.freedesktop.portal.Desktop";
    private const string PortalPath = "/org/freedesktop/portal/desktop";
    private const string FileChooser = "org.freedesktop.portal.FileChooser";
    private const string Request = "org.freedesktop.portal.Request";

    // The portal's response codes: chosen, cancelled by the person, ended another way.
    private const uint Success = 0, Cancelled = 1;

    private readonly Func<string?> _address;
    private readonly Func<string> _parentWindow;
    private readonly TimeSpan _callWait;

    /// <summary>A chooser on the bus at <paramref name="address"/> (the session bus by default).</summary>
    /// <param name="address">The bus address; null or empty means there is no session bus.</param>
    /// <param name="parentWindow">The window the chooser belongs to, as the portal names it ("x11:1e00004"), or empty.</param>
    /// <param name="callWait">How long the portal may take to take the call (not the person to choose); two seconds by default.</param>
    public PortalFileChooser(Func<string?>? address = null, Func<string>? parentWindow = null, TimeSpan? callWait = null)
    {
        _address = address ?? (() => DBusAddress.Session);
        _parentWindow = parentWindow ?? (() => "");
        _callWait = callWait ?? TimeSpan.FromSeconds(2);
    }

    /// <inheritdoc />
    public async Task<FileChoice> Choose(FileRequest request, CancellationToken cancel = default)
    {
        if (_address() is not { Length: > 0 } address) return FileChoice.Unavailable;
        try
        {
            using var connection = new DBusConnection(address);
            using var connectWait = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            connectWait.CancelAfter(_callWait);
            await connection.ConnectAsync().AsTask().WaitAsync(connectWait.Token).ConfigureAwait(false);

            // The request object's path follows from our bus name and a token of our own, so the answer is
            // watched for before the call is made and cannot slip by in between.
            var token = "resistor" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            var sender = connection.UniqueName!.TrimStart(':').Replace('.', '_');
            var requestPath = $"{PortalPath}/request/{sender}/{token}";
            var answer = new TaskCompletionSource<FileChoice>(TaskCreationOptions.RunContinuationsAsynchronously);
            using var watch = await WatchResponse(connection, requestPath, answer).ConfigureAwait(false);

            var handle = await connection.CallMethodAsync(OpenFile(connection, _parentWindow(), request, token),
                static (message, _) => message.GetBodyReader().ReadObjectPathAsString()).WaitAsync(connectWait.Token).ConfigureAwait(false);
            // A portal older than handle tokens picks its own path: watch that one too.
            using var other = handle == requestPath ? null : await WatchResponse(connection, handle, answer).ConfigureAwait(false);

            // The person takes as long as they like; the app's frame loop never waits on this.
            var disconnected = connection.DisconnectedAsync();
            var done = await Task.WhenAny(answer.Task, disconnected).WaitAsync(cancel).ConfigureAwait(false);
            return done == answer.Task ? await answer.Task.ConfigureAwait(false) : FileChoice.Unavailable;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return FileChoice.Cancelled;
        }
        catch (Exception)
        {
            // No bus at the address, no portal on it, no file chooser in the portal, a call not taken in time.
            return FileChoice.Unavailable;
        }
    }

    private static MessageBuffer OpenFile(DBusConnection connection, string parentWindow, FileRequest request, string token)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Portal, PortalPath, FileChooser, "OpenFile", "ssa{sv}", MessageFlags.None);
        writer.WriteString(parentWindow);
        writer.WriteString(request.Title);
        var options = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("handle_token");
        writer.WriteVariantString(token);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("modal");
        writer.WriteVariantBool(true);
        writer.WriteDictionaryEntryStart();
        writer.WriteString("filters");
        writer.WriteVariant(new Array<Struct<string, Array<Struct<uint, string>>>>([Filter(request)]).AsVariantValue());
        writer.WriteDictionaryEntryStart();
        writer.WriteString("current_filter");
        writer.WriteVariant(Filter(request).AsVariantValue());
        writer.WriteDictionaryEnd(options);
        return writer.CreateMessage();
    }

    // A filter, (sa(us)): its name, and the media types (kind 1) of the files it shows.
    private static Struct<string, Array<Struct<uint, string>>> Filter(FileRequest request)
    {
        const uint MimeType = 1;
        return new(request.FilterName, new Array<Struct<uint, string>>(request.MimeTypes.Select(type => new Struct<uint, string>(MimeType, type))));
    }

    private static async Task<IDisposable> WatchResponse(DBusConnection connection, string path, TaskCompletionSource<FileChoice> answer) =>
        await connection.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Interface = Request, Member = "Response", Path = path },
            static (message, _) => ReadResponse(message),
            static notification =>
            {
                var answer = (TaskCompletionSource<FileChoice>)notification.State!;
                if (notification.HasValue) answer.TrySetResult(notification.Value);
                else if (notification.IsCompletion) answer.TrySetResult(FileChoice.Unavailable);
            },
            emitOnCapturedContext: false, ObserverFlags.EmitOnConnectionClosed | ObserverFlags.EmitOnConnectionFailed, answer).ConfigureAwait(false);

    private static FileChoice ReadResponse(Message message)
    {
        var reader = message.GetBodyReader();
        var code = reader.ReadUInt32();
        if (code == Cancelled) return FileChoice.Cancelled;
        if (code != Success) return FileChoice.Unavailable;
        var results = reader.ReadDictionaryOfStringToVariantValue();
        if (!results.TryGetValue("uris", out var uris)) return FileChoice.Cancelled;
        var first = uris.GetArray<string>().FirstOrDefault();
        return first is not null && PhotoPath.From(first) is { } path ? FileChoice.Chose(path) : FileChoice.Unavailable;
    }
}
