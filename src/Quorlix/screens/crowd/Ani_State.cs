namespace Quorlix.Screens.Crowd;

/// <summary>Animation states; each value's name is also the name of its animation flag.</summary>
public enum Ani_State
{
    None = 0,
    Idle = 1,
    Run = 2,
    Dead = 3,
    Win = 4,
    Dance = 5,
    Attack = 6,
    Ulti = 7,
    Walk_Up = 8,
    Idle_InGame = 9,
    Pose_InGame = 10,
    Idle_Army = 11,
    Attack_Army_Pistol = 12,
    Attack_Army_AK = 13,
    Pose_InHome = 14,
    Push_Player_Other = 15,
}
