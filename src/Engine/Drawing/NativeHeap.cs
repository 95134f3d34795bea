using System.Runtime.InteropServices;

namespace Pelunor.Engine.Drawing;

/// <summary>The C heap, in which rasters live. On Linux it keeps what is freed in its middle until it is asked for it.</summary>
internal static class NativeHeap
{
    private static readonly TrimFunction? TrimHeap =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? Marshal.GetDelegateForFunctionPointer<TrimFunction>(address)
            : null;

    private delegate int TrimFunction(nuint keep);

    /// <summary>Gives free pages back to the system, where the C library has a way to.</summary>
    public static void Trim() => TrimHeap?.Invoke(0);
}
