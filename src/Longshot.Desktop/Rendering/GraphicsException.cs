namespace Longshot.Desktop;

/// <summary>The graphics driver cannot do what drawing needs (OpenGL 3.3 shaders); the program stops with this one line.</summary>
internal sealed class GraphicsException(string message) : Exception(message);
