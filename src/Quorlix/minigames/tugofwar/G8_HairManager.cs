using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The characters on a hanging rope look like the team that was pulling: slot by slot, the next member still
/// standing lends its look (a member of a shortened team hides its slot, a fallen one is skipped). Slots left over
/// once the members run out stay hidden, so the rope carries exactly the members that were left.
/// </summary>
public sealed class G8_HairManager : Behaviour
{
    public GameObject[] characterFallGO = Array.Empty<GameObject>();
    public G8_PlayerController[] characterFalling = Array.Empty<G8_PlayerController>();
    public G8_PlayerController[] mappingCharacters = Array.Empty<G8_PlayerController>();

    public void Dress()
    {
        int i = 0;
        for (int j = 0; j < characterFallGO.Length; j++)
        {
            while (i < mappingCharacters.Length && mappingCharacters[i].gameObject.activeSelf && mappingCharacters[i].isFell) i++;
            if (i >= mappingCharacters.Length) { characterFallGO[j].SetActive(false); continue; }
            var member = mappingCharacters[i++];
            if (!member.gameObject.activeSelf) { characterFallGO[j].SetActive(false); continue; }
            if (j >= characterFalling.Length) continue;
            var slot = characterFalling[j];
            slot.isPlayer = member.isPlayer;
            slot.Dress(member.skinId < 0 ? 0 : member.skinId);
        }
    }
}
