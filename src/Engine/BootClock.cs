using System.Runtime.InteropServices;
using Pelunor.Engine.Storage;

namespace Pelunor.Engine;

/// <summary>Which boot of the machine this is, and how long since it began, counting the machine's sleep.</summary>
public readonly record struct BootReading(string Boot, double Seconds);

/// <summary>
/// The system's clock since boot: no setting of the wall clock moves it, so between two runs of one boot it tells exactly
/// how much time passed.
/// </summary>
public abstract partial class BootClock
{
    public static BootClock System { get; } = new SystemBootClock();

    /// <summary>None where the system tells neither the boot nor the time since.</summary>
    public abstract BootReading? Read();

    private sealed partial class SystemBootClock : BootClock
    {
        private const string BootIdFile = "/proc/sys/kernel/random/boot_id";
        private const int BootIdBytes = 64;
        private const int BootTimeClock = 7;
        private const double NanosecondsPerSecond = 1e9;

        private string? _boot;
        private bool _hasAsked;

        public override BootReading? Read()
        {
            if (!OperatingSystem.IsLinux())
                return null;

            if (!_hasAsked)
                (_boot, _hasAsked) = (ReadBoot(), true);
            if (_boot is null || ClockGetTime(BootTimeClock, out var time) != 0)
                return null;
            return new BootReading(_boot, time.Seconds + (time.Nanoseconds / NanosecondsPerSecond));
        }

        private static string? ReadBoot()
        {
            try
            {
                return BoundedFile.ReadText(BootIdFile, BootIdBytes, "boot id")?.Trim() is { Length: > 0 } id ? id : null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The boot is not known, so the time between runs is the wall clock's: {exception.Message}");
                return null;
            }
        }

        [LibraryImport("libc", EntryPoint = "clock_gettime")]
        private static partial int ClockGetTime(int clock, out TimeSpec time);

        [StructLayout(LayoutKind.Sequential)]
        private struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }
    }
}
