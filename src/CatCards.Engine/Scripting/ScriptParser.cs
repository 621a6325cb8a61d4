/*
 * Turns script text into commands by splitting each line into words, taking the first one or two
 * as the verb and having that verb check the rest. The first bad line throws, so no command runs
 * from a script with a mistake the checks can see.
 */
using System.Text;

namespace CatCards.Engine.Scripting;

/// <summary>Reads a script: one command a line, '#' starts a comment, double quotes group words.</summary>
public static class ScriptParser
{
    static readonly HashSet<string> TwoWordVerbs = ["expect", "card", "report"];

    /// <summary>The commands of <paramref name="text"/>, each checked against <paramref name="verbs"/>.</summary>
    public static List<ScriptCommand> Parse(string text, IReadOnlyDictionary<string, IScriptVerb> verbs)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var words = Split(line, i + 1);
            if (words.Count == 0) continue;
            // "wait until" is a two-word verb but "wait 2" is not; a line of one word is always a
            // one-word verb.
            int verbWords = words.Count > 1 && (TwoWordVerbs.Contains(words[0]) || words[0] == "wait" && words[1] == "until") ? 2 : 1;
            var verb = string.Join(' ', words.Take(verbWords));
            var command = new ScriptCommand(i + 1, verb, words.Skip(verbWords).ToList(), line.Trim());
            if (!verbs.TryGetValue(verb, out var handler)) throw new ScriptException(command, $"unknown verb '{verb}'");
            // Has to come before the condition is built, which relies on the two or more arguments
            // this check ensures.
            handler.Check(command);
            if (verb == WaitUntil.Name) command = command with { Condition = CheckedCondition(command, verbs) };
            commands.Add(command);
        }
        return commands;
    }

    // The expectation of a "wait until" line, checked as its own "expect" line would be.
    static ScriptCommand CheckedCondition(ScriptCommand command, IReadOnlyDictionary<string, IScriptVerb> verbs)
    {
        var condition = WaitUntil.Condition(command);
        if (!verbs.TryGetValue(condition.Verb, out var handler)) throw new ScriptException(command, $"unknown expectation '{command.Args[0]}'");
        handler.Check(condition);
        return condition;
    }

    static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        // The flag any marks that a word has begun, even an empty one, so "" counts as an argument
        // while a run of spaces adds nothing.
        bool quoted = false, any = false;
        foreach (char ch in line)
        {
            if (!quoted && ch == '#') break;
            // Quotes only switch grouping and are dropped, so a"b c"d is the single word ab cd,
            // and a # between them is kept.
            if (ch == '"') { quoted = !quoted; any = true; continue; }
            if (!quoted && char.IsWhiteSpace(ch))
            {
                if (any) words.Add(word.ToString());
                word.Clear();
                any = false;
                continue;
            }
            word.Append(ch);
            any = true;
        }
        if (quoted) throw new ScriptException(null, $"line {lineNumber}: a quote is not closed");
        if (any) words.Add(word.ToString());
        return words;
    }
}
