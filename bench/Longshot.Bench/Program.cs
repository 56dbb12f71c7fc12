using Longshot.Bench;

// Prints tables of costs; asserts nothing. Run with: dotnet run -c Release --project bench/Longshot.Bench
FrameBench.Run(Console.Out);

// Benches of other subsystems: each runs when its class is part of this program.
OtherBench.RunIfPresent("RayCastBench", Console.Out);
OtherBench.RunIfPresent("SaveBench", Console.Out);
