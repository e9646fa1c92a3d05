System.Console.WriteLine("bench");
Whiskball.Bench.UiBench.Run();
