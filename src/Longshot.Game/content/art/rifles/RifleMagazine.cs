namespace Longshot.Game;

/// <summary>The magazine the reload drops: hidden under a floorplate, curved, a straight box, or a heavy box behind the grip.</summary>
internal enum RifleMagazine { Floorplate, Curved, Box, Heavy }
