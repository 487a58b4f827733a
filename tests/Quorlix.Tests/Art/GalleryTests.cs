/*
 * Loads gallery scenes on a host and counts the figures and labels they build, then checks on a
 * doll built alone that its eyes turn with its head. The theory registers the scenes and clears
 * the log counters before loading, so its error checks cover the load and the frames after it,
 * first at a quarter of a second and again three seconds later.
 */
using System.Numerics;
using Quorlix.Art.Gallery;
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Tests.Art;

public class GalleryTests
{
    [Theory]
    [InlineData(Galleries.Skins, 27, 0)]
    [InlineData(Galleries.Anims, 20, 0)]
    [InlineData(Galleries.Faces, 27, 0)]
    [InlineData(Galleries.Doll, 0, 4)]
    public void Galleries_build_their_figures_with_labels_and_animate_without_errors(string scene, int figures, int monsters)
    {
        var host = new GameHost();
        Galleries.Register();
        Log.ResetCounters();
        SceneManager.LoadSceneNow(scene);
        host.RunSeconds(0.25f);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(figures + monsters, GameObject.FindObjectsOfType<CharSkin>().Length);
        Assert.Equal(figures + monsters + (scene == Galleries.Doll ? 1 : 0), GameObject.FindObjectsOfType<GalleryLabel>().Length);
        Assert.NotNull(Camera.main);
        if (scene == Galleries.Skins)
        {
            // Sorting the worn ids and comparing them with 0 to 26 catches a skin that is missing
            // as well as one worn twice.
            var worn = GameObject.FindObjectsOfType<CharSkin>().Select(p => p.skinId).OrderBy(i => i);
            Assert.Equal(Enumerable.Range(0, 27), worn);
        }
        if (scene == Galleries.Anims)
        {
            var playing = GameObject.FindObjectsOfType<Animator>().Select(a => a.GetCurrentAnimatorStateInfo(0).name).ToHashSet();
            Assert.True(playing.SetEquals(CharacterClips.Names), string.Join(",", playing));
        }
        host.RunSeconds(3f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_dolls_face_turns_to_look_behind_it()
    {
        _ = new GameHost();
        var doll = DollBuilder.Build();
        var head = doll.transform.Find(DollBuilder.HeadName)!;
        Assert.Equal(DollBuilder.HeadPivot, head.localPosition);
        // Averages the world positions of the two eyes, hence the division by 2; reading world
        // rather than local positions is what lets the head's rotation show.
        Vector3 EyesZ() => head.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.name == "m_eye").Aggregate(Vector3.Zero, (s, r) => s + r.transform.position) / 2f;
        Assert.True(EyesZ().Z > 0.3f);
        head.localRotation = QuaternionMath.Euler(0f, 180f, 0f);
        Assert.True(EyesZ().Z < -0.3f);
    }
}
