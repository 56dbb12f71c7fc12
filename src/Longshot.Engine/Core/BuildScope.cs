namespace Longshot.Engine;

/// <summary>Ends a build started with <see cref="World.BeginBuild"/>; creation steps run when the outermost ends.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World _world;
    internal BuildScope(World world) { _world = world; }
    public void Dispose() => _world?.EndBuild();
}
