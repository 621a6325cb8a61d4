using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Hosting;

/// <summary>A script read from a file and checked against the verbs it may use, ready to be played in the window.</summary>
public sealed class ScriptFile
{
    readonly List<ScriptCommand> commands;
    readonly Dictionary<string, IScriptVerb> verbs;

    ScriptFile(List<ScriptCommand> commands, Dictionary<string, IScriptVerb> verbs)
    {
        this.commands = commands;
        this.verbs = verbs;
    }

    /// <summary>Reads and checks the script at <paramref name="path"/>; null, after writing why to <paramref name="report"/>, when it cannot run.</summary>
    public static ScriptFile? Load(string path, IEnumerable<IScriptVerb> verbs, TextWriter report)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            report.WriteLine($"{path}: the script cannot be read: {e.Message}");
            return null;
        }
        var table = verbs.ToDictionary(v => v.Name);
        try { return new ScriptFile(ScriptParser.Parse(text, table), table); }
        catch (ScriptException e)
        {
            report.WriteLine($"{path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A player for this script on <paramref name="host"/>, reporting to <paramref name="output"/>.</summary>
    public ScriptPlayer Start(IScriptHost host, TextWriter output) => new(commands, verbs, host, output);
}
