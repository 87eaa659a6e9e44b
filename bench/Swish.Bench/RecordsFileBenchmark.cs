using System.Diagnostics;
using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.Bench;

/// <summary>The records file after many games: games of drawn outcomes in both modes go into the real records,
/// each saved as a finished game is, and the file's size is read every hundred games; then the file is opened
/// again and again, as a start does. Prints the largest size against the file's bound and the load times; fails
/// when the file outgrows its bound or a load's median takes a millisecond or more.</summary>
static class RecordsFileBenchmark
{
    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        int games = options.Int("--games", 10_000);
        int loads = options.Int("--loads", 500);
        var random = new Random(options.Int("--seed", 1));
        string folder = Directory.CreateTempSubdirectory("swish-records-").FullName;
        try
        {
            string path = Path.Combine(folder, PlayerRecords.FileName);
            var store = new FilePreferenceStore(Path.Combine(folder, PreferenceFiles.StoreFileName));
            var date = new DateTimeOffset(2026, 1, 1, 9, 0, 0, TimeSpan.FromHours(3));
            long largest = 0;
            using (var records = PlayerRecords.Open(path, date, store))
            {
                for (int i = 0; i < games; i++)
                {
                    date = date.AddMinutes(random.Next(3, 300));
                    records.Add(Draw(random, i % 2), date);
                    if (i % 100 != 99 && i != games - 1) continue;
                    records.WaitForWrites();
                    largest = Math.Max(largest, new FileInfo(path).Length);
                }
            }

            var times = new double[loads];
            for (int i = -20; i < loads; i++)
            {
                long start = Stopwatch.GetTimestamp();
                var loaded = PlayerRecords.Open(path, date, store);
                double micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                if (loaded.Together().Games != games) throw new InvalidOperationException("the file lost games");
                if (i >= 0) times[i] = micros;
            }
            Array.Sort(times);
            double median = times[loads / 2];
            FrameStats.Print(new Dictionary<string, object>
            {
                ["benchmark"] = "records-file",
                ["games"] = games,
                ["file_bytes_max"] = largest,
                ["file_bytes_bound"] = PlayerRecords.MaxFileBytes,
                ["load_us_median"] = Math.Round(median, 1),
                ["load_us_p99"] = Math.Round(times[(int)(loads * 0.99)], 1),
                ["load_us_max"] = Math.Round(times[^1], 1),
            });
            return largest <= PlayerRecords.MaxFileBytes && median < 1000 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A game as the bot's games go: a few to some tens of levels, most scored with the first throw.
    static GameResult Draw(Random random, int mode)
    {
        int goals = random.Next(40);
        int firstThrow = goals - random.Next(Math.Min(goals, 6) + 1);
        return new GameResult
        {
            Mode = mode,
            Goals = goals,
            FirstThrowGoals = firstThrow,
            Throws = goals + (goals - firstThrow) + 1,
            Perfects = random.Next(goals + 1),
            OneThrows = firstThrow,
            BounceGoals = random.Next(goals / 4 + 1),
            LongestRun = Math.Min(goals, random.Next(1, 25)),
            Continues = random.Next(4) == 0 ? 1 : 0,
            Score = goals * 2 + random.Next(goals + 1),
            Seconds = 5 + goals * random.Next(2, 9),
        };
    }
}
