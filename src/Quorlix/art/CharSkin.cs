using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// The skin model component on a built character's root: its animator, the renderers its outline
/// lights up, its freeze-pose count, the player's marker and the weapon and knife attachment points.
/// It also knows which renderers take which outfit colour and which carry the merged meshes of the
/// look, so a skin can be swapped without rebuilding the rig.
/// </summary>
public sealed class CharSkin : Component
{
    public Transform _transform = null!;
    public Animator _animator = null!;
    /// <summary>Every renderer of the worn look (not the marker): the outline marks them red or green.</summary>
    public MeshRenderer[] _outline = Array.Empty<MeshRenderer>();
    /// <summary>Number of freeze poses ("pose_0" …) this figure can strike.</summary>
    public int numAnimPose = CharacterClips.PoseCount;
    /// <summary>The marker shown only over the player's own runner.</summary>
    public GameObject obj_mark = null!;
    public Transform weaponTrans = null!, knife = null!;

    public readonly List<MeshRenderer> skin = new();
    public readonly List<MeshRenderer> top = new();
    public readonly List<MeshRenderer> sleeves = new();
    public readonly List<MeshRenderer> bottom = new();
    public readonly List<MeshRenderer> shoes = new();
    /// <summary>The head with face, hair, hat and glasses, as one mesh per look.</summary>
    public MeshRenderer lookHead = null!;
    /// <summary>Torso, collar and the accessories worn on the body, as one mesh per look.</summary>
    public MeshRenderer lookChest = null!;
    /// <summary>The upper legs with their stripes (left, right).</summary>
    public readonly MeshRenderer[] lookLegs = new MeshRenderer[2];
    /// <summary>Where things carried on the back hang (a picked-up shield).</summary>
    public Transform backSlot = null!;
    public Rig rig = null!;
    /// <summary>The skin worn, or -1 for a custom look.</summary>
    public int skinId = -1;
    public SkinLook? look;
    /// <summary>Shows or hides the player's marker above the head.</summary>
    public void ShowMarker(bool on)
    {
        if (obj_mark) obj_mark.SetActive(on);
    }

    /// <summary>Collects the worn look's renderers into <see cref="_outline"/> (after every dressing).</summary>
    public void RefreshOutline()
    {
        var all = gameObject.GetComponentsInChildren<MeshRenderer>(true);
        _outline = obj_mark ? all.Where(r => !r.transform.IsChildOf(obj_mark.transform)).ToArray() : all;
    }
}
