// Matches the first argument exactly, case included, to one of the hand-written runs, and leaves
// any other command line to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "tracker-quality")
{
    CatCards.Bench.Tracking.TrackerQuality.Run(args.Length > 1 ? args[1] : "", args.Length > 2 ? args[2] : "");
    return 0;
}
if (args.Length > 0 && args[0] == "tracker-cpu")
{
    CatCards.Bench.Tracking.TrackerCpuRun.Print(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10);
    return 0;
}
if (args.Length > 0 && args[0] == "soak")
    return CatCards.Bench.SceneSoak.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100);
if (args.Length > 0 && args[0] == "frame-rate")
    return CatCards.Bench.Window.FrameRateRun.Run(args[1..]);
// The verb is cut off because MemoryRun looks for "chinese" or "--soak" in first place; its 0, 1
// or 2 becomes the exit status.
if (args.Length > 0 && args[0] == "memory")
    return CatCards.Bench.MemoryRun.Run(args[1..]);
if (args.Length > 0 && args[0] == "lesson-budget")
{
    CatCards.Bench.Video.LessonBudget.Run();
    return 0;
}
// No verb matched, so the arguments go on whole, BenchmarkDotNet's own options such as --filter
// included.
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
