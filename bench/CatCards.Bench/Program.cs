if (args.Length > 0 && args[0] == "tracker-quality")
{
    CatCards.Bench.Tracking.TrackerQuality.Run();
    return;
}
if (args.Length > 0 && args[0] == "lesson-budget")
{
    CatCards.Bench.Video.LessonBudget.Run();
    return;
}
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
