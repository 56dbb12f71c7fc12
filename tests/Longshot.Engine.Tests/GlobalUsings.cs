// Every test file uses the engine, and the shared helpers built into every test project do too.
global using Longshot.Engine;
