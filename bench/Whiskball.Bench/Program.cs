// Frame-cost and save-cost figures; run with: dotnet run -c Release --project bench/Whiskball.Bench
// Saves under kills: dotnet run -c Release --project bench/Whiskball.Bench -- kills [rounds]
// The window figures (under Xvfb): xvfb-run -a dotnet run -c Release --project bench/Whiskball.Bench -- window [GAME.dll]
// (first-frame [GAME.dll] for the start-up figure alone)
// The atlas over a long browse (under Xvfb): atlas
// Resident memory beside the bare loop's (under Xvfb): memory [GAME.dll]; soak [minutes] [GAME.dll]
using System.Globalization;
using Whiskball.Bench;

Whiskball.Engine.EngineLog.Sink = null;
switch (args.FirstOrDefault())
{
    case KillSaveBench.ChildCommand:
        KillSaveBench.SaveUntilKilled();
        return 0;
    case "kills":
        return KillSaveBench.Run(args.Length > 1 && int.TryParse(args[1], out var rounds) ? rounds : 200) ? 0 : 1;
    case "bare-first-frame":
        return BareLoop.FirstFrame(sayShown: false);
    case "bare-first-frame-shown":
        return BareLoop.FirstFrame(sayShown: true);
    case "bare-loop":
        return BareLoop.Run(args.Length > 1 && int.TryParse(args[1], out var frames) ? frames : 1200);
    case "grids":
        GridScaleBench.Run();
        return 0;
    case "atlas":
        AtlasBench.Run();
        return 0;
    case "memory":
        MemoryBench.Peaks(GameDll(1));
        return 0;
    case "soak":
        MemoryBench.Soak(GameDll(2), args.Length > 1 && double.TryParse(args[1], CultureInfo.InvariantCulture, out var minutes) ? minutes : 10);
        return 0;
    case "first-frame":
        FirstFrameBench.Run(args.Length > 1 ? Path.GetFullPath(args[1]) : null);
        return 0;
    case "window":
        FirstFrameBench.Run(args.Length > 1 ? Path.GetFullPath(args[1]) : null);
        WindowBench.Run();
        return 0;
}
ContentBench.Run();
EngineBench.Run();
UIBench.Run();
CategoryGridBench.Run();
GridScaleBench.Run();
AnimBench.Run();
SaveBench.Run();
RecordBench.Run();
MiniGameBench.Run();
SoundPlayerBench.Run();
GunViewBench.Run();
StartupBench.Run();
return 0;

// The game given at args[at], else the Release build beside this bench.
string GameDll(int at) => args.Length > at ? Path.GetFullPath(args[at]) : FirstFrameBench.DefaultGame();
