System.Console.WriteLine("whiskball");
