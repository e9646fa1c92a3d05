System.Console.WriteLine("bench");
Whiskball.Bench.SaveBench.Run();
