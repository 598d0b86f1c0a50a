using BenchmarkDotNet.Running;
using PetriLab.Bench;

// "game [N]" plays N whole games headless and prints speed and allocation figures; "fuzz [N]" feeds
// the save reader N damaged copies of each saved record; anything else goes to BenchmarkDotNet
// (for example: --filter '*').
if (args.Length > 0 && args[0] == "game")
{
    GameRun.Report(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 5);
    return;
}
if (args.Length > 0 && args[0] == "fuzz")
{
    SaveFuzz.Report(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 100_000);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(GameRun).Assembly).Run(args);
