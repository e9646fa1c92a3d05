// Frame-cost and save-cost figures; run with: dotnet run -c Release --project bench/Whiskball.Bench
// Saves under kills: dotnet run -c Release --project bench/Whiskball.Bench -- kills [rounds]
using Whiskball.Bench;

Whiskball.Engine.EngineLog.Sink = null;
switch (args.FirstOrDefault())
{
    case KillSaveBench.ChildCommand:
        KillSaveBench.SaveUntilKilled();
        return 0;
    case "kills":
        return KillSaveBench.Run(args.Length > 1 && int.TryParse(args[1], out var rounds) ? rounds : 200) ? 0 : 1;
}
ContentBench.Run();
EngineBench.Run();
UiBench.Run();
CategoryGridBench.Run();
AnimBench.Run();
SaveBench.Run();
RecordBench.Run();
MiniGameBench.Run();
SoundPlayerBench.Run();
GunViewBench.Run();
StartupBench.Run();
return 0;
