// Frame-cost and save-cost figures; run with: dotnet run -c Release --project bench/Whiskball.Bench
Whiskball.Engine.EngineLog.Sink = null;
Whiskball.Bench.ContentBench.Run();
Whiskball.Bench.EngineBench.Run();
Whiskball.Bench.UiBench.Run();
Whiskball.Bench.CategoryGridBench.Run();
Whiskball.Bench.AnimBench.Run();
Whiskball.Bench.SaveBench.Run();
Whiskball.Bench.RecordBench.Run();
Whiskball.Bench.MiniGameBench.Run();
Whiskball.Bench.SoundPlayerBench.Run();
Whiskball.Bench.GunViewBench.Run();
Whiskball.Bench.StartupBench.Run();
