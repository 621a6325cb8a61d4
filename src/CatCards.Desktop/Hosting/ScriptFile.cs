using System.Text;
using CatCards.Desktop.Storage;
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Hosting;

/// <summary>
/// A script read from a file (a regular file of at most 1 MB) and checked against the verbs it may use, ready to be
/// played in the window.
/// </summary>
public sealed class ScriptFile
{
    // Far more than any script needs; a link to an endless file stops here.
    const int MaxBytes = 1 << 20;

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
        if (SmallFile.Read(path, MaxBytes, out var problem) is not { } bytes)
        {
            report.WriteLine($"{path}: the script cannot be read: {problem}");
            return null;
        }
        var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8).ReadToEnd();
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
