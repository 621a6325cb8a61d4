using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Services;

namespace CatCards.Content;

/// <summary>Every sculpted mesh of the content, made ready in the background so that no scene waits for one.</summary>
public static class ContentMeshes
{
    /// <summary>Keeps the meshes in <paramref name="cache"/> across runs and starts building (or reading) them all.</summary>
    public static Task Prepare(ICacheFolder? cache, Action<string> warn)
    {
        Sculpted.UseFolder(cache, warn);
        return Task.Run(() => Parallel.Invoke(CatMeshes.Warm, Theatre.Warm));
    }
}
