using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Sits on a built character's root: which renderers take which outfit colour, and the slots that
/// headwear, hair and accessories hang from, so a skin can be swapped without rebuilding the rig.
/// </summary>
public sealed class CharacterParts : Component
{
    public readonly List<MeshRenderer> skin = new();
    public readonly List<MeshRenderer> top = new();
    public readonly List<MeshRenderer> sleeves = new();
    public readonly List<MeshRenderer> bottom = new();
    public readonly List<MeshRenderer> shoes = new();
    public readonly List<MeshRenderer> trim = new();
    /// <summary>Eyes and cheeks.</summary>
    public MeshRenderer face = null!;
    public Transform hairSlot = null!, headwearSlot = null!, faceSlot = null!, backSlot = null!, neckSlot = null!, chestSlot = null!;
    public Transform weapon = null!, knife = null!;
    public GameObject marker = null!;
    public Rig rig = null!;
    public Animator animator = null!;
    /// <summary>The skin worn, or -1 for a custom look.</summary>
    public int skinId = -1;
    public SkinLook? look;
    /// <summary>Number of freeze poses ("pose_0" …) this figure can strike.</summary>
    public int numAnimPose = CharacterClips.PoseCount;

    public IEnumerable<MeshRenderer> BodyRenderers => skin.Concat(top).Concat(sleeves).Concat(bottom).Concat(shoes).Concat(trim).Append(face);

    /// <summary>Shows or hides the player's marker above the head.</summary>
    public void ShowMarker(bool on) => marker.SetActive(on);
}
