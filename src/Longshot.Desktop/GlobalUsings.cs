// Every desktop file works with the engine's objects.
global using Longshot.Engine;
