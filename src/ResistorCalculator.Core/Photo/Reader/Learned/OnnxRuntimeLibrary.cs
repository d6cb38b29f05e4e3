using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.ML.OnnxRuntime;

namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Where ONNX Runtime's native library is found: beside the program, as a build puts it, or in the installed app's
/// library folder (<c>../lib/calculadora-de-resistores/</c> from the program), which the installed tool in the
/// binaries' folder shares with the app. Everything that opens a session calls <see cref="Ensure"/> first.
/// </summary>
internal static class OnnxRuntimeLibrary
{
    private const string InstalledFolder = "calculadora-de-resistores";
    private static readonly Lock Gate = new();
    private static bool _registered;

    public static void Ensure()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
            try
            {
                NativeLibrary.SetDllImportResolver(typeof(InferenceSession).Assembly, Resolve);
            }
            catch (InvalidOperationException)
            {
                // Another part of the program set a resolver for the runtime already; it decides.
            }
        }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != "onnxruntime") return IntPtr.Zero;
        var file = "lib" + name + ".so";
        var here = AppContext.BaseDirectory;
        foreach (var folder in new[] { here, Path.Combine(here, "..", "lib", InstalledFolder) })
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out var handle)) return handle;
        }
        return IntPtr.Zero;
    }
}
