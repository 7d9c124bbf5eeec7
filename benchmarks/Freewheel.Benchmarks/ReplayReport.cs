using System.Globalization;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Race.Simulation;
using Freewheel.Platform.Hosting;

namespace Freewheel.Benchmarks;

/// <summary>
/// The replay's costs in an eight-racer race on Olympia (seven computer racers and the player's bicycle): what
/// recording a physics step costs and allocates, the memory a racer's minute of replay takes, and how long a jump
/// to any point of a five-minute replay takes. Run with
/// <c>dotnet run -c Release --project benchmarks/Freewheel.Benchmarks -- replay</c>.
/// </summary>
internal static class ReplayReport
{
    private const int MeasuredSteps = 3000;
    private const double RecordedMinutes = 5.0;
    private const int Seeks = 400;

    public static void Run()
    {
        var options = SimulationOptions.From("Olympia", "Circuit", 100, 7, "Hard", 7, out var problem) ?? throw new InvalidOperationException(problem);
        using var race = SimulatedRace.Start(options);
        // The simulator leaves the replay out; this race records one.
        RaceManager.instance!.enableReplay = true;
        while (RaceManager.instance?.raceStarted != true) race.Advance();
        // The first second: the runtime compiles the hot paths, the first blocks are made.
        for (int i = 0; i < 50; i++) race.Advance();
        var replay = ReplayManager.instance!;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"racers recorded: {replay.racers.Count(r => r.parts is not null)}"));

        var clock = new RealClock();
        var times = new double[MeasuredSteps];
        int allocating = 0;
        long allocatedBytes = 0;
        for (int i = 0; i < MeasuredSteps; i++)
        {
            race.Advance();
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.NextFrameSeconds();
            // Two frames, so every other block boundary falls in a measured call: the race records the third.
            replay.RecordFrame();
            replay.RecordFrame();
            times[i] = clock.NextFrameSeconds() * 1e6 / 2;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) allocating++;
            allocatedBytes += allocated;
        }
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"recording a step: median {times[MeasuredSteps / 2]:0.0} µs, 99th percentile {times[(int)(MeasuredSteps * 0.99)]:0.0} µs; {allocating} of {2 * MeasuredSteps} recorded steps allocated ({allocatedBytes / 1024.0:0} KB in all: new blocks of {FrameList<VehicleState>.BlockFrames} frames)"));

        while (replay.GetTotalFrames() * SimulatedRace.FrameSeconds < RecordedMinutes * 60.0) race.Advance();
        replay.StopRecording();
        int racers = replay.racers.Count(r => r.parts is not null);
        double minutes = replay.TotalFrames * SimulatedRace.FrameSeconds / 60.0;
        double perRacerMinute = replay.RecordedBytes() / (double)racers / minutes;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"replay of {minutes:0.0} min ({replay.TotalFrames} frames): {replay.RecordedBytes() / 1048576.0:0.0} MB, {perRacerMinute / 1048576.0:0.000} MB a racer-minute"));
        foreach (var record in replay.racers.Where(r => r.parts is not null).Take(2))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {record.stats.racerDetails.vehicleName}: {record.frames.AllocatedBytes / minutes / 1048576.0:0.000} MB a minute"));
        }

        replay.ViewReplay();
        var dice = new Random(7);
        var seeks = new double[Seeks];
        for (int i = 0; i < Seeks; i++)
        {
            int frame = dice.Next(replay.TotalFrames);
            clock.NextFrameSeconds();
            replay.Seek(frame);
            seeks[i] = clock.NextFrameSeconds() * 1e3;
            race.Advance();
        }
        Array.Sort(seeks);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seek to a random point: median {seeks[Seeks / 2]:0.000} ms, worst {seeks[^1]:0.000} ms"));
    }
}
