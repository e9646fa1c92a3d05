System.Console.WriteLine("bench");
Whiskball.Bench.SaveBench.Run();
Whiskball.Bench.RecordBench.Run();
