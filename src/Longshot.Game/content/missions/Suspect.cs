namespace Longshot.Game;

/// <summary>What a briefing says a target wears: top, shirt, trousers, hat and what he carries.</summary>
public sealed record Suspect(Color Top, Color Shirt, Color Trousers, CharacterHat Hat, Color HatColor, CharacterCarry Carry = CharacterCarry.None);
