using System.Runtime.InteropServices;

namespace SushiBelt.WindowHost;

/// <summary>Opens and closes one connection to an X server: Xlib returns none where the window library would crash.</summary>
internal static partial class X11Connection
{
    private const string Library = "libX11.so.6";

    // Xlib without its thread support (which only the window library turns on) may fail two opens at once.
    private static readonly Lock Opening = new();

    // The probe's connection stays open for the process: when the last client leaves, an X server such as Xvfb
    // resets and turns the window's own connection away for a moment, and the window library then crashes.
    private static IntPtr held;

    /// <summary>Why <paramref name="display"/> cannot be reached, or none when it answered.</summary>
    public static string? Probe(string display)
    {
        lock (Opening)
        {
            return ProbeAlone(display);
        }
    }

    private static string? ProbeAlone(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            // A busy server may turn a connection away for a moment: a few tries tell that from none at all.
            for (int retry = 0; retry < 4 && connection == IntPtr.Zero; retry++)
            {
                Thread.Sleep(50);
                connection = XOpenDisplay(display);
            }
            if (connection == IntPtr.Zero) return $"the X server at DISPLAY={display} cannot be reached.";
            if (held == IntPtr.Zero) held = connection;
            else _ = XCloseDisplay(connection);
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
