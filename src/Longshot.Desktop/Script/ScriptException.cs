namespace Longshot.Desktop;

/// <summary>A script that cannot run on: the message names the script line. The program exits with code 1.</summary>
public sealed class ScriptException(string message) : Exception(message);
