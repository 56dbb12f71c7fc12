/*
 * Runs the desktop program with the sample host and returns its exit code.
 */
using Longshot.Desktop;
using Longshot.SampleProgram;

return DesktopProgram.Run(args, new SampleHost());
