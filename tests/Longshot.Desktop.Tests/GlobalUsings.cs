// Every desktop test uses the engine and the game, and finds the checkout's files the game tests' way.
global using Longshot.Engine;
global using Longshot.Game;
global using Longshot.Game.Tests;
