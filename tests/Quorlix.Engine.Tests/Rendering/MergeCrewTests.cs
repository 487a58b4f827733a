using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Rendering;

/// <summary>The crew builds chunks on its threads while the drawing thread takes them in order, round after round.</summary>
public class MergeCrewTests
{
    static readonly Mesh Ball = MeshPrimitives.Sphere(0.5f, 8, 6, "ball");
    static readonly MergeView View = From(new Vector3(0, 4, 12)), Aside = From(new Vector3(9, 2, 3));

    static MergeView From(Vector3 eye) => new(
        Matrix4x4.CreateLookAtLeftHanded(eye, Vector3.Zero, Vector3.UnitY) * InstancePacking.Perspective(60f, 540f / 960f, 0.1f, 100f), 540, 960);

    /// <summary>Chunks of a few balls each, spread over the view so every chunk keeps a different share of triangles.</summary>
    static MergeChunk[] Chunks(int count, Mesh? broken = null)
    {
        var chunks = new MergeChunk[count];
        for (int c = 0; c < count; c++)
        {
            var batch = new InstanceBatch(c == count / 2 && broken != null ? broken : Ball, null);
            for (int k = 0; k < 1 + c % 4; k++)
                batch.Add(Matrix4x4.CreateTranslation(c * 0.7f - count * 0.35f, k * 0.8f, -c % 5), Vector4.One);
            chunks[c] = new MergeChunk();
            for (int k = 0; k < batch.Count; k++) chunks[c].Add(batch.Mesh, batch.Items, k);
        }
        return chunks;
    }

    static (int, int)[] BuiltAlone(MergeChunk[] chunks, in MergeView view)
    {
        var counts = new (int, int)[chunks.Length];
        for (int i = 0; i < chunks.Length; i++)
        {
            chunks[i].Build(view);
            counts[i] = (chunks[i].VertexCount, chunks[i].IndexCount);
        }
        return counts;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Every_chunk_handed_over_matches_one_built_alone_over_many_rounds_even_when_a_round_is_left_midway(int workers)
    {
        var chunks = Chunks(24);
        // Rounds alternate between two views, so a chunk handed over before it is rebuilt shows the other view's counts.
        var fromFront = BuiltAlone(Chunks(24), View);
        var fromAside = BuiltAlone(Chunks(24), Aside);
        Assert.NotEqual(fromFront, fromAside);
        using var crew = new MergeCrew(workers);
        for (int round = 0; round < 200; round++)
        {
            foreach (var c in chunks) crew.Work.Add(c);
            crew.Start(round % 2 == 0 ? View : Aside);
            var expected = round % 2 == 0 ? fromFront : fromAside;
            // Some rounds stop drawing partway (a frame that failed): the next round must still start cleanly.
            int drawn = round % 7 == 3 ? round % chunks.Length : chunks.Length;
            for (int i = 0; i < drawn; i++)
            {
                crew.Finish(chunks[i]);
                Assert.Equal(expected[i], (chunks[i].VertexCount, chunks[i].IndexCount));
            }
        }
        crew.FinishAll();
        Assert.All(chunks, c => Assert.True(c.IsBuilt));
    }

    [Fact]
    public void A_chunk_that_fails_to_build_fails_the_frame_and_the_next_round_builds_again()
    {
        // Meshes are checked before they reach a merge; a mesh stripped of its vertices stands in for a fault past that.
        var broken = MeshPrimitives.Sphere(0.5f, 8, 6, "broken");
        var bad = Chunks(6, broken);
        broken.vertices = null!;
        using var crew = new MergeCrew(2);
        foreach (var c in bad) crew.Work.Add(c);
        crew.Start(View);
        Assert.Throws<InvalidOperationException>(() => { foreach (var c in bad) crew.Finish(c); });

        var good = Chunks(6);
        var expected = BuiltAlone(Chunks(6), View);
        foreach (var c in good) crew.Work.Add(c);
        crew.Start(View);
        for (int i = 0; i < good.Length; i++)
        {
            crew.Finish(good[i]);
            Assert.Equal(expected[i], (good[i].VertexCount, good[i].IndexCount));
        }
    }
}
