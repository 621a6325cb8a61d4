namespace CatCards.Content;

/// <summary>
/// Forgets the large pictures that one scene shows: the menu's portraits, information pictures and backdrops, the
/// AR scene's lesson titles and scan frame. They are megabytes a set and neither scene shows the other's, so each is
/// drawn again when a scene next asks for it instead of being carried through the other scene.
/// </summary>
public static class ScenePictures
{
    static readonly List<Action> forgets = [];

    /// <summary>Drops every scene picture drawn so far; call as a scene unloads, before the next one is built.</summary>
    public static void ForgetAll()
    {
        lock (forgets)
            foreach (var forget in forgets) forget();
    }

    internal static void Add(Action forget)
    {
        lock (forgets) forgets.Add(forget);
    }
}
