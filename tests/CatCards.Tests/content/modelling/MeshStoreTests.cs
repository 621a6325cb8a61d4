/*
 * Runs the mesh cache against a real temporary folder, checking what it writes, reads back,
 * rejects and rebuilds. Each call to Store makes a new store over the same folder, so a second
 * store can get an earlier mesh only from disk. Fresh stands for the costly build and Never for a
 * build that must not happen. Messages from the store and its folder collect in one list, which
 * each test checks for silence or for the one expected warning.
 */
using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Desktop.Storage;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content.Modelling;

public sealed class MeshStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each its own folder and none
    /// sees another's cached files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "catcards-mesh-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = [];

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    MeshStore Store() => new(new CacheFolder(folder, warnings.Add), warnings.Add);

    static MeshGeometry Fresh() => SurfaceNets.Mesh(CatSculptures.Head(CatBreeds.Look(4)), CatMeshes.Cell);

    /// <summary>
    /// Passed as the builder where the cache must answer: being called at all throws and fails the
    /// test.
    /// </summary>
    static MeshGeometry Never() => throw new InvalidOperationException("built although cached");

    static void AssertSame(MeshGeometry expected, MeshGeometry actual)
    {
        Assert.Equal(expected.Positions, actual.Positions);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.Colors, actual.Colors);
        Assert.Equal(expected.Indices, actual.Indices);
    }

    [Fact]
    public void A_mesh_read_back_from_the_cache_equals_a_freshly_built_one()
    {
        var built = Store().Get("head", Fresh);

        var cached = Store().Get("head", Never);

        AssertSame(Fresh(), built);
        AssertSame(built, cached);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Another_key_builds_afresh_and_one_store_builds_a_key_once()
    {
        Store().Get("head", Fresh);
        var store = Store();
        int builds = 0;
        MeshGeometry Counted() { builds++; return Fresh(); }

        // Eight parallel requests for one key must share one build. The folder already holds
        // "head", so a build count of 0 would mean the new key was answered with the old key's
        // file.
        Parallel.For(0, 8, _ => store.Get("head-v2", Counted));

        Assert.Equal(1, builds);
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("flip a byte")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void A_damaged_cache_file_is_reported_and_rebuilt(string damage)
    {
        Store().Get("head", Fresh);
        // Exactly one file must exist here, which also proves that the first store wrote its mesh
        // to disk.
        var file = Assert.Single(Directory.GetFiles(folder, "*.mesh"));
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, damage switch
        {
            "flip a byte" => [.. bytes[..100], (byte)(bytes[100] ^ 0x40), .. bytes[101..]],
            "cut short" => bytes[..(bytes.Length / 2)],
            _ => [],
        });

        var rebuilt = Store().Get("head", Fresh);

        AssertSame(Fresh(), rebuilt);
        Assert.Contains("damaged", Assert.Single(warnings));
        // The rebuilt mesh must also have replaced the damaged file, or this new store would call
        // Never.
        AssertSame(rebuilt, Store().Get("head", Never));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_a_warning()
    {
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var mesh = Store().Get("head", Fresh);
            AssertSame(Fresh(), mesh);
            Assert.Contains("Could not write", Assert.Single(warnings));
        }
        finally
        {
            // Dispose deletes only a directory, so the plain file put at that path has to be
            // removed here.
            File.Delete(folder);
        }
    }

    [Fact]
    public void A_file_holding_indices_past_its_vertices_is_damaged_not_trusted()
    {
        const int hash = MeshFile.HashBytes;
        // One vertex makes 0 the only valid index, so 7 points past the end.
        var bad = MeshFile.Write(MeshGeometry.From([Vector3.Zero], [Vector3.UnitY], [], [0, 0, 0]), new byte[hash]);
        // Rewrite the one index to 7 and fix up the checksum so only the contents are wrong.
        bad[^(hash + 2)] = 7;
        var body = bad[..^hash];
        var forged = body.Concat(System.IO.Hashing.XxHash128.Hash(body)).ToArray();

        Assert.Throws<InvalidDataException>(() => MeshFile.Read(forged, new byte[hash]));
    }
}
