// The game's folders each have a namespace of their own; the tests see them all.
global using Longshot.Engine;
global using Longshot.Game;
global using Longshot.Game.Content;
global using Longshot.Game.Menus;
global using Longshot.Game.Platform;
global using Longshot.Game.Services;
