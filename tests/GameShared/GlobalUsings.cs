// Every test file uses the engine and the game.
global using Longshot.Engine;
global using Longshot.Game;
