using System.Numerics;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>What every character that goes into the pit shares: its release to gravity and its death on the pit's bottom.</summary>
public static class G8_PitDeath
{
    /// <summary>The tag of the pit's bottom.</summary>
    public const string BottomTag = "Respawn";

    /// <summary>Lets the character go: off its parent, a solid body under gravity, drifting towards the pit.</summary>
    public static void Release(GameObject character, Vector3 drift)
    {
        character.transform.SetParent(null, true);
        var col = character.GetComponent<CapsuleCollider>() ?? character.AddComponent<CapsuleCollider>();
        col.radius = 0.35f;
        col.height = 1.6f;
        col.center = new Vector3(0f, 0.8f, 0f);
        col.isTrigger = false;
        var rb = character.GetComponent<Rigidbody>() ?? character.AddComponent<Rigidbody>();
        rb.isKinematic = false;
        rb.useGravity = true;
        rb.freezeRotation = true;
        rb.velocity = drift;
    }

    /// <summary>
    /// The pit's bottom was hit: the character dies once, shows its blood, stops where it lies, and the bottom's own
    /// sound plays. False when it was not the bottom or the character was already dead.
    /// </summary>
    public static bool HitBottom(G8_PlayerController? who, Collision hit, GameObject? effectBlood, GameObject? dieCol)
    {
        if (who == null || who.isDie || !hit.gameObject.CompareTag(BottomTag)) return false;
        who.isDie = true;
        who.Die();
        if (effectBlood != null)
        {
            effectBlood.SetActive(true);
            effectBlood.transform.SetParent(null, true);
            var p = effectBlood.transform.position;
            effectBlood.transform.position = new Vector3(p.X, hit.transform.position.Y + hit.transform.lossyScale.Y * 0.5f + 0.02f, p.Z);
            effectBlood.transform.rotation = Quaternion.Identity;
        }
        if (dieCol != null) dieCol.SetActive(true);
        var go = who.gameObject;
        var col = go.GetComponent<CapsuleCollider>();
        if (col != null) col.enabled = false;
        var rb = go.GetComponent<Rigidbody>();
        if (rb != null) { rb.velocity = Vector3.Zero; rb.isKinematic = true; }
        if (TugShell.Match.IsSoundOn) hit.gameObject.GetComponent<SoundObject>()?.PlaySound(0);
        return true;
    }
}
