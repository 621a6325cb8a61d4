using System.Runtime.InteropServices;
using CatCards.Engine.Input;

namespace CatCards.Desktop.Hosting;

// The mouse buttons' presses and releases straight from the X server, in order (XInput 2 raw events on its own
// connection). The window library only shows the buttons' state at each frame, so a click whose press and release
// both fall between two frames never reaches it; these events still hold both edges. Null where there is no X
// server (Wayland without X, no display) or no XInput 2: the window library's state is all there is then.
sealed unsafe class RawClicks : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    const int EventSize = 192, CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    readonly IntPtr display;
    readonly int opcode;
    readonly byte* ev = (byte*)NativeMemory.AllocZeroed(EventSize);

    RawClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens to every mouse of the X server, or returns null when that cannot be done.</summary>
    public static RawClicks? Open()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // From 2.1 on raw events come also while a press's implicit grab is held, as our own window holds it.
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new RawClicks(display, opcode);
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    /// <summary>
    /// Queues the presses and releases of the left and right buttons since the last call; presses only when
    /// <paramref name="pressesCount"/> (the pointer is over the window), releases always. Returns how many
    /// presses of the left button came, counted or not.
    /// </summary>
    public int Drain(EdgeQueue left, EdgeQueue right, bool pressesCount)
    {
        int leftPresses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode || !XGetEventData(display, ev)) continue;
            int type = *(int*)(ev + CookieEvType);
            var data = *(byte**)(ev + CookieData);
            var queue = data == null ? null : *(int*)(data + RawDetail) switch { 1 => left, 3 => right, _ => null };
            if (queue == left && type == RawButtonPress) leftPresses++;
            if (queue != null && type == RawButtonPress && pressesCount) queue.Press();
            if (queue != null && type == RawButtonRelease) queue.Observe(false);
            XFreeEventData(display, ev);
        }
        return leftPresses;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(ev);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport("libX11.so.6")] static extern bool XGetEventData(IntPtr display, byte* cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)] static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libXi.so.6")] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
