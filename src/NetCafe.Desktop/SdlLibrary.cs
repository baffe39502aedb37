using System.Runtime.InteropServices;

namespace NetCafe.Desktop;

/// <summary>The SDL library the framework already loaded: the same file it loads first, so both talk to one SDL.</summary>
internal static class SdlLibrary
{
    /// <summary>The named functions, from the first SDL library found that has them all; null when none has.</summary>
    public static IntPtr[]? Exports(params ReadOnlySpan<string> names)
    {
        foreach (string candidate in Candidates())
        {
            if (!NativeLibrary.TryLoad(candidate, out IntPtr library))
                continue;
            var found = new IntPtr[names.Length];
            int i = 0;
            while (i < names.Length && NativeLibrary.TryGetExport(library, names[i], out found[i]))
                i++;
            if (i == names.Length)
                return found;
        }
        return null;
    }

    private static IEnumerable<string> Candidates()
    {
        (string rid, string file) = OperatingSystem.IsWindows() ? ("win", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : ("linux", "libSDL2-2.0.so.0");
        string arch = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        string native = Path.Combine(AppContext.BaseDirectory, "runtimes", rid == "osx" ? rid : $"{rid}-{arch}", "native", file);
        yield return native;
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return file;
    }
}
