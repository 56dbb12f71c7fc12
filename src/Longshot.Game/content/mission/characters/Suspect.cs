namespace Longshot.Game;

/// <summary>What a briefing says a target wears: the top and its cut, trousers, hat and what he carries.</summary>
public sealed record Suspect(Color Top, Garment Garment, Color Trousers, CharacterHat Hat, Color HatColor, CharacterCarry Carry = CharacterCarry.None);
