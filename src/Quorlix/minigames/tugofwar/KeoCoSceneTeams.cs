/*
 * Populates the match object with two facing teams, the rope and its flag, and prepares the hidden
 * pieces for the result. Members, ropes and flag are children of the match object, so moving it
 * drags everyone at once. The two hanging ropes stand on their own in the world and carry a second
 * set of figures, matched by index to the team members. Build must therefore fill both teams
 * before it makes the hanging ropes, and needs m.match to be set beforehand.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>Both teams on the match object with the rope and the flag, and the two hanging ropes used after the result.</summary>
public static class KeoCoSceneTeams
{
    /// <summary>The player's own member in the team: at the front, nearest the pit, where the camera sees it best.</summary>
    public const int PlayerIndex = 0;

    static readonly Material RopeMat = new(Color.Hex("#C8A46A"), name: "rope");
    static readonly Material FlagMat = new(Color.Hex("#FF2D55"), name: "flag");

    public static void Build(KeoCoSceneMatch m, KeoCoSceneLayout l)
    {
        var carrier = m.match.transform;
        var myTeam = new GameObject("myTeam", carrier);
        var enemyTeam = new GameObject("enemyTeam", carrier);
        m.match.myTeam = myTeam;
        m.match.enemyTeam = enemyTeam;
        for (int i = 0; i < l.teamSlots; i++) m.team.Add(Member(myTeam.transform, l, i, enemy: false, player: i == PlayerIndex));
        for (int i = 0; i < l.enemyMembers; i++) m.enemies.Add(Member(enemyTeam.transform, l, i, enemy: true, player: false));
        // Needs at least one team slot; with none, this index throws.
        m.player = m.team[PlayerIndex];
        m.match.teamAnims = m.team.ToArray();
        m.match.enemyAnims = m.enemies.ToArray();

        // Goes past the last member: 3.9 + 2.1 * 10 + 2 = 26.9, while member 9 stands at 22.8.
        float reach = l.frontGap + l.spacing * l.teamSlots + 2f;
        m.match.rope = Rope("rope", carrier, l, -reach, reach, l.withProps);
        // These two are the halves of the whole rope and meet at its middle. They would overlap it
        // if shown together, so they start hidden.
        m.match.myPullRope = Rope("myPullRope", carrier, l, -reach, 0f, l.withProps);
        m.match.enemyPullRope = Rope("enemyPullRope", carrier, l, 0f, reach, l.withProps);
        m.match.myPullRope.SetActive(false);
        m.match.enemyPullRope.SetActive(false);
        m.match.flag = Flag(carrier, l);

        // Copies m.team and m.enemies into arrays, so members added afterwards would have no
        // hanging counterpart.
        m.match.myHangingRope = Hanging("myHangingRope", m, l, mine: true);
        m.match.enemyHangingRope = Hanging("enemyHangingRope", m, l, mine: false);
    }

    static G8_PlayerController Member(Transform team, KeoCoSceneLayout l, int i, bool enemy, bool player)
    {
        var go = new GameObject((enemy ? "Enemy_" : "Member_") + i, team);
        go.transform.localPosition = l.MemberAt(i, enemy);
        // The player's team stands at negative z looking along +z; the half turn makes the enemies
        // look back at them.
        go.transform.localRotation = QuaternionMath.Euler(new Vector3(0f, enemy ? 180f : 0f, 0f));
        var member = go.AddComponent<G8_PlayerController>();
        member.isMyTeam = !enemy;
        member.isEnemyTeam = enemy;
        member.isRight = enemy;
        member.isPlayer = player;
        if (l.withProps) member.soundController = MatchSounds.On(go, SoundLibrary.Fall, SoundLibrary.Whoosh);
        var feet = new GameObject("groundCheck", go.transform);
        feet.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        var check = go.AddComponent<G8_DieCheck>();
        check.groundCheck = feet.transform;
        // A layer mask holds one bit per layer, so the layer's number is shifted into place;
        // passing the number itself would select other layers.
        check.groundMask = 1 << KeoCoScene.GroundLayer;
        check.anim = member;
        check.effectBlood = Blood(go.transform, l.withProps);
        return member;
    }

    /// <summary>
    /// The holder exists even when nothing is drawn, so code that switches the effect on works in
    /// bare scenes too.
    /// </summary>
    static GameObject Blood(Transform parent, bool drawn)
    {
        var blood = new GameObject("effectBlood", parent);
        if (drawn) EngineObject.Instantiate(MatchSkins.Blood(), blood.transform);
        blood.SetActive(false);
        return blood;
    }

    /// <summary>A rope along the match object's z from <paramref name="from"/> to <paramref name="to"/>, at hand height.</summary>
    static GameObject Rope(string name, Transform carrier, KeoCoSceneLayout l, float from, float to, bool drawn)
    {
        var go = new GameObject(name, carrier);
        // Placed at the midpoint because the mesh is centred on it. The unit-high cylinder is
        // stretched to the length and then turned from upright to lie along z: from -26.9 to 0 it
        // is 26.9 long, centred at -13.45.
        go.transform.localPosition = new Vector3(0f, l.ropeHeight, (from + to) * 0.5f);
        if (drawn)
            PartBuilder.Add(go.transform, "m_rope", MeshFactory.Cylinder(0.07f, 1f, 8), Vector3.Zero, Color.White,
                new Vector3(90f, 0f, 0f), new Vector3(1f, MathF.Abs(to - from), 1f), RopeMat);
        return go;
    }

    static GameObject Flag(Transform carrier, KeoCoSceneLayout l)
    {
        var go = new GameObject("flag", carrier);
        go.transform.localPosition = new Vector3(0f, l.ropeHeight, 0f);
        if (l.withProps)
        {
            PartBuilder.Add(go.transform, "m_knot", MeshFactory.Sphere(0.16f, 10, 6), Vector3.Zero, Color.White, material: FlagMat);
            PartBuilder.Add(go.transform, "m_cloth", MeshFactory.Box(0.05f, 0.8f, 0.45f), new Vector3(0f, -0.5f, 0f), Color.White, material: FlagMat);
        }
        return go;
    }

    /// <summary>
    /// A rope hanging into the pit where the blade cuts it, with the losers holding on in pairs down its length.
    /// </summary>
    static GameObject Hanging(string name, KeoCoSceneMatch m, KeoCoSceneLayout l, bool mine)
    {
        var go = new GameObject(name);
        // Each rope hangs 0.9 to its own team's side of the start line, starting at rope height;
        // its 11 of length ends above the default pit floor.
        go.transform.position = new Vector3(l.ropeX, l.deckY + l.ropeHeight, l.startZ + (mine ? -0.9f : 0.9f));
        if (l.withProps)
            PartBuilder.Add(go.transform, "m_rope", MeshFactory.Cylinder(0.07f, 1f, 8), new Vector3(0f, -5.5f, 0f), Color.White,
                scale: new Vector3(1f, 11f, 1f), material: RopeMat);
        var slots = new List<GameObject>();
        var looks = new List<G8_PlayerController>();
        var falls = mine ? m.hangingMine : m.hangingEnemy;
        int count = mine ? l.teamSlots : l.enemyMembers;
        for (int j = 0; j < count; j++)
        {
            var c = new GameObject("characterFall_" + j, go.transform);
            // Integer division gives both of a pair the same height: j 0 and 1 at -2.3, j 2 and 3
            // at -4.3, down to j 8 and 9 at -10.3. An eleventh figure would be at -12.3, below the
            // rope's end at -11.
            c.transform.localPosition = new Vector3(j % 2 == 0 ? -0.42f : 0.42f, -2.3f - 2f * (j / 2), 0f);
            c.transform.localRotation = QuaternionMath.Euler(new Vector3(0f, (mine ? 0f : 180f) + (j % 2 == 0 ? 70f : -70f), 0f));
            var look = c.AddComponent<G8_PlayerController>();
            look.isFallTeam = true;
            look.canScream = false;
            look.isMyTeam = mine;
            look.isEnemyTeam = !mine;
            var fall = c.AddComponent<G8_CharacterFall>();
            fall.anim = look;
            fall.effectBlood = Blood(c.transform, l.withProps);
            // Only the first pair gets a sound source, so a full rope does not play the same fall
            // sound up to ten times over.
            if (l.withProps && j < 2) fall.soundController = MatchSounds.On(c, SoundLibrary.Fall);
            slots.Add(c);
            looks.Add(look);
            falls.Add(fall);
        }
        var hair = go.AddComponent<G8_HairManager>();
        hair.characterFallGO = slots.ToArray();
        hair.characterFalling = looks.ToArray();
        // All three arrays share one index: entry j is the hanging object, its look and the team
        // member it stands for. Changing the order of one breaks the pairing.
        hair.mappingCharacters = (mine ? m.team : m.enemies).ToArray();
        go.SetActive(false);
        return go;
    }
}
