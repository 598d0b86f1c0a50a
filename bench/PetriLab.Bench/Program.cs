using BenchmarkDotNet.Running;
using PetriLab.Bench;

// "game [N]" plays five warm-up games and then N whole games headless, and prints scores, speed and
// allocation figures; "fuzz [N]" feeds the save reader N damaged copies of each saved record;
// "kill [N] [SEED] [bonus]" kills the built game N times while it plays and checks its saves after
// each kill ("bonus": from a saved game with the bonus menu open); "damage [N] [SEED]" damages each
// save file and the settings every way the reader must survive and starts the built game on N of
// the copies of each; "overdraw" prints the pixels a frame's draws cover against the window's in the
// main menu, in play, in the bonus menu and at game over; "art [N]" paints the art book N times at
// each scale a window may ask for; "soak [N] [SEED]" plays N games with random extra input and checks
// the game's state every frame; anything else goes to BenchmarkDotNet (for example: --filter '*').
if (args.Length > 0 && args[0] == "game")
{
    GameRun.Report(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 5);
    return 0;
}
if (args.Length > 0 && args[0] == "fuzz")
{
    SaveFuzz.Report(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 100_000);
    return 0;
}
if (args.Length > 0 && args[0] == "kill")
{
    int runs = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 100;
    ulong seed = args.Length > 2 && ulong.TryParse(args[2], out ulong s) ? s : 1;
    return KillLoop.Report(runs, seed, fromBonus: args.Length > 3 && args[3] == "bonus");
}
if (args.Length > 0 && args[0] == "art")
{
    ArtPaint.Report(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 5);
    return 0;
}
if (args.Length > 0 && args[0] == "soak")
{
    int games = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 1000;
    ulong seed = args.Length > 2 && ulong.TryParse(args[2], out ulong s) ? s : 1;
    return Soak.Report(games, seed);
}
if (args.Length > 0 && args[0] == "damage")
{
    int sampled = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 40;
    ulong seed = args.Length > 2 && ulong.TryParse(args[2], out ulong s) ? s : 1;
    return DamageRun.Report(sampled, seed);
}
if (args.Length > 0 && args[0] == "overdraw") return OverdrawRun.Report();
BenchmarkSwitcher.FromAssembly(typeof(GameRun).Assembly).Run(args);
return 0;
