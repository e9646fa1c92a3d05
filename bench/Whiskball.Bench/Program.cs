// Frame-cost and save-cost figures; run with: dotnet run -c Release --project bench/Whiskball.Bench
// The window figures (under Xvfb): xvfb-run -a dotnet run -c Release --project bench/Whiskball.Bench -- window [GAME.dll]
// (first-frame [GAME.dll] for the start-up figure alone)
Whiskball.Engine.EngineLog.Sink = null;
switch (args.Length > 0 ? args[0] : "")
{
    case "bare-first-frame":
        return Whiskball.Bench.BareLoop.FirstFrame();
    case "first-frame":
        Whiskball.Bench.FirstFrameBench.Run(args.Length > 1 ? Path.GetFullPath(args[1]) : null);
        return 0;
    case "window":
        Whiskball.Bench.FirstFrameBench.Run(args.Length > 1 ? Path.GetFullPath(args[1]) : null);
        Whiskball.Bench.WindowBench.Run();
        return 0;
}
Whiskball.Bench.ContentBench.Run();
Whiskball.Bench.EngineBench.Run();
Whiskball.Bench.UiBench.Run();
Whiskball.Bench.AnimBench.Run();
Whiskball.Bench.SaveBench.Run();
Whiskball.Bench.RecordBench.Run();
Whiskball.Bench.MiniGameBench.Run();
return 0;
