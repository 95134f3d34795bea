using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pelunor.Engine;

namespace Pelunor.Desktop.Devices;

/// <summary>
/// Logs the errors that the X server sends back. Xlib's own handler ends the process on the first, however harmless:
/// a request that the server refuses costs at most a frame's picture, never the game.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string Library = "libX11.so.6";

    /// <summary>Takes over from whatever handler is installed; call it once the display is open on X11.</summary>
    public static void Catch()
    {
        XSetErrorHandler(&Report);
        XSetIOErrorHandler(&ReportLoss);
    }

    /// <summary>The connection is gone, and Xlib ends the process when this returns: the log says why.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ReportLoss(nint display)
    {
        Log.Error("The display went away, so the game ends. What was saved before is kept.");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Report(nint display, ErrorEvent* error)
    {
        // Xlib is inside a call of its own here, so the handler only logs, and asks the server nothing.
        Log.Error($"The display refused request {error->RequestCode}.{error->MinorCode} with error {error->ErrorCode}"
            + $" (serial {error->Serial}, value 0x{error->ResourceId:x}); the game goes on.");
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    /// <summary>Xlib's XErrorEvent; the type and the display only hold their places.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct ErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
