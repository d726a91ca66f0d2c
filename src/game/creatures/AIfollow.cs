using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The flags of the second stalker that the bats and the wardrobe set: whether it sees him, follows him, and
/// whether he hides from it. A house without that stalker carries none.
/// </summary>
public class AIfollow : Component
{
    public bool seePlayer, FollowPlayer, playerHiding;
}
