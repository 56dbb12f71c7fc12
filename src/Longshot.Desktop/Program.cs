using Longshot.Desktop;

// The seam between the program and the game: the host registers the game's scenes and fills the script's aim
// hook. Until the game's scenes are connected here, the program starts its built-in sample scene.
IGameHost game = new SampleGameHost();
return DesktopProgram.Run(args, game);
