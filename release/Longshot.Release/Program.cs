/*
 * Passes the arguments on and returns Run's result as exit code.
 */
using Longshot.Release;

return ReleaseProgram.Run(args);
