namespace Longshot.Game;

/// <summary>Stock outlines: a plain sporter, a tactical one with a raised cheek rest, a wooden skeleton, a thumbhole, a bullpup shell.</summary>
internal enum RifleStock { Sporter, Tactical, Skeleton, Thumbhole, Bullpup }
