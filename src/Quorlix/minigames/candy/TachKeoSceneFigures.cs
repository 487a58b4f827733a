/*
 * Build sets up the markers and the skin loader for the figures, then the blood that the
 * controller shows in the monster ending. It needs m.controller to exist already. Markers and the
 * blood object are made in either mode, but skins, blood mesh and the peering head only with
 * props.
 */
using Quorlix.Minigames.Kit;
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;

namespace Quorlix.Minigames.Candy;

/// <summary>Where the figures stand (player, monster, contestants), their skins, the blood and the peering monster head.</summary>
public static class TachKeoSceneFigures
{
    public const string MonsterPath = "TachKeo/Grumbo";

    public static void Build(TachKeoSceneMatch m, TachKeoSceneLayout l)
    {
        var go = new GameObject("LoadSkin");
        m.figures = go.AddComponent<TachKeo_LoadSkin>();
        m.figures.gamecontroller = m.controller;
        m.figures.player_trans = Place("player_trans", l.playerAt, 180f);
        m.figures.grumbo_trans = Place("grumbo_trans", l.monsterAt, 180f);
        // The 1.5 is the middle between the default box columns at x 0 and 3, so bots at -1.7 turn
        // 90 degrees and those at 4.7 turn -90.
        m.figures.bot_trans = Array.ConvertAll(l.botsAt, at => Place("bot_trans", at, at.X < 1.5f ? 90f : -90f));
        m.figures.runtimeAnimatorController = MonsterClips.Controller;
        m.blood = new GameObject("Blood");
        m.blood.transform.position = l.playerAt + new Vector3(0f, 0.02f, 0f);
        if (l.withProps)
        {
            m.figures.cat_skins = MatchSkins.Load();
            // The monster is built and registered only when no template loads from this path.
            m.figures.dog_skins = new[] { Templates.Load(MonsterPath) ?? Templates.Register(MonsterPath, p => MonsterBuilder.Build(MonsterKind.Grumbo, p)) };
            EngineObject.Instantiate(MatchSkins.Blood(), m.blood.transform);
            BuildHead();
        }
        // Hidden until ie_EndGame shows it, shortly after the attack trigger.
        m.blood.SetActive(false);
        m.controller.Blood = m.blood;
    }

    static Transform Place(string name, Vector3 at, float yaw)
    {
        var t = new GameObject(name).transform;
        t.position = at;
        t.eulerAngles = new Vector3(0f, yaw, 0f);
        return t;
    }

    /// <summary>A big monster looking over the far wall of the hall.</summary>
    static void BuildHead()
    {
        // At y 2.5 it starts just above the far wall's top edge at 2.4.
        var go = new GameObject("tackkeo_pomla_head");
        go.transform.position = new Vector3(1.5f, 2.5f, 9f);
        go.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        go.transform.localScale = new Vector3(2.2f);
        var monster = MonsterBuilder.Build(MonsterKind.Pomla, go.transform);
        go.AddComponent<tackkeo_pomla_head>().animGrumbo = monster.GetComponent<Animator>();
    }
}
