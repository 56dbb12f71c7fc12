// The game's folders each began with a namespace of their own; one set of usings lets every file see them all.
global using Longshot.Engine;
global using Longshot.Game.Content;
global using Longshot.Game.Menus;
global using Longshot.Game.Platform;
global using Longshot.Game.Services;
