using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Modelling;

/// <summary>
/// Keeps sculpted meshes by key: in memory for the run, and in files of a cache folder across runs, so that a
/// warm start reads meshes instead of building them. A key names everything the mesh is built from; a changed key
/// builds afresh, a damaged file is reported and rebuilt, and a folder that cannot be written only costs speed.
/// The same key asked for from two threads at once is built once.
/// </summary>
public sealed class MeshStore(string? folder, Action<string> warn)
{
    readonly ConcurrentDictionary<string, Lazy<MeshGeometry>> meshes = new();

    /// <summary>The mesh for <paramref name="key"/>: from memory, else the cache folder, else from <paramref name="build"/>, written back.</summary>
    public MeshGeometry Get(string key, Func<MeshGeometry> build) =>
        meshes.GetOrAdd(key, k => new Lazy<MeshGeometry>(() => Load(k, build))).Value;

    MeshGeometry Load(string key, Func<MeshGeometry> build)
    {
        if (folder == null) return build();
        var hash = XxHash128.Hash(Encoding.UTF8.GetBytes(key));
        var path = Path.Combine(folder, Convert.ToHexString(hash, 0, 12).ToLowerInvariant() + ".mesh");
        if (File.Exists(path))
        {
            try
            {
                if (MeshFile.Read(File.ReadAllBytes(path), hash) is { } cached) return cached;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                warn($"Mesh cache {path} is damaged ({e.Message}); rebuilding it.");
            }
        }
        var mesh = build();
        TryWrite(path, MeshFile.Write(mesh, hash));
        return mesh;
    }

    void TryWrite(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(folder!);
            string temp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(true);
            }
            File.Move(temp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Could not write mesh cache {path}: {e.Message}");
        }
    }
}
