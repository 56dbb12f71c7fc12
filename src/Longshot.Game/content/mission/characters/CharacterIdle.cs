namespace Longshot.Game;

/// <summary>What a character does while it stands idle: the clip its animator's "idle" state plays.</summary>
public enum CharacterIdle
{
    Stand,
    /// <summary>Talking on the phone, the right hand at the ear.</summary>
    Phone,
    /// <summary>Seated on a bench (see <see cref="CharacterClips.SeatHeight"/>); it gets up to walk or run.</summary>
    Sit,
}
