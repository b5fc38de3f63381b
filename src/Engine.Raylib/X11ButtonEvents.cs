/*
 * Turns raw X events into a simple stream of presses and releases. Open connects, checks for
 * XInput 2 and selects the two raw button events, or returns null. The caller then calls TryNext
 * until it returns false, and finally Dispose. All calls share one connection and one event
 * buffer, so they must not overlap. The structs mirror Xlib's C layouts, which native code fills
 * or reads directly, so their field order and types must not change.
 */
using System.Runtime.InteropServices;

namespace SushiBelt.WindowHost;

/// <summary>
/// The primary button's presses and releases, each one in order, read from the X server on a connection of our
/// own (XInput 2 raw events). The window library keeps only the button's state at each poll, so a press and
/// release that fall into one poll would be lost there.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    /// <summary>
    /// Loaded at the first call into each library, so a missing one surfaces as the exception that
    /// Open catches.
    /// </summary>
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    private readonly IntPtr display;
    /// <summary>
    /// The number the server gave XInput on this connection; TryNext uses it to tell XInput events
    /// from those of other extensions.
    /// </summary>
    private readonly int opcode;
    /// <summary>
    /// Unmanaged memory, so its address stays fixed while Xlib writes into it; Dispose frees it.
    /// </summary>
    private readonly XEvent* buffer;

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        buffer = (XEvent*)NativeMemory.AllocZeroed((nuint)sizeof(XEvent));
    }

    /// <summary>Listens on the display the window opened on; none where there is no X server with XInput 2.</summary>
    public static X11ButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            // A null name makes Xlib use the DISPLAY environment variable.
            IntPtr display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            // The two calls report differently: XQueryExtension returns 0 when the extension is
            // missing, XIQueryVersion returns 0 on success.
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            // Stack memory is not guaranteed to start zeroed, and a stray bit would select other
            // events.
            new Span<byte>(bits, 4).Clear();
            // One bit per event type: 15 sets bit 7 of byte 1, and 16 sets bit 0 of byte 2. Four
            // bytes cover types 0 to 31.
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            // Raw events belong to no window, so they are selected on the root window. The mask
            // may live on the stack, as it is needed only during the call.
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Xlib queues requests; flushing sends the selection now instead of at the first
            // XPending.
            _ = XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The next press (true) or release (false) of the primary button that has arrived, oldest first.</summary>
    public bool TryNext(out bool pressed)
    {
        // XNextEvent blocks on an empty queue, so it is called only when an event is waiting.
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            XGenericEventCookie* cookie = &buffer->Cookie;
            // The payload is fetched last, only for XInput events, so skipping here leaves nothing
            // to free.
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            bool found = false;
            pressed = false;
            // Other buttons fall through with found still false, and the loop goes on to the next
            // event.
            if (cookie->Header.EventType is RawButtonPress or RawButtonRelease && ((XIRawEvent*)cookie->Data)->Detail == PrimaryButton)
            {
                found = true;
                pressed = cookie->Header.EventType == RawButtonPress;
            }
            // Detail lies in this payload, so it is freed only after being read, and before either
            // way out.
            XFreeEventData(display, cookie);
            if (found) return true;
        }
        pressed = false;
        return false;
    }

    /// <summary>
    /// Ends all use of the instance: both the connection and the buffer are gone afterwards.
    /// </summary>
    public void Dispose()
    {
        _ = XCloseDisplay(display);
        NativeMemory.Free(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>What every generic (extension) event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHeader
    {
        public int Type;
        /// <summary>
        /// C's unsigned long, pointer-sized on these systems. In a 64-bit process it sits at offset
        /// 8 after padding, and the whole header takes 40 bytes.
        /// </summary>
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        /// <summary>
        /// Filled by XGetEventData and valid until XFreeEventData; for raw events it points to an
        /// XIRawEvent.
        /// </summary>
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        /// <summary>
        /// Only the leading fields of the native struct are declared, which is enough because it is
        /// read through a pointer and never copied whole.
        /// </summary>
        public XGenericEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    /// <summary>Xlib's event union: 24 longs, of which only the generic cookie is read here.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        /// <summary>
        /// XNextEvent writes a whole event, so the buffer needs the full 192 bytes although the
        /// cookie fills only the first 56 in a 64-bit process.
        /// </summary>
        [FieldOffset(0)] public XGenericEventCookie Cookie;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, XEvent* buffer);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
