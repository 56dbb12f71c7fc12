/*
 * Chooses the headgear that CharacterMeshes.Head models; None leaves the hair bare.
 */
namespace Longshot.Game;

public enum CharacterHat
{
    None,
    Cap,
    Hat,
    Beanie,
}
