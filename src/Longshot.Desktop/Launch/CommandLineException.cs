namespace Longshot.Desktop;

/// <summary>A bad command line: the message is the one line the user sees before the program exits with code 2.</summary>
public sealed class CommandLineException(string message) : Exception(message);
