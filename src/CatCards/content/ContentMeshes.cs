using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;

namespace CatCards.Content;

/// <summary>Every sculpted mesh of the content, made ready in the background so that no scene waits for one.</summary>
public static class ContentMeshes
{
    /// <summary>Keeps the meshes in <paramref name="folder"/> across runs and starts building (or reading) them all.</summary>
    public static Task Prepare(string? folder, Action<string> warn)
    {
        Sculpted.UseFolder(folder, warn);
        return Task.Run(() => Parallel.Invoke(CatMeshes.Warm, Theatre.Warm));
    }
}
