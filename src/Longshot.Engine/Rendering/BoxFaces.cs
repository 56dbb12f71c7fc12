namespace Longshot.Engine;

/// <summary>Which faces of a box to build (walls without a floor, a roof on its own, ...).</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    PositiveX = 1,
    NegativeX = 2,
    Top = 4,
    Bottom = 8,
    PositiveZ = 16,
    NegativeZ = 32,
    Sides = PositiveX | NegativeX | PositiveZ | NegativeZ,
    All = Sides | Top | Bottom,
}
