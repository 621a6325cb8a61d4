using CatCards.Engine.Core;
using CatCards.Engine.Hosting;

namespace CatCards.Engine.Scripting;

/// <summary>What a script drives: the game, its code-driven input, and screenshots of what was drawn.</summary>
public interface IScriptHost
{
    /// <summary>The game being run.</summary>
    Game Game { get; }

    /// <summary>The code-driven pointer and keys.</summary>
    PointerDriver Pointer { get; }

    /// <summary>Saves a picture of the next drawn frame to <paramref name="path"/>; false where nothing is drawn.</summary>
    bool RequestScreenshot(string path);
}
