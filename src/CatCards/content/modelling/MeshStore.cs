using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Content.Modelling;

/// <summary>
/// Keeps sculpted meshes by key: in memory for the run, and in files of a cache folder across runs, so that a
/// warm start reads meshes instead of building them. A key names everything the mesh is built from; a changed key
/// builds afresh, a damaged or unfit file is reported and rebuilt, and a folder that cannot be written only costs speed.
/// The same key asked for from two threads at once is built once.
/// </summary>
public sealed class MeshStore(ICacheFolder? cache, Action<string> warn)
{
    readonly ConcurrentDictionary<string, Lazy<MeshGeometry>> meshes = new();

    /// <summary>The mesh for <paramref name="key"/>: from memory, else the cache folder, else from <paramref name="build"/>, written back.</summary>
    public MeshGeometry Get(string key, Func<MeshGeometry> build) =>
        meshes.GetOrAdd(key, k => new Lazy<MeshGeometry>(() => Load(k, build))).Value;

    MeshGeometry Load(string key, Func<MeshGeometry> build)
    {
        if (cache == null) return build();
        var hash = XxHash128.Hash(Encoding.UTF8.GetBytes(key));
        var name = Convert.ToHexString(hash, 0, 12).ToLowerInvariant() + ".mesh";
        try
        {
            if (cache.Read(name, MeshFile.HeaderBytes, MeshFile.Length) is { } bytes && MeshFile.Read(bytes, hash) is { } cached) return cached;
        }
        catch (InvalidDataException e)
        {
            warn($"Mesh cache {name} is damaged ({e.Message}); rebuilding it.");
        }
        var mesh = build();
        cache.Write(name, MeshFile.Write(mesh, hash));
        return mesh;
    }
}
