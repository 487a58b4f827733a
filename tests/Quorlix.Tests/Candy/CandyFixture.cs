using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;
using Quorlix.Scenes;

namespace Quorlix.Tests.Candy;

/// <summary>A bare candy hall on the headless host (no shell, no meshes), played through taps aimed via the camera.</summary>
sealed class CandyFixture : IDisposable
{
    public readonly GameHost host;
    public readonly TachKeoSceneMatch m;
    public readonly List<string> endings = new();

    public CandyFixture(int season = 0, int seed = 7)
    {
        host = new GameHost(seed: seed);
        CandyShell.Match.SeasonOverride = season;
        m = TachKeoScene.Build(new TachKeoSceneLayout { withProps = false });
        CandyShell.Match.Ended += endings.Add;
        host.RunFrame();
    }

    public void Dispose()
    {
        CandyShell.Match.Ended -= endings.Add;
        CandyShell.Match.SeasonOverride = null;
        Engine.Time.timeScale = 1f;
    }

    public Dovra_GameController_TachKeo Game => m.controller;

    /// <summary>Waits for the boxes to take taps, then taps the tap zone at list position <paramref name="position"/>.</summary>
    public void TapBoxAt(int position)
    {
        Assert.True(host.RunUntil(() => m.choice._canClick, 10f), "the boxes never took taps");
        Tap(m.choice.box[position].transform.position);
    }

    /// <summary>Chooses box 1 and runs until taps on the candy count.</summary>
    public void StartPlaying(int position = 1)
    {
        TapBoxAt(position);
        Assert.True(host.RunUntil(() => Dovra_GameController_TachKeo.isPlayable && CountDownv2.isCounting, 10f), "the match never began");
    }

    /// <summary>A tap on the screen point of <paramref name="world"/> through the camera that draws.</summary>
    public void Tap(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        host.Script.Tap(new Vector2(p.X, p.Y));
        host.RunFrames(2);
    }

    public void TapPiece(GameObject piece) => Tap(piece.transform.position + new Vector3(0f, CandyBuilder.Thickness * 0.5f, 0f));

    /// <summary>A tap on a cell of the shape.</summary>
    public void TapShape()
    {
        var shape = Game.candyInSide!.transform;
        Tap(shape.GetChild(shape.childCount / 2).position + new Vector3(0f, CandyBuilder.ShapeThickness * 0.5f, 0f));
    }

    public int ShownCracks => CandyLooks.CracksOf(Game.candyInSide!.GetComponent<MeshRenderer>()!.material);

    public GameObject[] Tagged(string tag) => GameObject.FindGameObjectsWithTag(tag);

    /// <summary>Runs until the clock shows <paramref name="seconds"/>.</summary>
    public void RunClockTo(int seconds) =>
        Assert.True(host.RunUntil(() => CountDownv2.temp <= seconds, 40f), $"the clock never reached {seconds}");
}
