/*
 * Hands the arguments and a new GameHost to DesktopProgram; its result becomes the exit code.
 */
using Longshot.Desktop;

return DesktopProgram.Run(args, new GameHost());
