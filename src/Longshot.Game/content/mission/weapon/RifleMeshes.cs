using System.Numerics;

namespace Longshot.Game;

/// <summary>One rifle's meshes: the fixed body, the bolt and the magazine with their seats, and the muzzle and ejection port.</summary>
public sealed record RifleMeshes(Mesh Body, Mesh Bolt, Vector3 BoltAt, Mesh Magazine, Vector3 MagazineAt, RiflePorts Ports);
