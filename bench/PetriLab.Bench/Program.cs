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
// the game's state every frame; "records N DIR" writes the records of N bot games into DIR; "replay
// FILE…" replays records (a folder: the records in it) headless and checks every print; anything else goes to BenchmarkDotNet (for example: --filter '*').
if (args.Length > 0 && args[0] == "game")
{
    GameRun.Report(Number(1, 5));
    return 0;
}
if (args.Length > 0 && args[0] == "fuzz")
{
    SaveFuzz.Report(Number(1, 100_000));
    return 0;
}
if (args.Length > 0 && args[0] == "kill") return KillLoop.Report(Number(1, 100), Seed(2), fromBonus: args.Length > 3 && args[3] == "bonus");
if (args.Length > 0 && args[0] == "art")
{
    ArtPaint.Report(Number(1, 5));
    return 0;
}
if (args.Length > 0 && args[0] == "soak") return Soak.Report(Number(1, 1000), Seed(2));
if (args.Length > 0 && args[0] == "damage") return DamageRun.Report(Number(1, 40), Seed(2));
if (args.Length > 2 && args[0] == "records") return RecordRun.Write(Number(1, 100), args[2]);
if (args.Length > 1 && args[0] == "replay") return RecordRun.Replay(args.Skip(1));
if (args.Length > 0 && args[0] == "overdraw") return OverdrawRun.Report();
BenchmarkSwitcher.FromAssembly(typeof(GameRun).Assembly).Run(args);
return 0;

// The command's count or seed at place i, or its default when left out or not a number.
int Number(int i, int fallback) => args.Length > i && int.TryParse(args[i], out int n) ? n : fallback;
ulong Seed(int i) => args.Length > i && ulong.TryParse(args[i], out ulong s) ? s : 1;
