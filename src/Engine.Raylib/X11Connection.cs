using System.Runtime.InteropServices;

namespace SushiBelt.WindowHost;

/// <summary>Opens and closes one connection to an X server: Xlib returns none where the window library would crash.</summary>
internal static partial class X11Connection
{
    private const string Library = "libX11.so.6";

    /// <summary>Why <paramref name="display"/> cannot be reached, or none when it answered.</summary>
    public static string? Probe(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the X server at DISPLAY={display} cannot be reached.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library ({Library}) is not installed.";
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
