System.Console.WriteLine("Longshot");
