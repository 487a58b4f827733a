/*
 * Builds the solid surroundings of the match in world space, all measured from the layout's rope
 * line, start line, deck height and pit floor. BuildGround makes what members stand on and fall
 * to, BuildGuillotine and BuildMonsters create the moving actors and register them on m, m.match
 * and m.game, and BuildHall adds scenery and light. Without props the first three still create
 * their colliders, components and target points but skip the drawn parts, so a bare scene keeps
 * the same geometry. The materials are static and shared by all scenes.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>The set: the platforms and the pit (with its bottom and edge triggers), the guillotine, the monsters and the hall around.</summary>
public static class KeoCoSceneSet
{
    /// <summary>
    /// Null until Materials has run. The "!" on their uses relies on that, so a public builder that
    /// uses one calls Materials first; Deck counts on BuildGround having done so.
    /// </summary>
    static Material? deckTop, deckSide, pitFloor, steel, steelDark, stripe, hallWall;

    static void Materials()
    {
        deckTop ??= new Material(Color.Hex("#2FB7A4"), name: "tug-deck");
        deckSide ??= new Material(Color.Hex("#F2457C"), name: "tug-deck-side");
        pitFloor ??= new Material(Color.Hex("#3A2D4F"), name: "tug-pit");
        steel ??= new Material(Palette.Metal, name: "tug-steel") { glossiness = 0.8f };
        steelDark ??= new Material(Palette.MetalDark, name: "tug-steel-dark");
        stripe ??= new Material(Color.Hex("#FFD93B"), name: "tug-stripe");
        hallWall ??= new Material(Color.Hex("#4B3B7A"), name: "tug-hall");
    }

    /// <summary>Both platforms (their tops are the ground the members stand on), the pit's bottom, and the two edge triggers.</summary>
    public static void BuildGround(KeoCoSceneLayout l)
    {
        Materials();
        float depth = l.deckY - l.floorY;
        float w = l.deckHalfWidth * 2f;
        // Each platform reaches 60 back from its edge. With the default layout the player's runs
        // from z -45.5 to 14.5 and the enemy's from 20.5 to 80.5, leaving the pit 6 wide.
        float myBack = l.MyEdgeZ - 60f, enemyBack = l.EnemyEdgeZ + 60f;
        // The centre lies half the depth below deckY, so the block's top is at deckY and its
        // underside at floorY: here 12 deep, from 4 down to -8.
        Deck("myPlatform", l, new Vector3(l.ropeX, l.deckY - depth * 0.5f, (myBack + l.MyEdgeZ) * 0.5f), new Vector3(w, depth, l.MyEdgeZ - myBack));
        Deck("enemyPlatform", l, new Vector3(l.ropeX, l.deckY - depth * 0.5f, (enemyBack + l.EnemyEdgeZ) * 0.5f), new Vector3(w, depth, enemyBack - l.EnemyEdgeZ));

        // The box is 1 high and centred 0.5 under floorY, which puts its upper face at floorY. The
        // extra 0.2 along z tucks it 0.1 under each platform and closes the seam.
        var bottom = l.withProps
            ? MatchProps.Box("pitBottom", null, new Vector3(l.ropeX, l.floorY - 0.5f, l.startZ), new Vector3(w + 40f, 1f, l.pitHalf * 2f + 0.2f), pitFloor!)
            : new GameObject("pitBottom");
        // Position and scale are set again because the bare object has neither; the collider takes
        // its extent from this scale, so both kinds of scene get the same pit.
        bottom.transform.position = new Vector3(l.ropeX, l.floorY - 0.5f, l.startZ);
        bottom.transform.localScale = new Vector3(w + 40f, 1f, l.pitHalf * 2f + 0.2f);
        bottom.tag = G8_PitDeath.BottomTag;
        bottom.AddComponent<BoxCollider>();
        MatchSounds.On(bottom, l.withProps ? SoundLibrary.Hit : null);

        // The last stretch before either line: the side about to win goes at half step there.
        Edge(AbyssChecker.MyEdge, l, l.startZ + 5f, 10f);
        Edge(AbyssChecker.EnemyEdge, l, l.startZ - 5f, 10f);
    }

    /// <summary>
    /// The object, its layer and its collider exist in every scene; the top sheet and the stripe
    /// are only drawn with props.
    /// </summary>
    static void Deck(string name, KeoCoSceneLayout l, Vector3 centre, Vector3 size)
    {
        var go = l.withProps ? MatchProps.Box(name, null, centre, size, deckSide!) : new GameObject(name);
        go.transform.position = centre;
        go.transform.localScale = size;
        // The members' ground check masks for this layer alone, so a platform on another layer
        // would not count as ground.
        go.layer = KeoCoScene.GroundLayer;
        go.AddComponent<BoxCollider>();
        if (!l.withProps) return;
        MatchProps.Box(name + "Top", null, centre + new Vector3(0f, size.Y * 0.5f + 0.01f, 0f), new Vector3(size.X, 0.02f, size.Z), deckTop!);
        // Finds the side facing the pit and moves in by half the stripe's 0.6. For the player's
        // platform: -15.5 + 30 - 0.3 = 14.2, so the stripe covers 13.9 to 14.5 and ends flush with
        // the edge.
        float edge = centre.Z + (centre.Z < l.startZ ? size.Z * 0.5f - 0.3f : -size.Z * 0.5f + 0.3f);
        // The stripe's top is at deckY + 0.05, above the top sheet's 0.02, so the sheet does not
        // hide it.
        MatchProps.Box(name + "Edge", null, new Vector3(centre.X, l.deckY + 0.03f, edge), new Vector3(size.X, 0.04f, 0.6f), stripe!);
    }

    /// <summary>
    /// Makes an unseen trigger that starts at z and extends away from the start line. By default
    /// MyEdge covers 22.5 to 32.5, on the enemy's side, and EnemyEdge 2.5 to 12.5, on the player's.
    /// </summary>
    static void Edge(string name, KeoCoSceneLayout l, float z, float length)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(l.ropeX, l.deckY + 1f, z + (z > l.startZ ? length * 0.5f : -length * 0.5f));
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, length);
    }

    /// <summary>The frame over the pit's middle with its blade, high above the rope.</summary>
    public static void BuildGuillotine(KeoCoSceneMatch m, KeoCoSceneLayout l)
    {
        Materials();
        var go = new GameObject("G8_Guillotine");
        go.transform.position = new Vector3(l.ropeX, 0f, l.startZ);
        m.guillotine = go.AddComponent<G8_Guillotine>();
        m.guillotine.soundController = MatchSounds.On(go, l.withProps ? SoundLibrary.Hammer : null);
        m.match.guillotine = m.guillotine;
        var blade = new GameObject("blade", go.transform);
        float cut = l.deckY + l.ropeHeight;
        // The parent stands at height 0, so local heights are world heights. The blade rests
        // movingDist above the rope, and a drop of exactly that distance brings its origin to the
        // rope.
        blade.transform.localPosition = new Vector3(0f, cut + m.guillotine.movingDist, 0f);
        m.guillotine.blade = blade.transform;
        if (!l.withProps) return;
        float top = cut + m.guillotine.movingDist + 2.2f;
        // The posts stand on the pit floor and reach the beam's underside. Their inner faces are
        // 1.55 from the middle, half the blade's 3.1, so the blade just fits between them.
        foreach (float s in new[] { -1f, 1f })
            MatchProps.Box("post", go.transform, new Vector3(1.7f * s, (l.floorY + top) * 0.5f, 0f), new Vector3(0.3f, top - l.floorY, 0.3f), steelDark!);
        MatchProps.Box("beam", go.transform, new Vector3(0f, top + 0.2f, 0f), new Vector3(3.8f, 0.4f, 0.45f), steelDark!);
        MatchProps.Box("bladeBody", blade.transform, new Vector3(0f, 0.7f, 0f), new Vector3(3.1f, 1.1f, 0.1f), steel!);
        PartBuilder.Add(blade.transform, "bladeEdge", MeshFactory.Box(3.1f, 0.2f, 0.05f), new Vector3(0f, 0.1f, 0f), Palette.Silver, new Vector3(0f, 0f, 8f), material: ArtMaterials.Shiny);
        MatchProps.Box("bladeWeight", blade.transform, new Vector3(0f, 1.4f, 0f), new Vector3(3.2f, 0.3f, 0.25f), steelDark!);
    }

    /// <summary>The big monster at the pit's bottom and the two smaller ones, with their paths and targets.</summary>
    public static void BuildMonsters(KeoCoSceneMatch m, KeoCoSceneLayout l)
    {
        float y = l.floorY;
        // Takes x relative to the rope but z as a world value, and puts the point on the pit
        // floor.
        Transform Point(string name, float x, float z)
        {
            var t = new GameObject(name).transform;
            t.position = new Vector3(l.ropeX + x, y, z);
            return t;
        }
        var landEnemy = Point("landEnemy", 0f, l.startZ + 0.9f);
        var landMine = Point("landMine", 0f, l.startZ - 0.9f);

        var pomla = new GameObject("G8_MonsterControll");
        pomla.transform.position = new Vector3(l.ropeX - 12f, y, l.startZ);
        m.monster = pomla.AddComponent<G8_MonsterControll>();
        m.monster.movePath = new[]
        {
            Point("path0", -12f, l.startZ - 1.2f), Point("path1", -6f, l.startZ + 1.5f), Point("path2", -16f, l.startZ + 1.6f), Point("path3", -19f, l.startZ),
        };
        // It attacks from beyond the landing place, so it faces the pit's side the camera watches from.
        m.monster._targetPos = Point("pomlaTarget", 3.6f, l.startZ);
        m.monster.lookAtTarget = landEnemy;
        if (l.withProps)
        {
            var model = MonsterBuilder.Build(MonsterKind.Pomla, pomla.transform);
            model.transform.localScale = new Vector3(1.5f);
            m.monster.monsterAnim = model.GetComponent<Animator>();
        }

        for (int i = 0; i < 2; i++)
        {
            // The two are mirror images: the first circles on the rope's +x side, the second on
            // its -x side.
            float side = i == 0 ? 1f : -1f;
            var go = new GameObject("Grumbo_" + i);
            go.transform.position = new Vector3(l.ropeX + 12f * side, y, l.startZ);
            var g = go.AddComponent<Keoco_Grumbo_manager>();
            // The win point is on the enemy's half of the pit and the lose point on the player's,
            // each 1.2 from the start line.
            g.transTargetWin = Point("grumboWin" + i, 1.8f * side, l.startZ + 1.2f);
            g.transTargetLose = Point("grumboLose" + i, 1.8f * side, l.startZ - 1.2f);
            var loop = new[]
            {
                new Vector3(l.ropeX + 8f * side, y, l.startZ - 1.5f), new Vector3(l.ropeX + 14f * side, y, l.startZ - 1.2f),
                new Vector3(l.ropeX + 15f * side, y, l.startZ + 1.5f), new Vector3(l.ropeX + 8f * side, y, l.startZ + 1.4f),
            };
            // The path is closed, runs at even speed and repeats without end, facing along its
            // way. The tween starts from the current position, so that is set first. Laps of 9 and
            // 11 seconds keep the pair from moving in step.
            g.pathFollow = go.transform.DOPath(loop, 9f + 2f * i, PathType.CatmullRom).SetOptions(true).SetLookAt(0.01f).SetEase(Ease.Linear).SetLoops(-1);
            if (l.withProps)
            {
                var model = MonsterBuilder.Build(MonsterKind.Grumbo, go.transform);
                g.anim = model.GetComponent<Animator>();
                g.eatSound = MatchSounds.On(go, SoundLibrary.Hit);
            }
            m.grumbos.Add(g);
            m.game.listGrumbo.Add(g);
        }
    }

    /// <summary>The hall: dark walls far around, a floor far below, light and fog.</summary>
    public static void BuildHall(KeoCoSceneLayout l)
    {
        // Does not look at withProps, so a caller who wants a bare scene has to leave this call
        // out.
        Materials();
        MatchProps.Box("hallFloor", null, new Vector3(l.ropeX, l.floorY - 1.2f, l.startZ), new Vector3(160f, 0.4f, 200f), pitFloor!);
        MatchProps.Box("hallWallLeft", null, new Vector3(l.ropeX - 45f, 20f, l.startZ), new Vector3(2f, 60f, 200f), hallWall!);
        MatchProps.Box("hallWallRight", null, new Vector3(l.ropeX + 45f, 20f, l.startZ), new Vector3(2f, 60f, 200f), hallWall!);
        // These are the current render settings and not an object of this scene, so the fog and
        // sky light set here affect whatever else is drawn with them.
        var look = RenderSettings.Current;
        look.fogColor = Color.Hex("#2A2147");
        look.fogStart = 60f;
        look.fogEnd = 190f;
        look.ambientSky = new Color(0.55f, 0.55f, 0.75f);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(55f, 35f, 0f));
    }
}
