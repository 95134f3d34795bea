using Pelunor.Drive.Scenarios;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Drive.Bench;

/// <summary>Shows all the rooms in turn: neither their pixels nor their drawings may pile up.</summary>
public sealed class RoomsBenchmark : IBenchmark
{
    private const int Rooms = 15;
    private const int FirstRooms = 3;
    private const int WarmUpRounds = 5;
    private const int FramesPerRoom = 60;
    private const double MiB = 1 << 20;

    public void Run(Figures figures)
    {
        using var game = TestGame.Start(prepare: client =>
        {
            RoomPlay.MoveIn(client, Rooms + 1);
            RoomPlay.InstallPacks(Rooms);
        }).OpenRoomPage();

        // The first rooms are shown several times, or the code that the runtime compiles as it warms would count as growth.
        var visits = Enumerable.Range(0, FirstRooms * WarmUpRounds).Select(i => Visit(game, 1 + (i % FirstRooms))).ToList();
        var afterThird = Memory();
        var later = Enumerable.Range(FirstRooms + 1, Rooms - FirstRooms).Select(room => Visit(game, room)).ToList();
        var afterLast = Memory();
        visits.AddRange(later);

        figures.Add("room_first_frame_ms", later.Select(visit => visit.FirstFrame).Order().ElementAt(later.Count / 2));

        // Without a limit, as the road's slowest frame: the system holds one frame back as long as a stall would be.
        figures.Add("room_slowest_frame_ms", later.Max(visit => visit.Slowest));
        figures.Add("rooms_cache_to_limit_ratio", visits.Max(visit => visit.Fill), atMost: 1);

        // Two rooms are on screen while one fades into the next, and what is on screen is never dropped.
        figures.Add("rooms_cache_in_fade_to_limit_ratio", visits.Max(visit => visit.PeakFill));
        figures.Add("rooms_memory_after_third_mib", afterThird / MiB);
        figures.Add("rooms_memory_after_last_mib", afterLast / MiB);
        figures.Add("rooms_memory_ratio", afterLast / afterThird, atMost: 1.1);
    }

    /// <summary>Fades to a room, and times its slowest frame. The fills are the picture cache's, as shares of its limit.</summary>
    private static (double FirstFrame, double Slowest, double PeakFill, double Fill) Visit(TestGame game, int room)
    {
        var firstFrame = Timing.Once(() =>
        {
            GameModule.EventRefreshNewRoom.Trigger(room, 0);
            game.Draw();
        });
        var (fills, slowest) = (new double[FramesPerRoom], firstFrame);
        for (var frame = 0; frame < FramesPerRoom; frame++)
        {
            var milliseconds = Timing.Once(() =>
            {
                game.Frames();
                game.Draw();
            });
            slowest = Math.Max(slowest, milliseconds);

            // Paced as the window's frames are, so that the workers that paint the room get the time that they get there.
            Timing.Pace(game.FrameSeconds, milliseconds);
            fills[frame] = (double)game.Renderer.Cache.Bytes / game.Renderer.Cache.Limit;
        }

        return (firstFrame, slowest, fills.Max(), fills[^1]);
    }

    /// <summary>What the process holds once its garbage is gone, the drawing library's own memory included.</summary>
    private static double Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }
}
