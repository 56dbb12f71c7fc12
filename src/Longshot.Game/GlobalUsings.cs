// Every game file uses the engine.
global using Longshot.Engine;
