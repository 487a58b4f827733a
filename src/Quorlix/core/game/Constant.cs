namespace Quorlix.Core.Game;

/// <summary>Names shared by several parts of the game: scenes, animation parameters, layers and tags.</summary>
public static class Constant
{
    public const string SCENE_HOME = "Home";
    public const string SCENE_GAME1 = "Game1";
    public const string SCENE_GameMove = "GameMove";
    public const string SCENE_VIDEOPLAYER = "PlayVideo";

    public const string ANIM_RUN = "run";
    public const string ANIM_IDLE = "idle";
    /// <summary>Prefix of the victory poses: "pose_" followed by a number.</summary>
    public const string ANIM_POSE = "pose_";
    public const string ANIM_DIE = "die";
    public const string ANIM_ATTACK = "attack";
    public const string ANIM_WIN = "win";
    public const string ANIM_FALL = "fall";
    public const string ANIM_FALL_END = "fall_end";
    public const string ANIM_JUMP = "jump";

    /// <summary>Physics layer of living contestants.</summary>
    public const int LAYER_CHARACTER = 6;
    /// <summary>Physics layer of eliminated contestants.</summary>
    public const int LAYER_DIE = 7;

    /// <summary>Tag of the finish-line marker in red light, green light.</summary>
    public const string TAG_DUMMY = "dummy";
}
