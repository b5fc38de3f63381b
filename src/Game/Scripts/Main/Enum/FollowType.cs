/*
 * Names the follow modes that GameController.followType holds and A.FollowType passes on.
 */
namespace SushiBelt.Game;

public enum FollowType
{
    None = 0,
    Hud = 1,
    HudPointer = 2,
    HudPointerOff = 3,
    Follow = 4,
    FollowPointer = 5,
    FollowPointerOff = 6,
}
