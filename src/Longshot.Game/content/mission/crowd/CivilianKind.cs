namespace Longshot.Game;

/// <summary>What a bystander does while calm: every kind runs along its route at the sound of the shot.</summary>
public enum CivilianKind
{
    Walk,
    Stand,
    Sit,
}
