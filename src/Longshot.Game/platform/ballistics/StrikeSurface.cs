namespace Longshot.Game;

/// <summary>What a bullet struck, by how it sounds.</summary>
public enum StrikeSurface
{
    Stone,
    Ground,
    Metal,
    Glass,
    Person,
}
