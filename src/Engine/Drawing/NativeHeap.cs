using System.Runtime.InteropServices;

namespace Pelunor.Engine.Drawing;

/// <summary>The C heap, in which rasters live. On Linux it keeps what is freed in its middle until it is asked for it.</summary>
internal static class NativeHeap
{
    /// <summary>The C library's option for the size from which a block gets pages of its own.</summary>
    private const int MapThresholdOption = -3;

    private const int OwnPagesFromBytes = 16 * 1024;

    private static readonly TrimFunction? TrimHeap = Find<TrimFunction>("malloc_trim");

    private delegate int TrimFunction(nuint keep);

    private delegate int OptionFunction(int option, int value);

    /// <summary>Keeps rasters out from between small blocks, where the gaps that they leave would add up over hours.</summary>
    public static void SetLargeBlocksApart() => Find<OptionFunction>("mallopt")?.Invoke(MapThresholdOption, OwnPagesFromBytes);

    /// <summary>Gives free pages back to the system, where the C library has a way to.</summary>
    public static void Trim() => TrimHeap?.Invoke(0);

    private static T? Find<T>(string function)
        where T : Delegate =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
