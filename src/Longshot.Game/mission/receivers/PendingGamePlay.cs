// TEMPORARY stand-in for the mission controller, which another branch is writing: only the two class-wide
// flags the hit receivers raise. Deleted when the real class lands.
using Longshot.Engine;

namespace Longshot.Game
{
    public sealed class GamePlay : Behaviour
    {
        public static bool target_killed_;
        public static bool level_faild_bool;
    }
}
