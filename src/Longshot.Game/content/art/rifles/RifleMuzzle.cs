namespace Longshot.Game;

/// <summary>What ends the barrel: a plain crown, a slotted flash hider, a ported brake or a big box brake.</summary>
internal enum RifleMuzzle { Crown, FlashHider, Brake, HeavyBrake }
