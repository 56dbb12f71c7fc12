using Longshot.Bench;

// Prints tables of costs; asserts nothing. Run with: dotnet run -c Release --project bench/Longshot.Bench
FrameBench.Run(Console.Out);
Console.Out.WriteLine();
RayCastBench.Run(Console.Out);
Console.Out.WriteLine();
SaveBench.Run(Console.Out);
Console.Out.WriteLine();
MissionBench.Run(Console.Out);
