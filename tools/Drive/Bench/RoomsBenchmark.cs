using Pelunor.Game.Modules.Progress;

namespace Pelunor.Drive.Bench;

/// <summary>Shows all the rooms in turn: neither their pixels nor their drawings may pile up.</summary>
public sealed class RoomsBenchmark : IBenchmark
{
    private const int Rooms = 15;
    private const int BaselineRoom = 3;
    private const double MiB = 1 << 20;

    public void Run(Figures figures)
    {
        using var game = TestGame.Start(prepare: client =>
        {
            RoomPlay.MoveIn(client, Rooms + 1);
            RoomPlay.InstallPacks(Rooms);
        });
        game.OpenRoomPage();
        var cache = game.Renderer.Cache;
        var (fullest, baseline) = (0.0, 0.0);
        var firstFrames = new List<double>();
        for (var room = 1; room <= Rooms; room++)
        {
            firstFrames.Add(Timing.Once(() =>
            {
                GameModule.EventRefreshNewRoom.Trigger(room, 0);
                game.Draw();
            }));
            for (var frame = 0; frame < 60; frame++)
            {
                game.Frames();
                game.Draw();
                fullest = Math.Max(fullest, (double)cache.Bytes / cache.Limit);
            }

            if (room == BaselineRoom)
                baseline = Memory();
        }

        var last = Memory();
        figures.Add("room_first_frame_ms", firstFrames.Order().ElementAt(Rooms / 2));
        figures.Add("rooms_cache_to_limit_ratio", fullest, atMost: 1);
        figures.Add("rooms_memory_after_third_mib", baseline / MiB);
        figures.Add("rooms_memory_after_last_mib", last / MiB);
        figures.Add("rooms_memory_ratio", last / baseline, atMost: 1.1);
    }

    /// <summary>What the process holds once its garbage is gone, the drawing library's own memory included.</summary>
    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }
}
