// The release program reads the engine's files and the game's icon art.
global using Longshot.Engine;
