using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.UI;

namespace CatCards.Engine.Scripting;

/// <summary>The state a running script shares with its verbs: the host, the verbs, and helpers to find objects and to fail.</summary>
public sealed class ScriptRun(IScriptHost host, TextWriter output, IReadOnlyDictionary<string, IScriptVerb> verbs)
{
    /// <summary>The host the script drives.</summary>
    public IScriptHost Host { get; } = host;

    /// <summary>Where the script reports what it did.</summary>
    public TextWriter Output { get; } = output;

    /// <summary>Runs <paramref name="command"/> with the verb it names; each yield lets one frame run.</summary>
    public IEnumerable<bool> Run(ScriptCommand command) => verbs[command.Verb].Run(command, this);

    /// <summary>The game.</summary>
    public Game Game => Host.Game;

    /// <summary>The loaded scene, or a script error when none is.</summary>
    public Scene Scene(ScriptCommand c) => Game.Scene ?? throw new ScriptException(c, "no scene is loaded");

    /// <summary>The object at <paramref name="path"/>, or a script error naming the line.</summary>
    public SceneObject Resolve(ScriptCommand c, string path) =>
        Scene(c).FindPath(path) ?? throw new ScriptException(c, $"no object at '{path}'");

    /// <summary>The UI rectangle at <paramref name="path"/>, or a script error.</summary>
    public UiRect ResolveRect(ScriptCommand c, string path) =>
        Resolve(c, path).GetComponent<UiRect>() ?? throw new ScriptException(c, $"'{path}' is not a UI element");

    /// <summary>Ends the script with exit status 1: what was expected and what was found.</summary>
    public static ScriptFailure Fail(ScriptCommand c, string expected, string found) => new(c, expected, found);

    /// <summary>A canvas point of the scripts (1920 x 1080, top left) in screen pixels.</summary>
    public Vector2 ToScreen(float x, float y) => ScriptGeometry.TopLeftToScreen(new Vector2(x, y), Game.ScreenSize);
}
