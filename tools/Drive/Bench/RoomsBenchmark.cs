using Pelunor.Drive.Scenarios;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Drive.Bench;

/// <summary>Shows all the rooms in turn: neither their pixels nor their drawings may pile up.</summary>
public sealed class RoomsBenchmark : IBenchmark
{
    private const int FirstRooms = 3;
    private const int WarmUpRounds = 5;
    private const int FramesPerRoom = 60;

    public void Run(Figures figures)
    {
        var rooms = 0;
        using var game = TestGame.Start(prepare: client =>
        {
            rooms = client.RoomModule.MAX_ROOM_COUNT;
            RoomPlay.MoveIn(client, rooms + 1);
            RoomPlay.InstallPacks(rooms);
        }).OpenRoomPage();

        // The first rooms are shown several times, or the code that the runtime compiles as it warms would count as growth.
        var visits = Enumerable.Range(0, FirstRooms * WarmUpRounds).Select(i => Visit(game, 1 + (i % FirstRooms))).ToList();
        var afterThird = SettledMemory.Read(game);
        var later = Enumerable.Range(FirstRooms + 1, rooms - FirstRooms).Select(room => Visit(game, room)).ToList();
        var afterLast = SettledMemory.Read(game);
        visits.AddRange(later);

        figures.Add("room_first_frame_ms", later.Select(visit => visit.FirstFrame).Order().ElementAt(later.Count / 2));

        // Without a limit, as the road's slowest frame: the system holds one frame back as long as a stall would be.
        figures.Add("room_slowest_frame_ms", later.Max(visit => visit.Slowest));
        figures.Add("rooms_cache_to_limit_ratio", visits.Max(visit => visit.Fill), atMost: 1);

        // Two rooms are on screen while one fades into the next, and what is on screen is never dropped.
        figures.Add("rooms_cache_in_fade_to_limit_ratio", visits.Max(visit => visit.PeakFill));
        figures.Add("rooms_memory_after_third_mib", afterThird / SettledMemory.MiB);
        figures.Add("rooms_memory_after_last_mib", afterLast / SettledMemory.MiB);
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
}
