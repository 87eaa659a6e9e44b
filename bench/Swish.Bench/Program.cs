/*
 * Picks a benchmark by the first argument, passes it the rest and returns its result as the
 * process exit code.
 */
using Swish.Bench;

// With no arguments the value is null, which matches no name and reaches the usage just as an
// unknown name does.
return args.FirstOrDefault() switch
{
    "frame" => FrameBenchmark.Run(args.Skip(1).ToArray()),
    "play" => PlayBenchmark.Run(args.Skip(1).ToArray()),
    "forgive" => ForgiveBenchmark.Run(args.Skip(1).ToArray()),
    "storm" => StormBenchmark.Run(args.Skip(1).ToArray()),
    "records" => RecordsPlayBenchmark.Run(args.Skip(1).ToArray()),
    "records-file" => RecordsFileBenchmark.Run(args.Skip(1).ToArray()),
    "replay" => ReplayBenchmark.Run(args.Skip(1).ToArray()),
    _ => Usage(),
};

// Returns 2, as the play and forgive benchmarks do for options out of range.
static int Usage()
{
    Console.Error.WriteLine("usage: Swish.Bench frame [--frames N] [--objects N]\n       Swish.Bench play [--mode 0|1] [--levels N] [--seed S] [--online 1|0]\n"
        + "       Swish.Bench forgive [--mode 0|1] [--levels N] [--seed S] [--throws N] [--new-player 1]\n"
        + "       Swish.Bench storm [--mode 0|1] [--events N] [--seed S]\n"
        + "       Swish.Bench records [--games N] [--seed S] [--data-dir PATH]\n"
        + "       Swish.Bench records-file [--games N] [--loads N] [--seed S]\n"
        + "       Swish.Bench replay [--games N] [--seed S]");
    return 2;
}
